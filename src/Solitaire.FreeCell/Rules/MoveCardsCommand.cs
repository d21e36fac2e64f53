namespace Solitaire.FreeCell;

/// <summary>Moves cards between two piles of a FreeCell game.</summary>
[JsonTypeName("fmv")]
public sealed class MoveCardsCommand : BaseMoveCardsCommand
{
    public override IRequest Reverse() => Reversed<MoveCardsCommand>();
}

/// <summary>Any move to a foundation may be the winning one.</summary>
public sealed class MoveCardsCommandExecutor : BaseMoveCardsCommandExecutor<MoveCardsCommand>
{
    protected override bool Execute(MoveCardsCommand request)
    {
        if (FreeCellConstant.IsFinishedPile(request.toCollectionId))
            DataSource.Enqueue(new CheckWinGameAction());
        return base.Execute(request);
    }
}

/// <summary>Ends the game when all four foundations are full.</summary>
public sealed class CheckWinGameActionExecutor : ActionExecutor<CheckWinGameAction>
{
    protected override bool Execute(CheckWinGameAction request)
    {
        var game = DataSource.FreeCellData;
        if (game.finishedPiles.Any(pile => pile.Count < Card.kRankCount))
            return true;
        game.GameState = GameState.Ended;
        DataSource.AddEvent(new WinGameEvent());
        return true;
    }
}
