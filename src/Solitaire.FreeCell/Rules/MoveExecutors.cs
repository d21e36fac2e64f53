namespace Solitaire.FreeCell;

/// <summary>Moves a dropped run if the move is listed.</summary>
public sealed class DragCardActionExecutor : ActionExecutor<DragCardAction>
{
    protected override bool Execute(DragCardAction request)
    {
        var (game, run, targetId) = (DataSource.FreeCellData, request.subCardCollection, request.toTableauId);
        // The list names only the first empty foundation and the first empty free cell, but any other does as well.
        var isLegal = game.cardCollectionMap[targetId].CanAdd(run.collection)
            && (run.collection is { Count: 1, First.rank: Rank.Ace }
                || game.hintScoreDatas.Exists(move =>
                    move.subCardCollection.IsEqual(run) && IsAlike(move.toCollectionId, targetId)));
        if (isLegal)
            DataSource.Enqueue(run.Move<MoveCardsCommand>(targetId));
        else
            DataSource.AddEvent(new DragCardsFailEvent());
        return isLegal;
    }

    private static bool IsAlike(int pileId, int otherId) =>
        pileId == otherId || FreeCellConstant.IsFreeCellPile(pileId) && FreeCellConstant.IsFreeCellPile(otherId);
}

/// <summary>Moves a tapped run.</summary>
public sealed class TapCardActionExecutor(TableauLock tableauLock) : BaseTapCardActionExecutor(tableauLock)
{
    protected override void Move(SubCardCollection run, int targetId) => DataSource.Enqueue(run.Move<MoveCardsCommand>(targetId));
}
