namespace Solitaire.FreeCell;

/// <summary>The statistics of FreeCell, which keeps no score.</summary>
public sealed class FreeCellStatisticsBlockUI : StatisticsBlockUI
{
    public FreeCellStatisticsBlockUI() => _title.Text = "FreeCell";

    public void UpdateData(StatisticsData statistics) => Show(statistics);
}
