/*
 * Fills the common menu page with Spider's session, rank and statistics. The pager holds the suit
 * count on show, and both of its directions lead to ShowStatistics, which redraws the block and
 * the title.
 */
using Solitaire.Spider;

namespace Solitaire;

/// <summary>The menu's Spider page: the game under way, the rank, and the statistics of one suit count at a time.</summary>
public sealed class SpiderPageController() : MenuPage(
    "Weave eight runs, from king down to ace.",
    new([.. new[] { Rank.Ten, Rank.Jack, Rank.Queen, Rank.King, Rank.Ace }.Select(rank => (rank, Suit.Spade))]))
{
    private readonly RankInfoWidget _rankWidget = new() { Padding = Space.Medium };
    private readonly SpiderStatisticsBlockUI _statisticsBlock = new() { HasHeader = false };

    private SuitPager Pager => field ??= new(PrevStatistic, NextStatistic);

    private static StatisticsData Statistics => Records.Get<StatisticsData>();

    public void NextStatistic() => ShowStatistics(step: 1);

    public void PrevStatistic() => ShowStatistics(step: -1);

    protected override void OnCreate()
    {
        ShowRunningGame(Records.Get<SpiderSessionData>());
        _rankWidget.Setup(Records.Get<SpiderUserData>());
        // The pager is given the games played for a suit count to choose its start by, so this
        // must come before the first ShowStatistics.
        Pager.StartAtMost(suits => Statistics.GetStatistic(suits).gamesPlayed);
        ShowStatistics(step: 0);
        Compose(MainMenuController.OnSpiderPlayPressed, _rankWidget, Pager, _statisticsBlock);
    }

    private void ShowStatistics(int step)
    {
        // Moved first, because the lines below read the suit count from the pager; a step of 0
        // only redraws.
        Pager.Step(step);
        _statisticsBlock.UpdateData(Statistics.GetStatistic(Pager.Suits), Pager.Suits);
        // Read after the update, so that the title is taken from a block that has the new suit
        // count.
        Pager.Title.Text = $"Statistic - {_statisticsBlock.Title}";
    }
}
