/*
 * Keeps a separate set of figures for each suit count, and finds the set either by that count or
 * by a seed from which the count is worked out.
 */
namespace Solitaire.Spider;

/// <summary>The player's Spider statistics, for each suit count.</summary>
public sealed class StatisticsData : Data, IBookingRecord
{
    public StatisticsSuit oneSuit = new();
    public StatisticsSuit twoSuits = new();
    public StatisticsSuit fourSuits = new();

    public List<long>? bookedGames { get; set; } = [];

    public override DataType DataType => DataType.SeparatedProfile;

    /// <summary>
    /// A count other than 1 and 2 falls to the four-suit figures, as in Clear.
    /// </summary>
    public StatisticsSuit GetStatistic(int suit) => suit switch
    {
        1 => oneSuit,
        2 => twoSuits,
        _ => fourSuits,
    };

    /// <summary>
    /// Puts a new object in place, so figures fetched earlier through GetStatistic are no longer
    /// the ones kept here.
    /// </summary>
    public void Clear(int suit) => _ = suit switch
    {
        1 => oneSuit = new(),
        2 => twoSuits = new(),
        _ => fourSuits = new(),
    };

    /// <summary>
    /// Seed 20,000,005 divided by 10,000,000 gives 2, hence twoSuits.
    /// </summary>
    public StatisticsSuit GetStatisticWithSeed(int seed) => GetStatistic(SpiderUtils.GetNumberOfSuits(seed));

    protected override void Repair()
    {
        (oneSuit, twoSuits, fourSuits) = (oneSuit ?? new(), twoSuits ?? new(), fourSuits ?? new());
        // Runs after the nulls are replaced, because it calls a method on each set.
        foreach (var suit in SpiderConstant.SuitCounts)
            GetStatistic(suit).RepairFigures();
    }
}

/// <summary>The statistics of one suit count.</summary>
public sealed class StatisticsSuit : IGameStatistics
{
    public int gamesPlayed { get; set; }
    public int gamesWon { get; set; }
    public int gamesLost { get; set; }
    public int highScore { get; set; }
    public float averageScore { get; set; }
    public int bestTime { get; set; }
    public float averageTime { get; set; }
    public int worstTime { get; set; }
    public int bestMoves { get; set; }
    public float averageMoves { get; set; }
    public int worstMoves { get; set; }
    public int currentWinStreak { get; set; }
    public int longestWinStreak { get; set; }
    public int currentLoseStreak { get; set; }
    public int longestLoseStreak { get; set; }
}
