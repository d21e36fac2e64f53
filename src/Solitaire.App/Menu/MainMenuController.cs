namespace Solitaire;

/// <summary>The main menu: a tab for each game. It remembers which game was chosen, for the next start.</summary>
public sealed partial class MainMenuController : BaseBottomDialog
{
    private readonly Dictionary<GameID, DialogTabInfo> _gameTabs;

    public MainMenuController()
    {
        Compose();
        // Escape reaches a dialog open over the menu; with none open, nothing takes it.
        Add(new AndroidBackKeyDispatcher());
        _gameTabs = new()
        {
            [GameID.Spider] = AddGame("Spider", new SpiderPageController()),
            [GameID.FreeCell] = AddGame("FreeCell", new FreeCellPageController()),
            [GameID.SpiderKing] = AddGame("Spider King", new SpiderKingWidget(dialogs: Add(new Element()))),
        };
    }

    private static CommonUserData Common => Records.Get<CommonUserData>();

    public static void OnSpiderPlayPressed() => Play(GameID.Spider, SceneNames.kSpider);

    public static void OnFreeCellPlayPressed() => Play(GameID.FreeCell, SceneNames.kFreeCell);

    internal static void Play(GameID game, string scene)
    {
        Remember(game);
        new LoadSceneJob(scene).Run();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A player who comes back from a game finds its tab open.
        SelectTab(_gameTabs.GetValueOrDefault(Common.lastPlayGameID));
        Remember(GameID.None);
        FollowScreen();
    }

    private static void Remember(GameID game)
    {
        Common.lastPlayGameID = game;
        Common.Save();
    }
}
