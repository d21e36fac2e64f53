using Solitaire.Spider;
using Solitaire.Spider.Solver;

namespace Solitaire.Benchmarks;

/// <summary>
/// The time of one search step on four-suit deals. The aims: under 2.5 µs, and a fifth of that on eight threads; and at
/// least a third of the speed of the same search on bare arrays, the baseline here.
/// </summary>
public class SolverBenchmarks
{
    private const int kSteps = 200_000;
    private const int kSearches = 8;

    // Deals that are neither won nor exhausted within the steps.
    private static readonly int[] _seeds = [40_000_100, 40_000_110];

    private SpiderGameData[] _deals = [];

    [Params(1, 8)]
    public int Threads { get; set; }

    [GlobalSetup]
    public void Deal() => _deals = [.. _seeds.Select(BareSolver.Deal)];

    [Benchmark(OperationsPerInvoke = kSteps * kSearches)]
    public void Step() => Parallel.For(0, kSearches, new() { MaxDegreeOfParallelism = Threads },
        i => new SpiderSolver(_seeds[i % _seeds.Length], null, kSteps).Search());

    [Benchmark(Baseline = true, OperationsPerInvoke = kSteps * kSearches)]
    public void BareStep() => Parallel.For(0, kSearches, new() { MaxDegreeOfParallelism = Threads },
        i => new BareSolver(_deals[i % _deals.Length], kSteps).Search());
}
