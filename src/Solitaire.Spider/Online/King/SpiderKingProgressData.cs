namespace Solitaire.Spider;

/// <summary>Who the player is on the ladder, and how far up.</summary>
public sealed class SpiderKingProgressData : Data, IBookingRecord
{
    public const int kNoRank = -1;

    /// <summary>The longest id that the server may give.</summary>
    public const int kLongestId = 100;

    /// <summary>Given by the server; empty until the player is registered.</summary>
    public string userId = "";
    public string name = "";

    /// <summary>The stages won for each suit count, which is also the number of the next one to play.</summary>
    public Dictionary<int, int> stages = new() { [1] = 0, [2] = 0, [4] = 0 };

    /// <summary>The last rank received for each suit count, counted from 0; -1 is none.</summary>
    public Dictionary<int, int> ranks = new() { [1] = kNoRank, [2] = kNoRank, [4] = kNoRank };

    /// <summary>When each suit count's stage was last sent, in seconds since 1970.</summary>
    public Dictionary<int, long> lastUpdates = new() { [1] = 0, [2] = 0, [4] = 0 };

    public List<long>? bookedGames { get; set; } = [];

    public override DataType DataType => DataType.SeparatedProfile;

    protected override void Repair()
    {
        stages = stages.ToDictionary(entry => entry.Key, entry => Math.Clamp(entry.Value, 0, kOutOfReach));
        ranks = ranks.ToDictionary(entry => entry.Key, entry => Math.Max(entry.Value, kNoRank));
    }
}
