/*
 * Fills in the base job for FreeCell. The figures are read from the saved records at each call,
 * and wins and abandoned games are bound early, before the base job's rate results and buttons.
 */
namespace Solitaire.FreeCell;

/// <summary>The analytics of a run that starts from FreeCell.</summary>
public sealed class InitAnalyticsListenerJob : AnalyticsListenerJob
{
    protected override bool UsesGameAssistant => Records.Get<FreeCellUserData>().enableGameAssistant;

    protected override (long GamesPlayed, float WinRate) Statistics =>
        (Records.Get<StatisticsData>().gamesPlayed, Records.Get<StatisticsData>().WinPercentage);

    protected override void BindEarlySignals()
    {
        SignalHub.Bind<WinGameSignal>(_ => LogEvent("win_game"));
        SignalHub.Bind<AbandonGameSignal>(_ => LogEvent("abandon_game"));
    }
}
