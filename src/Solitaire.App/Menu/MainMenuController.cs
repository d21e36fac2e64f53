namespace Solitaire;

/// <summary>The main menu: a tab for each game. It remembers which game was chosen, for the next start.</summary>
public sealed partial class MainMenuController : BaseBottomDialog
{
    private readonly CommonUserData _commonUserData = Records.Get<CommonUserData>();
    private readonly Dictionary<GameID, DialogTabInfo> _gameTabs;

    public MainMenuController()
    {
        Compose();
        _gameTabs = new()
        {
            [GameID.Spider] = AddGame("Spider", new SpiderPageController(OnSpiderPlayPressed)),
            [GameID.FreeCell] = AddGame("FreeCell", new FreeCellPageController(OnFreeCellPlayPressed)),
        };
    }

    public void OnSpiderPlayPressed() => Play(GameID.Spider, SceneNames.kSpider);

    public void OnFreeCellPlayPressed() => Play(GameID.FreeCell, SceneNames.kFreeCell);

    protected override void OnCreate()
    {
        base.OnCreate();
        SelectTab(_gameTabs.GetValueOrDefault(_commonUserData.lastPlayGameID));
        Remember(GameID.None);
        FollowScreen();
    }

    private void Play(GameID game, string scene)
    {
        Remember(game);
        new LoadSceneJob(scene).Run();
    }

    private void Remember(GameID game)
    {
        _commonUserData.lastPlayGameID = game;
        _commonUserData.Save();
    }
}
