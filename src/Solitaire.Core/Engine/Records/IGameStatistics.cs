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

/// <summary>What follows from the figures, and how they are kept possible.</summary>
public static class GameStatisticsExtension
{
    extension(IGameStatistics statistics)
    {
        public float WinPercentage => statistics.gamesPlayed == 0 ? 0 : (float)statistics.gamesWon / statistics.gamesPlayed * 100;

        /// <summary>Puts right figures that a stored file may hold but no play can reach.</summary>
        public void RepairFigures()
        {
            statistics.gamesWon = Math.Max(0, statistics.gamesWon);
            statistics.gamesLost = Math.Max(0, statistics.gamesLost);
            var ended = Math.Min((long)statistics.gamesWon + statistics.gamesLost, int.MaxValue);
            statistics.gamesPlayed = (int)Math.Max(statistics.gamesPlayed, ended);
            statistics.bestTime = Math.Max(0, statistics.bestTime);
            statistics.worstTime = Math.Max(statistics.bestTime, statistics.worstTime);
            statistics.bestMoves = Math.Max(0, statistics.bestMoves);
            statistics.worstMoves = Math.Max(statistics.bestMoves, statistics.worstMoves);
            statistics.averageTime = Sane(statistics.averageTime);
            statistics.averageMoves = Sane(statistics.averageMoves);
            statistics.currentWinStreak = Math.Max(0, statistics.currentWinStreak);
            statistics.longestWinStreak = Math.Max(statistics.currentWinStreak, statistics.longestWinStreak);
            statistics.currentLoseStreak = Math.Max(0, statistics.currentLoseStreak);
            statistics.longestLoseStreak = Math.Max(statistics.currentLoseStreak, statistics.longestLoseStreak);
        }
    }

    /// <summary>One more, except that a counter at its maximum stays there rather than turn negative.</summary>
    public static int OneMore(int count) => count == int.MaxValue ? count : count + 1;

    private static float Sane(float average) => float.IsFinite(average) ? Math.Max(0, average) : 0;
}
