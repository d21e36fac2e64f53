namespace Solitaire.FreeCell;

/// <summary>Books a FreeCell loss.</summary>
public sealed class AbandonGameEventHandler : BaseAbandonGameEventHandler<FreeCellGameSharedData>
{
    protected override void TrackStatistics()
    {
        var statistics = Records.Get<StatisticsData>();
        statistics.AddLoss();
        statistics.Save();
    }
}
