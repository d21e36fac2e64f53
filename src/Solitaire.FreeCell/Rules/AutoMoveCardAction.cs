namespace Solitaire.FreeCell;

/// <summary>Moves one card that the table can no longer need to its foundation. It is refused when there is none.</summary>
public sealed class AutoMoveCardAction : Action;

/// <summary>Takes the first such card, looking at the columns before the free cells.</summary>
public sealed class AutoMoveCardActionExecutor : ActionExecutor<AutoMoveCardAction>
{
    protected override bool Execute(AutoMoveCardAction request)
    {
        var game = DataSource.FreeCellData;
        foreach (var pile in game.tableauPiles.Concat(game.freeCells).Where(pile => pile.Count > 0 && IsSpare(game, pile.Last)))
        {
            if (Array.Find(game.finishedPiles, foundation => foundation.CanAdd(pile.Last)) is not { } target)
                continue;
            DataSource.Enqueue(
                new MoveCardsCommand { cardIds = [pile.Last.id], fromCollectionId = pile.Id, toCollectionId = target.Id });
            return true;
        }

        game.canAutoMoveCard = false;
        return false;
    }

    /// <summary>Whether both cards that could be laid on this one have gone up. An Ace never needs a Two to lie on.</summary>
    private static bool IsSpare(FreeCellGameData game, Card card) =>
        card.rank <= Rank.Two
        || game.finishedPiles.Count(pile =>
            pile.Count > 0 && pile.Last.IsAlternatingColor(card) && pile.Last.rank >= card.rank - 1) == 2;
}
