namespace Solitaire.Spider;

/// <summary>Teaches a hub to play Spider.</summary>
public static class SpiderRules
{
    /// <summary>All the rules of a player's game. <see cref="GameHubExtension.OpenGameFile"/> then gets it going.</summary>
    public static void Register(IGameHub hub, TableauLock tableauLock)
    {
        RegisterTable(hub);
        RegisterMoves(hub, new());
        hub.Register(
            new UndoActionExecutor(),
            new UpdateScoreCommandExecutor(),
            new TapCardActionExecutor(tableauLock),
            new CheckAvailableMovesActionExecutor(),
            new HintActionExecutor(),
            new SaveGameActionExecutor(),
            new LoadGameActionExecutor<SpiderGameData>(),
            new ReMapDataActionExecutor(),
            new SaveDataSessionActionExecutor<SpiderSessionData>());
    }

    /// <summary>The deal and the commands that move and turn cards: enough to play back recorded turns.</summary>
    public static void RegisterTable(IGameHub hub) => hub.Register(
        new NewGameActionExecutor(),
        new MoveCardsCommandExecutor(),
        new DealCardsCommandExecutor(),
        new RevealCardCommandExecutor());

    /// <summary>Dropping a run and dealing from the stock, with the completed runs and the win that come of them.</summary>
    public static void RegisterMoves(IGameHub hub, DragCardActionExecutor drops) => hub.Register(
        drops,
        new DealCardActionExecutor(),
        new CheckFinishedTableauActionExecutor(),
        new CheckWinGameActionExecutor());
}
