/*
 * Adds a loss to the statistics through BookOnce, keyed to the game being abandoned.
 */
namespace Solitaire.FreeCell;

/// <summary>Books a FreeCell loss.</summary>
public sealed class AbandonGameEventHandler : BaseAbandonGameEventHandler<FreeCellGameSharedData>
{
    protected override void TrackStatistics() => Records.Get<StatisticsData>().BookOnce(Game, statistics => statistics.AddLoss());
}
