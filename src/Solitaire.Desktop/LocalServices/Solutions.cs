using Solitaire.Spider;
using Solitaire.Spider.Solver;

namespace Solitaire.Desktop;

/// <summary>Works out the solutions of the built-in deals, and remembers them for the life of the process.</summary>
internal static class Solutions
{
    // One search at a time leaves the other cores to the window.
    private static readonly SemaphoreSlim _turn = new(1);
    private static readonly Dictionary<int, SolvedMatchData?> _known = [];

    public static async Task<List<SolvedMatchData>> Of(IEnumerable<int> seeds, CancellationToken token)
    {
        await _turn.WaitAsync(token);
        try
        {
            return [.. seeds.Select(seed => Recall(seed, token)).OfType<SolvedMatchData>()];
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>Null for a deal that the solver does not win in time.</summary>
    public static SolvedMatchData? Solve(int seed)
    {
        var solver = new SpiderSolver(seed, null, SpiderSeeds.kMaxSteps);
        if (solver.Search() != Verdict.Solved)
            return null;
        var turns = solver.Hub.GameData.EventHistories;
        return new(seed, turns.Count, (int)solver.step, SolveSteps.Format(turns));
    }

    private static SolvedMatchData? Recall(int seed, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        return _known.TryGetValue(seed, out var solution) ? solution : _known[seed] = Solve(seed);
    }
}
