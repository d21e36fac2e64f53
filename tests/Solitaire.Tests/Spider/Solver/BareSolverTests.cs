using Newtonsoft.Json;
using Solitaire.Benchmarks;
using Solitaire.Spider;
using Solitaire.Spider.Solver;

namespace Solitaire.Tests.Solver;

/// <summary>The search that the solver's speed is measured against must stay the solver's own search.</summary>
public sealed class BareSolverTests
{
    [Theory]
    [InlineData(10_000_010, 1_000)]
    [InlineData(20_000_010, 20_000)]
    [InlineData(20_000_030, 20_000)]
    [InlineData(40_000_130, 20_000)]
    [InlineData(40_000_100, 200_000)]
    [InlineData(40_000_110, 200_000)]
    [InlineData(40_000_130, 0)]
    public void The_search_on_bare_arrays_takes_the_solvers_steps_to_the_same_line(int seed, int maxStep)
    {
        var solver = new SpiderSolver(seed, null, maxStep);
        var verdict = solver.Search();
        var bare = new BareSolver(BareSolver.Deal(seed), maxStep);
        Assert.Equal((verdict, solver.step), (bare.Search(), bare.Step));

        // The bare line, played by the game's rules, makes the turns that the solver's hub holds at the end.
        var hub = new SpiderSolver(seed, null, 0).Hub;
        hub.Process(new NewGameAction(seed));
        foreach (var (from, to) in bare.Line())
        {
            var run = SpiderUtils.GetSubCollectionFromTableau(hub.GameData, Math.Max(from, 0));
            Assert.True(hub.Process(from < 0 ? new DealCardAction() : new DragCardAction(run, to)).isValid);
        }

        if (verdict == Verdict.Solved)
            Solution.Shorten(hub.GameData.EventHistories);
        Assert.Equal(Turns(solver.Hub), Turns(hub));
    }

    private static string Turns(GameHub<SpiderGameData> hub) =>
        JsonConvert.SerializeObject(hub.GameData.EventHistories, CommonUtils.serializerSettings);
}
