/*
 * Books a won game in the statistics of its suit count and in the history, and passes the same
 * statistics to the win dialog.
 */
namespace Solitaire.Spider;

/// <summary>Books a Spider win under its suit count, with its score, and in the history.</summary>
public sealed class WinGameEventHandler() : BaseWinGameEventHandler<SpiderGameSharedData>(
    new CardJumpWinAnimation1(), new CardJumpWinAnimation2(), new CardJumpWinAnimation3(),
    new CardJumpWinAnimation4(), new CardJumpWinAnimation5(), new CardJumpWinAnimation6())
{
    protected override int RewardXP => Records.Get<SpiderXPConfig>().GetRandomGameXP(Data.SpiderData.numberOfSuits);

    private StatisticsSuit Statistics => Records.Get<StatisticsData>().GetStatistic(Data.SpiderData.numberOfSuits);

    /// <summary>
    /// The lambda ignores its argument, because Statistics already finds the entry for this suit
    /// count.
    /// </summary>
    protected override void UpdateStatistics() => Records.Get<StatisticsData>().BookOnce(Game, _ =>
    {
        var (statistics, score) = (Statistics, Data.SpiderData.score);
        statistics.AddWin(Game.time, moves: Game.Version);
        statistics.highScore = Math.Max(statistics.highScore, score);
        // Moves the mean by the new score's share, so AddWin must have counted this win first: a
        // mean of 500 after one win and a score of 600 give 500 + 100 / 2 = 550.
        statistics.averageScore += (score - statistics.averageScore) / statistics.gamesWon;
    });

    protected override void TrackGameHistory() => Records.Get<GameHistory>().Track(Data.SpiderData, isWin: true);

    protected override void ShowDialog() => Data.uiController.winGameDialog.Show(Data.SpiderData, Statistics);
}
