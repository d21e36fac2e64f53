/*
 * Holds one player's win, loss, time, move and streak figures as plain settable values, with Clear
 * to zero them and Repair, overridden from Data, handing over to RepairFigures.
 */
namespace Solitaire.FreeCell;

/// <summary>The player's FreeCell statistics.</summary>
public sealed class StatisticsData : Data, IGameStatistics, IBookingRecord
{
    public int gamesPlayed { get; set; }
    public int gamesWon { get; set; }
    public int gamesLost { get; set; }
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

    public List<long>? bookedGames { get; set; } = [];

    public override DataType DataType => DataType.SeparatedProfile;

    protected override void Repair() => this.RepairFigures();

    /// <summary>
    /// Resets the figures only; bookedGames keeps its entries.
    /// </summary>
    public void Clear()
    {
        gamesPlayed = gamesWon = gamesLost = 0;
        // The two float averages must stand leftmost: the chain assigns from right to left, and a
        // float cannot pass on to an int.
        averageTime = averageMoves = bestTime = worstTime = bestMoves = worstMoves = 0;
        currentWinStreak = longestWinStreak = currentLoseStreak = longestLoseStreak = 0;
    }
}
