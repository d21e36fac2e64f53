namespace Solitaire;

/// <summary>
/// A record that the end of a game changes. The game stays in its file until the next one has been written there, so after a
/// failed write or a crash in between, the same game can end again; the record remembers the games it has taken in.
/// </summary>
public interface IBookingRecord
{
    /// <summary>The ids of the latest games booked, oldest first.</summary>
    List<long>? bookedGames { get; set; }
}

/// <summary>Books each game once in each record.</summary>
public static class GameBooking
{
    // More games than can end while one of them waits in its file to be replaced.
    private const int kRemembered = 32;

    /// <summary>Changes the record for the game and saves it, unless the game is already booked there.</summary>
    public static void BookOnce<T>(this T record, CardGameData game, System.Action<T> change) where T : Data, IBookingRecord
    {
        var booked = record.bookedGames ??= [];
        if (booked.Contains(game.gameId))
            return;
        change(record);
        booked.Add(game.gameId);
        booked.RemoveRange(0, Math.Max(0, booked.Count - kRemembered));
        record.Save();
    }
}
