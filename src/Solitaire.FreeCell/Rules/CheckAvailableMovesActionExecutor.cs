/*
 * Rebuilds the game's runs, scored moves and hints when its data has changed, and raises an event
 * if no move is left. Execute collects the runs and Moves yields the targets for each.
 */
namespace Solitaire.FreeCell;

/// <summary>Lists every legal move, best first. Drops, taps and hints all go by this list.</summary>
public sealed class CheckAvailableMovesActionExecutor : ActionExecutor<CheckAvailableMovesAction>
{
    private const int kToFoundation = 4;
    private const int kToColumn = 3;
    private const int kToEmptyColumn = 2;
    private const int kToFreeCell = 1;

    protected override bool Execute(CheckAvailableMovesAction request)
    {
        var game = DataSource.FreeCellData;
        if (!DataSource.DataChanged || game.GameState == GameState.Ended)
            return true;
        game.ClearMoves();
        var runs = game.availableSubCardCollections;
        runs.AddRange(game.freeCells.Concat(game.tableauPiles).SelectMany(pile => game.MovableRuns(pile, expand: true)));
        // The sort is stable, so among equal scores runs from free cells stay ahead of those from
        // columns.
        game.hintScoreDatas.AddRange(runs.SelectMany(run => Moves(game, run)).OrderByDescending(move => move.score));
        game.hintEvents.AddRange(game.hintScoreDatas.Select(game.HintFor));

        if (game.hintScoreDatas.Count == 0)
            DataSource.AddEvent(new OutOfMovesEvent());
        DataSource.AddEvent(new GameAssistantEvent());
        return true;
    }

    private static IEnumerable<HintScoreData> Moves(FreeCellGameData game, SubCardCollection run)
    {
        // With two free cells and one empty column, a filled column takes up to (2 + 1) << 1 = 6
        // cards, but the empty one only 3, as it can't help in its own move.
        var cards = run.collection;
        foreach (var column in game.tableauPiles.Where(column => column.CanAdd(cards) && cards.Count <= game.MoveLimit(column)))
            yield return new(column.Count > 0 ? kToColumn : kToEmptyColumn, run, column.Id);
        if (cards.Count > 1)
            yield break;
        if (Array.Find(game.finishedPiles, pile => pile.CanAdd(cards.First)) is { } foundation)
            yield return new(kToFoundation, run, foundation.Id);
        // A card already in a cell gets no such move, which would only swap cells yet count as a
        // way to go on.
        if (FreeCellConstant.IsTableauPile(run.tableau.Id) && Array.Find(game.freeCells, pile => pile.Count == 0) is { } cell)
            yield return new(kToFreeCell, run, cell.Id);
    }
}
