/*
 * Fills in the base job for Spider, whose figures are kept per suit count and must be merged into
 * one pair. The difficulty choice is bound early and the end of a game late, after the common
 * signals. A tutorial game that ends also logs which step it was.
 */
namespace Solitaire.Spider;

/// <summary>The analytics of a run that starts from Spider, with its difficulty choice and tutorial.</summary>
public sealed class InitAnalyticsListenerJob : AnalyticsListenerJob
{
    protected override bool UsesGameAssistant => Records.Get<SpiderUserData>().enableGameAssistant;

    protected override (long GamesPlayed, float WinRate) Statistics
    {
        get
        {
            var all = Records.Get<StatisticsData>();
            StatisticsSuit[] suits = [all.oneSuit, all.twoSuits, all.fourSuits];
            // Games are added up, but the rate is the best of the three, not an average: rates of
            // 20, 60 and 0 give 60.
            return (suits.Sum(suit => (long)suit.gamesPlayed), suits.Max(suit => suit.WinPercentage));
        }
    }

    protected override void BindEarlySignals() => SignalHub.Bind<SelectDifficultySignal>(TrackSelectDifficulty);

    protected override void BindLateSignals()
    {
        SignalHub.Bind<WinGameSignal>(signal => TrackGameEnd("win_game", signal.seed, signal.gameType, isWin: "1"));
        SignalHub.Bind<AbandonGameSignal>(signal => TrackGameEnd("abandon_game", signal.seed, signal.gameType, isWin: "0"));
    }

    protected override void TrackGameSettings()
    {
        SetUserProperty("number_of_suits", Invariant($"{Records.Get<SpiderUserData>().numberOfSuit}"));
        base.TrackGameSettings();
    }

    private static void TrackSelectDifficulty(SelectDifficultySignal signal) => LogEvent(
        "select_difficulty",
        new UParameter("number_of_suit", signal.numberOfSuits),
        new UParameter("enable_game_assistant", signal.enableGameAssistant ? 1 : 0));

    private static void TrackGameEnd(string eventName, int seed, GameType gameType, string isWin)
    {
        LogEvent(eventName);
        if (gameType != GameType.Tutorial)
            return;
        // The step is the seed's place in the list for its suit count, counted from 1, so the
        // first seed logs "tutorial_step_1". A seed not in the list gives -1 and logs no step.
        var index = Array.IndexOf(Records.Get<TutorialConfig>().GetSeeds(SpiderUtils.GetNumberOfSuits(seed)), seed);
        if (index >= 0)
            LogEvent($"tutorial_step_{index + 1}", new UParameter("isWin", isWin));
    }
}
