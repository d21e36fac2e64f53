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
    private const int kRankingLength = 100;

    private readonly string _path = Path.Combine(dataFolder, kFileName);
    private readonly Lock _lock = new();
    private State? _state;
    private bool _isDisposed;

    public async Task<HttpResponseMessage> Answer(HttpRequestMessage request, CancellationToken token)
    {
        var query = HttpUtility.ParseQueryString(request.RequestUri!.Query);
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
        int Number(string name) => int.TryParse(query[name], out var number) ? Math.Max(0, number) : 0;
        var suit = Number("suit");

        object? reply = request.RequestUri.AbsolutePath switch
        {
            "/spider/sking_register" => new { _id = Register(query["name"] ?? "") },
            "/spider/sking_uprank" when JsonConvert.DeserializeObject<Progress>(body) is { } progress => new { rank = Rank(progress) },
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

    private static IEnumerable<SKingMatchInfo> Stages(int suit, int from)
    {
        var ladder = SpiderSeeds.BySuitCount[suit].Ladder;
        return Enumerable.Range(from, kStagesPerReply).Select(stage => new SKingMatchInfo(stage, ladder[stage % ladder.Length]));
    }

    /// <summary>No deal is handed out again before the whole list has been.</summary>
    private List<int> NextWinnableSeeds(int suit, int count)
    {
        var seeds = SpiderSeeds.BySuitCount[suit].Winnable;
        return Use(state =>
        {
            var next = seeds.Concat(seeds).Skip(state.nextDeals.GetValueOrDefault(suit)).Take(Math.Min(count, seeds.Length)).ToList();
            state.nextDeals[suit] = (state.nextDeals.GetValueOrDefault(suit) + next.Count) % seeds.Length;
            return next;
        });
    }

    private string Register(string name) => Use(state =>
    {
        var id = Enumerable.Range(1, int.MaxValue).Select(number => $"local-{number}").First(id => !state.players.ContainsKey(id));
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
                SafeFile.Write(_path, JsonConvert.SerializeObject(_state));
            return result;
        }
    }

    private State Load()
    {
        try
        {
            return (File.Exists(_path) ? JsonConvert.DeserializeObject<State>(File.ReadAllText(_path)) : null) ?? new();
        }
        catch (JsonException exception)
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
