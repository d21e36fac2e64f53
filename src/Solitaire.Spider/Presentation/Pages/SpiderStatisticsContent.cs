/*
 * Keeps a block for each suit count, made in OnCreate and keyed by that count, which
 * UpdateStatistics refills from the stored statistics.
 */
namespace Solitaire.Spider;

/// <summary>Spider's statistics tab: a block for each suit count, each with its own reset.</summary>
public sealed class SpiderStatisticsContent(StandardDialog standardDialog) : StatisticsContent<StatisticsData>(standardDialog)
{
    private readonly Dictionary<int, SpiderStatisticsBlockUI> _blocks = [];

    public override void UpdateStatistics()
    {
        foreach (var (suits, block) in _blocks)
            block.UpdateData(Statistics.GetStatistic(suits), suits);
    }

    public void ResetStatistic(int suit) => Reset(
        $"Are you sure you want to reset statistics of <b>[{SpiderStatisticsBlockUI.SuitName(suit)}]?",
        () => Statistics.Clear(suit));

    protected override void OnCreate()
    {
        // Each pass of the loop has its own suits variable, so the callback of a block resets that
        // block's count and not the last one.
        foreach (var suits in SpiderConstant.SuitCounts)
            _blocks[suits] = AddBlock<SpiderStatisticsBlockUI>(() => ResetStatistic(suits));
        base.OnCreate();
    }
}
