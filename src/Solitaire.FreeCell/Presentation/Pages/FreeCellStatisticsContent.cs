/*
 * Shows a single statistics block, which the Block property creates on first use and keeps;
 * resetting passes a question and the clearing action to Reset.
 */
namespace Solitaire.FreeCell;

/// <summary>FreeCell's statistics tab.</summary>
public sealed class FreeCellStatisticsContent(StandardDialog standardDialog) : StatisticsContent<StatisticsData>(standardDialog)
{
    private FreeCellStatisticsBlockUI Block => field ??= AddBlock<FreeCellStatisticsBlockUI>(ResetStatistic);

    public override void UpdateStatistics() => Block.UpdateData(Statistics);

    public void ResetStatistic() => Reset("Are you sure you want to reset the statistics?", Statistics.Clear);
}
