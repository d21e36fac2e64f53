/*
 * Feeds the client oversized, out-of-range and rule-breaking replies, and compares what its
 * records hold afterwards with a short description. Each case is a name that Reply turns into a
 * path and a body; the jobs and the ranking dialog then run as usual, and the record belonging to
 * that path is put into words. A second test writes bad values straight into the records, saves
 * them and reads them back, to cover data stored earlier.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Solitaire.Desktop;
using Solitaire.Spider;

namespace Solitaire.Tests.Online;

/// <summary>
/// A server that says more than it was asked, or what cannot be: the client keeps only what it asked for. The player has
/// won stage 0 of one suit, so the stages are kept from 1 on.
/// </summary>
public sealed class HostileReplyTests : IDisposable
{
    /// <summary>
    /// Solved on first use and then shared by the cases, as each needs the same deals.
    /// </summary>
    private static readonly Lazy<SolvedMatchData[]> _sound =
        new(() => [.. SpiderSeeds.BySuitCount[1].Winnable.Take(20).Select(seed => Solutions.Solve(seed)!)]);

    private readonly LoopbackServer _server = new();
    private readonly TestHost _host = new();

    public HostileReplyTests()
    {
        LocalServices.Install(_host, config: null);
        Locator<SharedUIConfig>.Set(new());
        new InitDataSystemJob().Run();
        (Api.domain, Api.apiWinnableDeals) = (_server.Address, "/deals/#suit#?n=#num#");
        (Player.name, Player.userId, Player.stages[1]) = ("Ann", "p7", 1);
    }

    private static APIConfig Api => Records.Get<APIConfig>();

    private static SpiderKingProgressData Player => Records.Get<SpiderKingProgressData>();

    private static SolvedMatchData Sound => _sound.Value[0];

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Of 50,000 stages the client keeps 100, starting at the player's own: 1 to 100 here, or 500
    /// to 599 for a player at 500. A reply whose stages are out of order is dropped whole, although
    /// stage 1 in it was wanted. A stage with a seed of another suit count costs only itself, so
    /// stage 1 survives and stage 2 does not.
    /// </summary>
    [Theory]
    [InlineData("300,000 stages", "no stages")]
    [InlineData("50,000 stages", "stages 1 to 100")]
    [InlineData("a stage of 2,147,483,647", "stages 1 to 1")]
    [InlineData("a stage of -5", "no stages")]
    [InlineData("stages out of order", "no stages")]
    [InlineData("a stage of another suit count", "stages 1 to 1")]
    [InlineData("a stage that is no deal", "no stages")]
    [InlineData("stages far below the player's", "stages 500 to 599")]
    [InlineData("a rank of -7", "rank -1")]
    [InlineData("a rank of 3", "rank 3")]
    [InlineData("a ranking of 300", "a ranking of 100, names up to 1, ids up to 3")]
    [InlineData("a ranking with a name and an id of 100,000 letters", "a ranking of 2, names up to 20, ids up to 100")]
    [InlineData("a ranking with a negative stage", "no ranking")]
    [InlineData("20 winnable deals", "15 deals, 15 files")]
    [InlineData("deals of another suit count", "no deals, 0 files")]
    [InlineData("a solution against the rules", "1 deals, 1 files")]
    [InlineData("the same deal twice", "1 deals, 1 files")]
    [InlineData("a reply of 5 MB", "no deals, 0 files")]
    [InlineData("29 unsound deals before a sound one", "1 deals, 1 files")]
    [InlineData("30 unsound deals before a sound one", "no deals, 0 files")]
    public void Only_what_was_asked_for_and_is_in_range_is_kept(string reply, string kept)
    {
        if (reply == "stages far below the player's")
            Player.stages[1] = 500;
        var (path, body) = Reply(reply);
        // The prefix leaves out the query's "from" part, which varies with the player's stage. All
        // other paths get 404, so only the record under test can gain anything.
        _server.Answer = url => url.StartsWith(path, StringComparison.Ordinal) ? (200, body) : (404, "");
        new InitSpiderWinnableDealJob().Run();
        new InitSpiderKingJob("A").Run();
        // Only showing the dialog asks for the ranking; the jobs do not.
        Stage.Root.Add(new UICanvas()).Add(new SpiderKingRankingDialog()).Show(1);
        _host.Settle();
        _host.TakeLog(LogLevel.Exception);

        Assert.Equal(kept, path switch
        {
            "/spider/sking_matches?suit=1" => Range("stages", Records.Get<SpiderKingMatchData>().matches[1].Keys),
            "/spider/sking_uprank" => $"rank {Player.ranks[1]}",
            "/spider/sking_rank100" => Records.Get<SpiderKingRankData>().ranks[1].userInfos is { } users
                ? $"a ranking of {users.Count}, names up to {users.Max(user => user.name!.Length)}, "
                    + $"ids up to {users.Max(user => user.userId!.Length)}"
                : "no ranking",
            _ => $"{Count(Records.Get<SolvedMatchesData>().GetMatchCount(1))} deals, {SolutionFiles()} files",
        });
        // Whatever was kept must replay as a full solution when its steps are read back from the
        // store.
        Assert.All(Records.Get<SolvedMatchesData>().oneSuit, deal => Assert.NotNull(SolveSteps.Parse(deal.seed,
            Records.Get<SolvedMatchesData>().GetSolvedMatchData(deal.seed)!.solveSteps)));
    }

    [Fact]
    public void What_a_lying_server_left_in_the_records_is_mended_when_they_are_read()
    {
        var (stages, ranking) = (Records.Get<SpiderKingMatchData>(), Records.Get<SpiderKingRankData>().ranks[1]);
        // Only stage 0 can stay: the other two numbers are out of range, and the entry put under
        // two suits below has a one-suit seed.
        stages.matches[1] = new() { [-5] = 10000010, [0] = 10000011, [int.MaxValue] = 10000012 };
        stages.matches[2][3] = 10000013;
        // The stages run from -1 to 298, so the list is both too long and starts with an
        // impossible value. After mending, 100 users are left and the first has stage 0.
        ranking.userInfos = [.. Enumerable.Range(0, 300).Select(index => new UserRankInfo("u", "N", index - 1))];
        (Player.stages[1], Player.ranks[1]) = (0, -7);
        // The bad values have to reach storage, because the mending happens when the data job
        // reads them.
        foreach (var record in new Data[] { stages, Records.Get<SpiderKingRankData>(), Player })
            record.Save();

        new InitDataSystemJob().Run();
        Api.domain = _server.Address;
        Assert.Equal(new() { [0] = 10000011 }, Records.Get<SpiderKingMatchData>().matches[1]);
        Assert.Empty(Records.Get<SpiderKingMatchData>().matches[2]);
        Assert.Equal((100, 0, -1), (Records.Get<SpiderKingRankData>().ranks[1].userInfos!.Count,
            Records.Get<SpiderKingRankData>().ranks[1].userInfos![0].stage, Player.ranks[1]));
        new InitSpiderKingJob("A").Run();
        _host.Settle();
        // The request starts from the highest stage stored, so "from=0" shows that the mended
        // stages are what the job goes by.
        Assert.Contains("GET /spider/sking_matches?suit=1&from=0", _server.TakeRequests());
    }

    /// <summary>
    /// The ranking of 300 has ids "u0" to "u299"; a longest id of three letters shows that the
    /// first hundred, up to "u99", were kept. The default case is the reply of 5 MB: sound deals
    /// followed by 5,242,880 spaces, valid JSON that only its size can rule out.
    /// </summary>
    private static (string Path, string Body) Reply(string reply) => reply switch
    {
        "300,000 stages" => Stages(Enumerable.Range(0, 300_000)),
        "50,000 stages" => Stages(Enumerable.Range(0, 50_000)),
        "a stage of 2,147,483,647" => Stages([0, 1, int.MaxValue]),
        "a stage of -5" => Stages([-5, 0]),
        "stages out of order" => Stages([1, 0]),
        "a stage of another suit count" => Stages([0, 1, 2], seedOf: stage => stage == 2 ? 20000010 : 10000010),
        "a stage that is no deal" => Stages([0], seedOf: _ => 7),
        "stages far below the player's" => Stages(Enumerable.Range(0, 10_000)),
        "a rank of -7" => ("/spider/sking_uprank", """{"rank":-7}"""),
        "a rank of 3" => ("/spider/sking_uprank", """{"rank":3}"""),
        "a ranking of 300" => Ranking(Enumerable.Range(0, 300).Select(index => new UserRankInfo($"u{index}", "N", 300 - index))),
        "a ranking with a name and an id of 100,000 letters" =>
            Ranking([new(new('i', 100_000), new('N', 100_000), 4), new("b", "Bea", 3)]),
        "a ranking with a negative stage" => Ranking([new("a", "A", 4), new("b", "B", -1)]),
        "20 winnable deals" => Deals(_sound.Value),
        "deals of another suit count" => Deals([Solutions.Solve(20000040)!]),
        "a solution against the rules" => Deals([Sound with { solveSteps = OnFinishedPile(Sound.solveSteps) }, _sound.Value[1]]),
        "the same deal twice" => Deals([Sound, Sound]),
        "29 unsound deals before a sound one" => Deals([.. Unsound(29), Sound]),
        "30 unsound deals before a sound one" => Deals([.. Unsound(30), Sound]),
        _ => ("/deals/1", JsonConvert.SerializeObject(_sound.Value) + new string(' ', 5 << 20)),
    };

    /// <summary>
    /// Unless a case gives its own seeds, stage n gets 10000010 + n, which stays a one-suit seed
    /// for the long lists.
    /// </summary>
    private static (string, string) Stages(IEnumerable<int> ids, Func<int, int>? seedOf = null) =>
        ("/spider/sking_matches?suit=1",
            JsonConvert.SerializeObject(ids.Select(id => new SKingMatchInfo(id, seedOf?.Invoke(id) ?? 10000010 + id))));

    private static (string, string) Ranking(IEnumerable<UserRankInfo> users) =>
        ("/spider/sking_rank100", JsonConvert.SerializeObject(users));

    private static (string, string) Deals(IEnumerable<SolvedMatchData> deals) => ("/deals/1", JsonConvert.SerializeObject(deals));

    /// <summary>
    /// The same broken deal over and over, each copy counting towards the thirty deals the client
    /// looks at. After 29 of them a sound deal is the thirtieth and is kept; after 30 it comes too
    /// late.
    /// </summary>
    private static IEnumerable<SolvedMatchData> Unsound(int count) =>
        Enumerable.Repeat(Sound with { solveSteps = OnFinishedPile(Sound.solveSteps) }, count);

    /// <summary>The first move drops its cards on a finished pile instead.</summary>
    private static string OnFinishedPile(string steps) => Regex.Replace(steps, "^(mv:[\\d,]+:\\d+):\\d+", "$1:20");

    /// <summary>
    /// The ids are distinct keys, so they are without gaps exactly when their count equals the
    /// span: 1 to 100 is 100 ids. No case expects gaps, so one would fail the test.
    /// </summary>
    private static string Range(string name, ICollection<int> ids) => ids.Count == 0
        ? $"no {name}"
        : $"{name} {ids.Min()} to {ids.Max()}" + (ids.Count == ids.Max() - ids.Min() + 1 ? "" : " with gaps");

    private static string Count(int count) => count == 0 ? "no" : $"{count}";

    /// <summary>
    /// Each kept deal has its solution in a file of its own, so counting files shows that a refused
    /// deal leaves none behind. No folder means that nothing was written.
    /// </summary>
    private int SolutionFiles()
    {
        var folder = Path.Combine(_host.Options.DataFolder, "SharedData", $"Custom_{typeof(SolvedMatchesData).FullName}");
        return Directory.Exists(folder) ? Directory.GetFiles(folder).Length : 0;
    }
}
