namespace Solitaire.Spider.Solver;

/// <summary>
/// Lists the moves worth trying, in order: drops of whole bottom runs, best first, and then the deal.
/// It runs for every position of a search, so its runs and hints are reused and hold only until the next call.
/// </summary>
public sealed class SolverCheckAvailableMovesActionExecutor : CheckAvailableMovesActionExecutor
{
    private static readonly HintDealCardEvent[] _dealHints =
        [.. Enumerable.Range(0, SpiderConstant.kDealPileCount).Select(index => new HintDealCardEvent(index))];

    private readonly List<HintCardsEvent> _dropHints = [];
    private readonly int[] _runLengths = new int[SpiderConstant.kColumnCount];

    // The rank of each column's last card, 0 for an empty column, which takes any run.
    private readonly int[] _lastRanks = new int[SpiderConstant.kColumnCount];
    private SubCardCollection[] _runs = [];

    /// <summary>Whether every column is one clean run, its face-down cards included.</summary>
    public static bool IsAllCompleteRuns(SpiderGameData game) =>
        Array.TrueForAll(game.tableauPiles, column => column.IsAllQualified(SpiderConstant.kRunRule));

    public override void OnDataSourceChanged()
    {
        var game = DataSource.SpiderData;
        _runs = [.. game.tableauPiles.Select(column =>
            new SubCardCollection { isSuccess = true, tableau = column, collection = new(game.cardMap, game.RunRule) })];
    }

    /// <summary>The bottom run of a column that is not empty.</summary>
    public SubCardCollection BottomRun(int columnId) => BottomRun(columnId, SpiderUtils.GetRunsCount(_runs[columnId].tableau));

    private SubCardCollection BottomRun(int columnId, int length)
    {
        var run = _runs[columnId];
        run.cardIndex = run.tableau.Count - length;
        run.cardId = run.tableau[run.cardIndex];
        run.collection.Clear();
        run.collection.AddRange(run.tableau.Ids[run.cardIndex..]);
        return run;
    }

    protected override bool Execute(CheckAvailableMovesAction request)
    {
        var game = DataSource.SpiderData;
        var (deals, hasEmptyColumn) = (game.RemainDealPile, game.HasEmptyColumn);
        game.ClearMoves();
        // With nothing left to uncover, an empty column only stands in the way of the next deal.
        if (!IsAllCompleteRuns(game))
            ListDrops(game, onlyToEmpty: hasEmptyColumn && deals > 0 && !game.HasUnrevealCards);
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

    private void ListDrops(SpiderGameData game, bool onlyToEmpty)
    {
        // Every pair of columns needs the bottom runs and last cards of both, so each is looked at once.
        foreach (var column in game.tableauPiles)
            (_runLengths[column.Id], _lastRanks[column.Id]) = column.Count == 0 ? (0, 0) : (SpiderUtils.GetRunsCount(column), column.Last.RankValue);
        foreach (var source in game.tableauPiles)
        {
            if (source.Count == 0)
                continue;
            var run = BottomRun(source.Id, _runLengths[source.Id]);
            game.availableSubCardCollections.Add(run);
            var above = run.collection.First.RankValue + 1;
            foreach (var target in game.tableauPiles)
            {
                // Most pairs fail on the ranks alone, which the score would find out more slowly.
                var lastRank = _lastRanks[target.Id];
                if (lastRank != 0 && lastRank != above || onlyToEmpty && lastRank != 0)
                    continue;
                var score = SpiderUtils.GetScoreOptimized(run, _runLengths[source.Id], target, _runLengths[target.Id]);
                if (score != SpiderUtils.kNoMove && (!onlyToEmpty || target.Count == 0))
                    InsertByScore(game.hintScoreDatas, new(score, run, target.Id));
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
