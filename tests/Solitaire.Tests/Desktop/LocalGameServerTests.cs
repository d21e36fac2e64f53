/*
 * Sends requests to the built-in game server and checks rankings, ladder stages, winnable deals
 * and the tutorial. Ask starts a new server over the same data folder for each request, so
 * whatever one request leaves for the next must have gone through the server's file. AssertWins
 * replays a deal's stored solution under the real Spider rules, which ties the served data to the
 * game itself.
 */
using Newtonsoft.Json;
using Solitaire.Desktop;
using Solitaire.Spider;

namespace Solitaire.Tests.Desktop;

public sealed class LocalGameServerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public async Task Players_are_ranked_by_stage_across_runs_and_a_damaged_file_locks_nobody_out()
    {
        // The %26 is an encoded ampersand and must come back as "A&n"; left undecoded, it would
        // show in the ranking below.
        var ann = (await Ask<Dictionary<string, string>>("sking_register?name=A%26n"))["_id"];
        var bob = (await Ask<Dictionary<string, string>>("sking_register?name=Bob"))["_id"];
        // Ranks count from zero and the requests run in this order: Bob leads at 3, Ann enters
        // behind him at 2, then passes him at 4.
        int[] ranks = [await Rank(bob, 3), await Rank(ann, 2), await Rank(ann, 4)];
        Assert.Equal([0, 1, 0], ranks);
        Assert.Equal([new(ann, "A&n", 4), new(bob, "Bob", 3)], await Ask<UserRankInfo[]>("sking_rank100?suit=2"));
        Assert.Empty(await Ask<UserRankInfo[]>("sking_rank100?suit=1"));

        // Text cut short, a player that is null, and a name with half a surrogate pair: the last
        // two are well-formed JSON with unusable content.
        string[] damagedFiles =
            ["""{"players":""", """{"players":{"x":null}}""", """{"players":{"x":{"name":"\ud800","stages":{}}}}"""];
        foreach (var damaged in damagedFiles)
        {
            File.WriteAllText(Path.Combine(_host.Options.DataFolder, LocalGameServer.kFileName), damaged);
            // The damaged file no longer holds Bob's registration, yet his old id must still be
            // accepted and ranked first.
            Assert.Equal(0, await Rank(bob, 4));
        }

        async Task<int> Rank(string userId, int stage) =>
            (await Ask<Dictionary<string, int>>("sking_uprank", new { userId, suit = 2, stage }))["rank"];
    }

    [Fact]
    public async Task A_pipe_in_the_place_of_its_file_is_set_aside()
    {
        OddFiles.Make(Path.Combine(_host.Options.DataFolder, LocalGameServer.kFileName), OddFile.Pipe, "");
        Assert.NotEmpty((await Ask<Dictionary<string, string>>("sking_register?name=Ann"))["_id"]);
        Assert.Single(_host.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public async Task The_ladder_goes_round_and_winnable_deals_come_in_turn_with_their_solutions()
    {
        var seeds = SpiderSeeds.BySuitCount[4];
        var stages = await Ask<SKingMatchInfo[]>("sking_matches?suit=4&from=199");
        // Stage numbers run on while the seeds start over: stage 200 uses the ladder's first seed
        // again.
        Assert.Equal([new(199, seeds.Ladder[199]), new(200, seeds.Ladder[0])], stages[..2]);

        const string kDeals = "winnable_deals?suit=4&num=2";
        // Two requests for two deals must give the first four seeds without a repeat, though a new
        // server answers each, so the place in the list has to be kept.
        SolvedMatchData[] deals = [.. await Ask<SolvedMatchData[]>(kDeals), .. await Ask<SolvedMatchData[]>(kDeals)];
        Assert.Equal(seeds.Winnable[..4], deals.Select(deal => deal.seed));
        Assert.All(deals, AssertWins);
    }

    [Fact]
    public void The_tutorial_is_the_seeds_set_aside_for_it_each_with_a_solution_that_wins()
    {
        var config = JsonConvert.DeserializeObject<TutorialConfig>(BuiltInDocuments.Read("tutorialConfig.json"))!;
        var deals = JsonConvert.DeserializeObject<SolvedMatchData[]>(BuiltInDocuments.TutorialDeals)!;
        Assert.Equal(SpiderSeeds.BySuitCount.Values.SelectMany(seeds => seeds.Tutorial), deals.Select(deal => deal.seed));
        // The configuration must name the same seeds in the same order as the deals, suit count by
        // suit count.
        Assert.Equal(SpiderConstant.SuitCounts.SelectMany(config.GetSeeds), deals.Select(deal => deal.seed));
        Assert.All(deals, AssertWins);
    }

    private static void AssertWins(SolvedMatchData deal)
    {
        var hub = new GameHub<SpiderGameData>();
        SpiderRules.RegisterTable(hub);
        // Solution steps go through the hub as actions, so their executor is registered along with
        // the rules before any step is processed.
        hub.Register(new ReplayGameStepActionExecutor());
        hub.Process(new NewGameAction(deal.seed));
        SolveSteps.Parse(deal.seed, deal.solveSteps)!.ForEach(step => hub.Process(step));
        Assert.Equal(SpiderConstant.kFinishedPileCount, hub.GameData.TotalFinishedPile);
    }

    /// <summary>Each request goes to a server that has just started.</summary>
    private async Task<T> Ask<T>(string path, object? body = null)
    {
        using var http = new LocalHttp(_host.Options.DataFolder);
        var url = $"{APIConfig.kBuiltInDomain}/spider/{path}";
        using var content = new StringContent(JsonConvert.SerializeObject(body));
        // Without a body the request is a GET, and the content prepared above is not sent.
        using var reply = await (body is null ? http.Client.GetAsync(url) : http.Client.PostAsync(url, content));
        return JsonConvert.DeserializeObject<T>(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
    }
}
