namespace Solitaire.Spider;

/// <summary>Books a Spider loss under its suit count and in the history.</summary>
public sealed class AbandonGameEventHandler : BaseAbandonGameEventHandler<SpiderGameSharedData>
{
    protected override void TrackStatistics() => Records.Get<StatisticsData>()
        .BookOnce(Game, statistics => statistics.GetStatistic(Data.SpiderData.numberOfSuits).AddLoss());

    protected override void TrackGameHistory() => Records.Get<GameHistory>().Track(Data.SpiderData, isWin: false);
}
