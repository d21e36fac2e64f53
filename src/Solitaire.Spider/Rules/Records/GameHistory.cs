using Newtonsoft.Json;

namespace Solitaire.Spider;

/// <summary>The latest Spider games, oldest first.</summary>
public sealed class GameHistory : Data, IBookingRecord
{
    private const int kMaxRecord = 100;

    public List<GameRecord> records = [];

    public List<long>? bookedGames { get; set; } = [];

    public override DataType DataType => DataType.SeparatedProfile;

    /// <summary>Makes room by forgetting the oldest. The caller saves.</summary>
    public void Add(GameRecord record)
    {
        records.Add(record);
        records.RemoveRange(0, Math.Max(0, records.Count - kMaxRecord));
    }

    /// <summary>Adds the game that has just ended, once, and saves.</summary>
    public void Track(SpiderGameData game, bool isWin) => this.BookOnce(game, history =>
    {
        var (now, moves) = (Time.UtcNow.ToUnixTimeSeconds(), game.Version);
        history.Add(new() { playedTime = now, seed = game.seed, time = game.time, isWin = isWin, score = game.score, move = moves });
    });
}

/// <summary>A game that was won or given up.</summary>
public sealed class GameRecord
{
    /// <summary>When it ended, in seconds since 1970.</summary>
    [JsonProperty("d")] public long playedTime;
    [JsonProperty("s")] public int seed;
    [JsonProperty("t")] public int time;
    [JsonProperty("w")] public bool isWin;
    [JsonProperty("sc")] public int score;
    [JsonProperty("m")] public int move;

    /// <summary>Whether the game server has it.</summary>
    [JsonProperty("is")] public bool isSubmitted;
}
