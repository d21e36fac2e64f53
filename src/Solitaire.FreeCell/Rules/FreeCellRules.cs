namespace Solitaire.FreeCell;

/// <summary>Teaches a hub to play FreeCell.</summary>
public static class FreeCellRules
{
    /// <summary>All the rules of a player's game. <see cref="GameHubExtension.OpenGameFile"/> then gets it going.</summary>
    public static void Register(IGameHub hub, TableauLock tableauLock) => hub.Register(
        new NewGameActionExecutor(),
        new SaveGameActionExecutor(),
        new LoadGameActionExecutor<FreeCellGameData>(),
        new UndoActionExecutor(),
        new ReMapDataActionExecutor(),
        new TapCardActionExecutor(tableauLock),
        new DragCardActionExecutor(),
        new CheckAvailableMovesActionExecutor(),
        new CheckWinGameActionExecutor(),
        new HintActionExecutor(),
        new AutoMoveCardActionExecutor(),
        new SaveDataSessionActionExecutor<FreeCellSessionData>(),
        new MoveCardsCommandExecutor());
}

/// <summary>A resumed game of FreeCell has only its time to show.</summary>
public sealed class ReMapDataActionExecutor : BaseReMapDataActionExecutor;
