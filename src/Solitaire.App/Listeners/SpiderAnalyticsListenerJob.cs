namespace Solitaire.Spider;

/// <summary>The analytics of a run that starts from Spider, with its difficulty choice and tutorial.</summary>
public sealed class InitAnalyticsListenerJob : AnalyticsListenerJob
{
    protected override bool UsesGameAssistant => Records.Get<SpiderUserData>().enableGameAssistant;

    protected override (int GamesPlayed, float WinRate) Statistics
    {
        get
        {
            var all = Records.Get<StatisticsData>();
            StatisticsSuit[] suits = [all.oneSuit, all.twoSuits, all.fourSuits];
            return (suits.Sum(suit => suit.gamesPlayed), suits.Max(suit => suit.WinPercentage));
        }
    }

    protected override void Execute()
    {
        SignalHub.Bind<SelectDifficultySignal>(TrackSelectDifficulty);
        base.Execute();
    }

    protected override void TrackGameSettings()
    {
        SetUserProperty("number_of_suits", $"{Records.Get<SpiderUserData>().numberOfSuit}");
        base.TrackGameSettings();
    }

    protected override void TrackWinGame(WinGameSignal signal)
    {
        base.TrackWinGame(signal);
        TrackTutorial(signal.seed, signal.gameType, isWin: "1");
    }

    protected override void TrackAbandonGame(AbandonGameSignal signal)
    {
        base.TrackAbandonGame(signal);
        TrackTutorial(signal.seed, signal.gameType, isWin: "0");
    }

    private static void TrackSelectDifficulty(SelectDifficultySignal signal) => LogEvent(
        "select_difficulty",
        new UParameter("number_of_suit", signal.numberOfSuits),
        new UParameter("enable_game_assistant", signal.enableGameAssistant ? 1 : 0));

    private static void TrackTutorial(int seed, GameType gameType, string isWin)
    {
        if (gameType != GameType.Tutorial)
            return;
        var index = Array.IndexOf(Records.Get<TutorialConfig>().GetSeeds(SpiderUtils.GetNumberOfSuits(seed)), seed);
        if (index >= 0)
            LogEvent($"tutorial_step_{index + 1}", new UParameter("isWin", isWin));
    }
}
