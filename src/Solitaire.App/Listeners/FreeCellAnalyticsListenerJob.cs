namespace Solitaire.FreeCell;

/// <summary>The analytics of a run that starts from FreeCell.</summary>
public sealed class InitAnalyticsListenerJob : AnalyticsListenerJob
{
    protected override bool UsesGameAssistant => Records.Get<FreeCellUserData>().enableGameAssistant;

    protected override (int GamesPlayed, float WinRate) Statistics =>
        (Records.Get<StatisticsData>().gamesPlayed, Records.Get<StatisticsData>().WinPercentage);
}
