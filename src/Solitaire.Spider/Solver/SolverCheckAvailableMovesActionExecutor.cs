namespace Solitaire.Spider.Solver;

/// <summary>
/// Lists the moves worth trying, in order: drops of whole bottom runs, best first, and then the deal.
/// It runs for every position of a search, so its runs and hints are reused and hold only until the next call.
/// </summary>
public sealed class SolverCheckAvailableMovesActionExecutor(ColumnFacts columns) : CheckAvailableMovesActionExecutor
{
    private static readonly HintDealCardEvent[] _dealHints =
        [.. Enumerable.Range(0, SpiderConstant.kDealPileCount).Select(index => new HintDealCardEvent(index))];

    private readonly List<HintCardsEvent> _dropHints = [];
    private SubCardCollection[] _runs = [];

    // The change count of each column when its run was last built; a run of a column that has not changed since holds.
    private int[] _runsBuiltAt = [];

    private static bool HasEmptyColumn(ReadOnlySpan<ColumnFacts.Facts> facts)
    {
        foreach (var column in facts)
        {
            if (column.LastRank == 0)
                return true;
        }

        return false;
    }

    /// <summary>Whether every column is one clean run, its face-down cards included.</summary>
    private static bool IsAllCompleteRuns(ReadOnlySpan<ColumnFacts.Facts> facts)
    {
        foreach (var column in facts)
        {
            if (!column.IsAllRun)
                return false;
        }

        return true;
    }

    public override void OnDataSourceChanged()
    {
        var game = DataSource.SpiderData;
        _runs = [.. game.tableauPiles.Select(column =>
            new SubCardCollection { isSuccess = true, tableau = column, collection = new(game.cardMap, game.RunRule) })];
        _runsBuiltAt = [.. _runs.Select(_ => -1)];
    }

    /// <summary>The bottom run of a column that is not empty.</summary>
    public SubCardCollection BottomRun(int columnId) => BottomRun(columnId, columns.Of(_runs[columnId].tableau).RunLength);

    private SubCardCollection BottomRun(int columnId, int length)
    {
        var run = _runs[columnId];
        if (_runsBuiltAt[columnId] == run.tableau.ChangeCount)
            return run;
        _runsBuiltAt[columnId] = run.tableau.ChangeCount;
        run.cardIndex = run.tableau.Count - length;
        run.cardId = run.tableau[run.cardIndex];
        run.collection.Clear();
        run.collection.AddRange(run.tableau.Ids[run.cardIndex..]);
        return run;
    }

    protected override bool Execute(CheckAvailableMovesAction request)
    {
        var game = DataSource.SpiderData;
        var facts = columns.Of(game.tableauPiles);
        var (deals, hasEmptyColumn) = (game.RemainDealPile, HasEmptyColumn(facts));
        game.ClearMoves();
        // With nothing left to uncover, an empty column only stands in the way of the next deal.
        if (!IsAllCompleteRuns(facts))
            ListDrops(game, facts, onlyToEmpty: hasEmptyColumn && deals > 0 && !game.HasUnrevealCards);
        foreach (var drop in game.hintScoreDatas)
            AddHint(game, drop);
        if (deals > 0 && !hasEmptyColumn)
            game.hintEvents.Add(_dealHints[deals - 1]);
        return true;
    }

    /// <summary>Keeps the list sorted, with equal scores in the order in which they came.</summary>
    private static void InsertByScore(List<HintScoreData> drops, HintScoreData drop)
    {
        var index = drops.Count;
        while (index > 0 && drops[index - 1].score < drop.score)
            index--;
        drops.Insert(index, drop);
    }

    // The facts are by column id, which is also each column's place among the columns.
    private void ListDrops(SpiderGameData game, ReadOnlySpan<ColumnFacts.Facts> facts, bool onlyToEmpty)
    {
        // A run goes only on a column that ends a rank above its first card, or on an empty one. So the columns are
        // sorted by their last rank first, as bits, the empty ones under 0, and most pairs are never looked at.
        Span<int> byLastRank = stackalloc int[Card.kRankCount + 2];
        for (var column = 0; column < facts.Length; column++)
            byLastRank[facts[column].LastRank] |= 1 << column;
        var columns = game.tableauPiles;
        for (var from = 0; from < facts.Length; from++)
        {
            if (facts[from].LastRank == 0)
                continue;
            var length = facts[from].RunLength;
            var run = BottomRun(from, length);
            game.availableSubCardCollections.Add(run);
            var targets = byLastRank[0] | (onlyToEmpty ? 0 : byLastRank[facts[from].RunRank + 1]);
            for (; targets != 0; targets &= targets - 1)
            {
                var to = BitOperations.TrailingZeroCount(targets);
                var score = SpiderUtils.GetScoreOptimized(run, length, columns[to], facts[to].RunLength);
                if (score != SpiderUtils.kNoMove)
                    InsertByScore(game.hintScoreDatas, new(score, run, to));
            }
        }
    }

    private void AddHint(SpiderGameData game, HintScoreData drop)
    {
        if (game.hintEvents.Count == _dropHints.Count)
            _dropHints.Add(game.HintFor(drop));
        var hint = _dropHints[game.hintEvents.Count];
        (hint.subCardCollection, hint.toCollectionId) = (drop.subCardCollection, drop.toCollectionId);
        hint.toIndex = game.tableauPiles[drop.toCollectionId].Count;
        game.hintEvents.Add(hint);
    }
}
