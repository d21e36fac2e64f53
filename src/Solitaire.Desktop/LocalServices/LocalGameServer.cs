using System.Net;
using System.Web;
using Newtonsoft.Json;
using Solitaire.Spider;

namespace Solitaire.Desktop;

/// <summary>Stands in for the game server: it hands out the built-in deals and ranks the players of this data folder.</summary>
internal sealed class LocalGameServer(string dataFolder) : IDisposable
{
    public const string kFileName = "LocalServer.json";

    private const int kStagesPerReply = 50;
    private const int kLongestCatchUp = 10_000;
    private const int kRankingLength = 100;

    // As large as the largest reply that the game takes from a server.
    private const int kLargestFile = 16 * 1024 * 1024;

    private readonly string _path = Path.Combine(dataFolder, kFileName);
    private readonly Lock _lock = new();
    private State? _state;
    private bool _isDisposed;

    public async Task<HttpResponseMessage> Answer(HttpRequestMessage request, CancellationToken token)
    {
        var query = HttpUtility.ParseQueryString(request.RequestUri!.Query);
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
        int Number(string name) =>
            int.TryParse(query[name], CultureInfo.InvariantCulture, out var number) ? Math.Max(0, number) : 0;
        var suit = Number("suit");

        object? reply = request.RequestUri.AbsolutePath switch
        {
            "/spider/sking_register" => new { _id = Register(query["name"] ?? "") },
            "/spider/sking_uprank" when JsonConvert.DeserializeObject<Progress>(body) is { } progress =>
                new { rank = Rank(progress) },
            "/spider/recordMatches" => new { },
            _ when !SpiderConstant.SuitCounts.Contains(suit) => null,
            "/spider/sking_matches" => Stages(suit, Number("from")),
            "/spider/sking_rank100" => Use(state => state.Ranking(suit).Take(kRankingLength).ToList(), saves: false),
            "/spider/winnable_deals" => await Solutions.Of(NextWinnableSeeds(suit, Number("num")), token),
            _ => null,
        };
        return reply is null
            ? new(HttpStatusCode.NotFound)
            : new() { Content = new StringContent(JsonConvert.SerializeObject(reply)) };
    }

    /// <summary>Once this returns, the data folder is no longer touched.</summary>
    public void Dispose()
    {
        lock (_lock)
            _isDisposed = true;
    }

    /// <summary>The reply reaches past the leader's stage, so that a player who lost their stored stages can play on.</summary>
    private IEnumerable<SKingMatchInfo> Stages(int suit, int from)
    {
        var ladder = SpiderSeeds.BySuitCount[suit].Ladder;
        var leader = Use(state => state.Ranking(suit).FirstOrDefault()?.stage ?? 0, saves: false);
        var count = Math.Clamp(leader - from, 0, kLongestCatchUp) + kStagesPerReply;
        return Enumerable.Range(from, count).Select(stage => new SKingMatchInfo(stage, ladder[stage % ladder.Length]));
    }

    /// <summary>No deal is handed out again before the whole list has been.</summary>
    private List<int> NextWinnableSeeds(int suit, int count)
    {
        var seeds = SpiderSeeds.BySuitCount[suit].Winnable;
        return Use(state =>
        {
            var start = state.nextDeals.GetValueOrDefault(suit);
            var next = seeds.Concat(seeds).Skip(start).Take(Math.Min(count, seeds.Length)).ToList();
            state.nextDeals[suit] = (start + next.Count) % seeds.Length;
            return next;
        });
    }

    private string Register(string name) => Use(state =>
    {
        var id = Enumerable.Range(1, int.MaxValue).Select(n => $"local-{n}").First(id => !state.players.ContainsKey(id));
        state.players[id] = new(name, []);
        return id;
    });

    private int Rank(Progress progress) => Use(state =>
    {
        // A player registers only once, so one whose entry was lost, or is with another server, is taken in as they come.
        state.players.TryAdd(progress.userId, new("Player", []));
        state.players[progress.userId].stages[progress.suit] = progress.stage;
        return state.Ranking(progress.suit).TakeWhile(user => user.userId != progress.userId).Count();
    });

    private T Use<T>(Func<State, T> work, bool saves = true)
    {
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            var result = work(_state ??= Load());
            if (saves)
                Save();
            return result;
        }
    }

    // A folder that cannot be written must not cost the player their deals.
    private void Save()
    {
        try
        {
            SafeFile.Write(_path, JsonConvert.SerializeObject(_state));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"[Server] Could not write {kFileName}: {exception.Message}");
        }
    }

    private State Load()
    {
        try
        {
            var text = PlainFile.Exists(_path) ? StoredJson.Read(_path, kLargestFile) : null;
            var state = (text is null ? null : JsonConvert.DeserializeObject<State>(text)) ?? new();
            return state.players.ContainsValue(null!) ? throw new JsonSerializationException("A player is empty.") : state;
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            SafeFile.SetAside(_path, exception.Message);
            return new();
        }
    }

    private sealed record Progress(string userId, int suit, int stage);

    [JsonObject(ItemRequired = Required.Always)]
    private sealed record Player(string name, Dictionary<int, int> stages);

    private sealed class State
    {
        public readonly Dictionary<string, Player> players = [];

        /// <summary>For each suit count, the place in its list of the next winnable deal.</summary>
        public readonly Dictionary<int, int> nextDeals = [];

        public IEnumerable<UserRankInfo> Ranking(int suit) => players
            .Select(player => new UserRankInfo(player.Key, player.Value.name, player.Value.stages.GetValueOrDefault(suit)))
            .Where(user => user.stage > 0).OrderByDescending(user => user.stage);
    }
}
