namespace Solitaire.Spider;

/// <summary>Takes the completed runs, King to Ace of one suit, off the given columns.</summary>
public sealed class CheckFinishedTableauAction(params int[] tableauIds) : Action
{
    public static readonly CheckFinishedTableauAction ForAllColumns = new([.. Enumerable.Range(0, SpiderConstant.kColumnCount)]);

    private static readonly CheckFinishedTableauAction[] _forColumn =
        [.. ForAllColumns.tableauIds.Select(id => new CheckFinishedTableauAction(id))];

    public readonly int[] tableauIds = tableauIds;

    public static CheckFinishedTableauAction ForColumn(int id) => _forColumn[id];
}

/// <summary>Sends each completed run to the next free finished pile.</summary>
public sealed class CheckFinishedTableauActionExecutor : ActionExecutor<CheckFinishedTableauAction>
{
    protected override bool Execute(CheckFinishedTableauAction request)
    {
        var game = DataSource.SpiderData;
        var found = 0;
        foreach (var id in request.tableauIds)
        {
            var column = game.tableauPiles[id];
            if (column.Count < Card.kRankCount || SpiderUtils.GetRunsCount(column) < Card.kRankCount)
                continue;
            var run = SpiderUtils.GetSubCollectionFromTableau(game, id);
            // The moves are only queued, so the piles of the runs found before are still empty.
            DataSource.Enqueue(
                run.Move<MoveCardsCommand>(SpiderConstant.kFinishedPileStartId + game.TotalFinishedPile + found++));
            DataSource.Enqueue(UpdateScoreCommand.ForFinishedRun);
            if (run.HiddenCardBelow is { } card)
                DataSource.Enqueue(new RevealCardCommand { cardId = card.id });
        }

        if (found > 0)
            DataSource.Enqueue(new CheckWinGameAction());
        return true;
    }
}
