/*
 * Updates running totals in place, so no list of past games is needed. The counters and streaks go
 * up before the values that are derived from them.
 */
using static Solitaire.GameStatisticsExtension;

namespace Solitaire;

/// <summary>How the end of a game changes the statistics. The caller saves their record.</summary>
public static class StatisticsBooking
{
    public static void AddWin(this IGameStatistics statistics, int time, int moves)
    {
        statistics.gamesPlayed = OneMore(statistics.gamesPlayed);
        statistics.gamesWon = OneMore(statistics.gamesWon);
        statistics.bestTime = Best(statistics.bestTime, time);
        // gamesWon must already include this win, so that the first one divides by 1. An average
        // of 100 over two wins becomes 100 + 30 / 3 = 110 after a win in 130.
        statistics.averageTime += (time - statistics.averageTime) / statistics.gamesWon;
        statistics.worstTime = Math.Max(statistics.worstTime, time);
        statistics.bestMoves = Best(statistics.bestMoves, moves);
        statistics.averageMoves += (moves - statistics.averageMoves) / statistics.gamesWon;
        statistics.worstMoves = Math.Max(statistics.worstMoves, moves);
        statistics.currentWinStreak = OneMore(statistics.currentWinStreak);
        statistics.longestWinStreak = Math.Max(statistics.longestWinStreak, statistics.currentWinStreak);
        statistics.currentLoseStreak = 0;
    }

    public static void AddLoss(this IGameStatistics statistics)
    {
        statistics.gamesPlayed = OneMore(statistics.gamesPlayed);
        statistics.gamesLost = OneMore(statistics.gamesLost);
        statistics.currentLoseStreak = OneMore(statistics.currentLoseStreak);
        statistics.longestLoseStreak = Math.Max(statistics.longestLoseStreak, statistics.currentLoseStreak);
        statistics.currentWinStreak = 0;
    }

    /// <summary>
    /// Zero means no best yet; a plain minimum would stay at 0. Best(0, 95) gives 95, and so does
    /// Best(95, 120).
    /// </summary>
    private static int Best(int soFar, int latest) => soFar == 0 ? latest : Math.Min(soFar, latest);
}
