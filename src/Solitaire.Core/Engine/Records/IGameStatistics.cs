namespace Solitaire;

/// <summary>
/// The figures kept for FreeCell and for each Spider suit count. Times and moves are of won games, 0 before the first.
/// </summary>
public interface IGameStatistics
{
    int gamesPlayed { get; set; }
    int gamesWon { get; set; }
    int gamesLost { get; set; }
    int bestTime { get; set; }
    float averageTime { get; set; }
    int worstTime { get; set; }
    int bestMoves { get; set; }
    float averageMoves { get; set; }
    int worstMoves { get; set; }
    int currentWinStreak { get; set; }
    int longestWinStreak { get; set; }
    int currentLoseStreak { get; set; }
    int longestLoseStreak { get; set; }
}

/// <summary>What follows from the figures.</summary>
public static class GameStatisticsExtension
{
    extension(IGameStatistics statistics)
    {
        public float WinPercentage => statistics.gamesPlayed == 0 ? 0 : (float)statistics.gamesWon / statistics.gamesPlayed * 100;
    }
}
