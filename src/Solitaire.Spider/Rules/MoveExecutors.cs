namespace Solitaire.Spider;

/// <summary>Moves a dropped run if the column takes it.</summary>
public class DragCardActionExecutor : ActionExecutor<DragCardAction>
{
    /// <summary>Queues a player's move with all that comes of it.</summary>
    internal static void EnqueueMove(IDataSource hub, SubCardCollection run, MoveCardsCommand move)
    {
        hub.Enqueue(move);
        if (run.HiddenCardBelow is { } card)
            hub.Enqueue(new RevealCardCommand { cardId = card.id });
        hub.Enqueue(UpdateScoreCommand.ForMove);
        hub.Enqueue(CheckFinishedTableauAction.ForColumn(move.toCollectionId));
    }

    protected override bool Execute(DragCardAction request)
    {
        var (run, targetId) = (request.subCardCollection, request.toTableauId);
        var fits = DataSource.SpiderData.tableauPiles[targetId].CanAdd(run.collection);
        if (fits)
            EnqueueMove(DataSource, run, MoveFor(run, targetId));
        else
            DataSource.AddEvent(new DragCardsFailEvent());
        return fits;
    }

    protected virtual MoveCardsCommand MoveFor(SubCardCollection run, int targetId) => run.Move<MoveCardsCommand>(targetId);
}

/// <summary>Moves a tapped run as a drop would. Uncovering a card makes a new position, so the tour starts afresh.</summary>
public sealed class TapCardActionExecutor(TableauLock tableauLock) : BaseTapCardActionExecutor(tableauLock)
{
    protected override void Move(SubCardCollection run, int targetId)
    {
        if (run.HiddenCardBelow is not null)
            ResetSavedMoves();
        DragCardActionExecutor.EnqueueMove(DataSource, run, run.Move<MoveCardsCommand>(targetId));
    }
}
