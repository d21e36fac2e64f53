/*
 * Fills a block with the high score and the average score of one suit count.
 */
namespace Solitaire.Spider;

/// <summary>The statistics of one suit count.</summary>
public sealed class SpiderStatisticsBlockUI : StatisticsBlockUI
{
    public void UpdateData(StatisticsSuit statistics, int numberOfSuit)
    {
        // SuitName calls every count but 1 and 2 "4 Suits", so any other count leaves the title
        // alone.
        if (numberOfSuit is 1 or 2 or 4)
            _title.Text = SuitName(numberOfSuit);
        Show(statistics, ("High score", statistics.highScore), ("Average score", (int)statistics.averageScore));
    }

    public static string SuitName(int numberOfSuit) => numberOfSuit switch { 1 => "1 Suit", 2 => "2 Suits", _ => "4 Suits" };
}
