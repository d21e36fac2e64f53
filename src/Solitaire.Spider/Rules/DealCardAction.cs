namespace Solitaire.Spider;

/// <summary>Deals from the stock. Only an unrestricted deal goes onto empty columns, and the ladder allows none.</summary>
public sealed class DealCardAction(bool unrestrictedDeal = false) : Action
{
    public readonly bool unrestrictedDeal = unrestrictedDeal;
}

/// <summary>Deals the last deal pile that still holds cards.</summary>
public sealed class DealCardActionExecutor : ActionExecutor<DealCardAction>
{
    protected override bool Execute(DealCardAction request)
    {
        var game = DataSource.SpiderData;
        var index = game.RemainDealPile - 1;
        if (index < 0)
            return false;
        if (!game.CanDeal(request.unrestrictedDeal))
        {
            var emptyColumns = game.tableauPiles.Where(column => column.Count == 0);
            DataSource.AddEvent(new DealCardFailedEvent(index, [.. emptyColumns.Select(column => column.Id)]));
            return false;
        }

        DataSource.Enqueue(new DealCardsCommand { pileId = game.dealPiles[index].Id });
        DataSource.Enqueue(UpdateScoreCommand.ForMove);
        DataSource.Enqueue(CheckFinishedTableauAction.ForAllColumns);
        return true;
    }
}
