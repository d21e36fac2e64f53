/*
 * Checks the seed lists kept for each suit count: their seeds are distinct and deal the right
 * number of suits, and samples are solved within SpiderSeeds.kMaxSteps.
 */
using Solitaire.Desktop;
using Solitaire.Spider;
using Solitaire.Spider.Solver;

namespace Solitaire.Tests.Desktop;

public sealed class SpiderSeedsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_lists_are_apart_and_a_sample_of_them_is_won_with_the_ladder_getting_harder(int suits)
    {
        var (tutorial, winnable, ladder) = SpiderSeeds.BySuitCount[suits];
        // Union drops repeats, so a seed listed twice or dealing another number of suits leaves
        // the count short.
        Assert.Equal(403, tutorial.Union(winnable).Union(ladder).Count(seed => SpiderUtils.GetNumberOfSuits(seed) == suits));
        Assert.All([.. tutorial, winnable[0], winnable[^1]], (int seed) => StepsToWin(seed));
        var steps = new[] { ladder[0], ladder[100], ladder[^1] }.Select(StepsToWin).ToList();
        // Equal only if the steps strictly rise: 5, 5, 9 would shrink to 5, 9 and fail.
        Assert.Equal(steps.Distinct().Order(), steps);
    }

    private static long StepsToWin(int seed)
    {
        var solver = new SpiderSolver(seed, null, SpiderSeeds.kMaxSteps);
        Assert.Equal(Verdict.Solved, solver.Search());
        return solver.step;
    }
}
