namespace Solitaire.Spider;

/// <summary>Moves a dropped run if the column takes it.</summary>
public sealed class DragCardActionExecutor : ActionExecutor<DragCardAction>
{
    /// <summary>Queues a player's move with all that comes of it.</summary>
    internal static void EnqueueMove(IDataSource hub, SubCardCollection run, int targetId)
    {
        hub.Enqueue(run.Move<MoveCardsCommand>(targetId));
        if (run.HiddenCardBelow is { } card)
            hub.Enqueue(new RevealCardCommand { cardId = card.id });
        hub.Enqueue(UpdateScoreCommand.ForMove);
        hub.Enqueue(CheckFinishedTableauAction.ForColumn(targetId));
    }

    protected override bool Execute(DragCardAction request)
    {
        var fits = DataSource.SpiderData.tableauPiles[request.toTableauId].CanAdd(request.subCardCollection.collection);
        if (fits)
            EnqueueMove(DataSource, request.subCardCollection, request.toTableauId);
        else
            DataSource.AddEvent(new DragCardsFailEvent());
        return fits;
    }
}

/// <summary>Moves a tapped run as a drop would. Uncovering a card makes a new position, so the tour starts afresh.</summary>
public sealed class TapCardActionExecutor(TableauLock tableauLock) : BaseTapCardActionExecutor(tableauLock)
{
    protected override void Move(SubCardCollection run, int targetId)
    {
        if (run.HiddenCardBelow is not null)
            ResetSavedMoves();
        DragCardActionExecutor.EnqueueMove(DataSource, run, targetId);
    }
}
