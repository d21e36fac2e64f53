/*
 * Runs the client's online jobs, game signals and ranking dialog against an HTTP server on this
 * machine, and compares the requests it receives and the records that result. A test sets the
 * server's answer, causes some requests, lets the host settle and then takes what was asked. The
 * records are reached through static lookups, so they are shared by the jobs, the dialog and the
 * test. Running the data job again reads them back from storage, which shows what was really
 * saved.
 */
using System.Text;
using Newtonsoft.Json;
using Solitaire.Desktop;
using Solitaire.Spider;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.Online;

public sealed class ClientTests : IDisposable
{
    private const string kFetching = "Fetching Rank...";
    private const string kRankingError = "There is a connection error. Please try again later!";

    private readonly LoopbackServer _server = new();
    private readonly TestHost _host = new();
    private readonly SpiderKingRankingDialog _ranking;

    /// <summary>
    /// The services must be installed before the data job runs, and the server's address goes in
    /// after it, because the job loads the record that holds the address. The placeholders are
    /// filled for each request, as in "/deals/4?n=15".
    /// </summary>
    public ClientTests()
    {
        LocalServices.Install(_host, config: null);
        Locator<SharedUIConfig>.Set(new());
        new InitDataSystemJob().Run();
        (Api.domain, Api.apiWinnableDeals) = (_server.Address, "/deals/#suit#?n=#num#");
        _ranking = Stage.Root.Add(new UICanvas()).Add(new SpiderKingRankingDialog());
    }

    private static APIConfig Api => Records.Get<APIConfig>();

    private static SpiderKingProgressData Player => Records.Get<SpiderKingProgressData>();

    private static SpiderKingMatchData Stages => Records.Get<SpiderKingMatchData>();

    private static SolvedMatchesData Store => Records.Get<SolvedMatchesData>();

    /// <summary>
    /// Serialized to one string, so that comparing two snapshots also covers nested stages, ranks
    /// and deals.
    /// </summary>
    private static string AllRecords =>
        JsonConvert.SerializeObject(new Data[] { Player, Stages, Store, Records.Get<SpiderKingRankData>() });

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_first_start_fetches_stages_and_a_first_win_registers_and_is_ranked()
    {
        _server.Answer = url => (200, url switch
        {
            "/spider/sking_matches?suit=2&from=0" =>
                """[{"matchId":0,"seed":20000010,"stepToSolve":9},{"matchId":1,"seed":20000020}]""",
            "/spider/sking_uprank" => """{"rank":0}""",
            _ => url.Contains("register") ? """{"_id":"p7"}""" : "[]",
        });
        // No stage is won yet, so stages are asked for but no rank.
        Assert.Equal(
            [.. SpiderConstant.SuitCounts.Select(suit => $"GET /spider/sking_matches?suit={suit}&from=0")],
            Requests(new InitSpiderKingJob("\r\n\nA&b é\r\n\n").Run));
        // The line breaks around the given name are trimmed, and five digits are appended.
        Assert.Matches(@"^A&b é\d{5}$", Player.name);
        Assert.Equal(new() { [0] = 20000010, [1] = 20000020 }, Stages.matches[2]);

        // One stage won in the two-suit game; the signal's seed, 20000010, leads the client to
        // that suit.
        Player.stages[2] = 1;
        // The list is in sorted order, not in the order of sending: the upload carries the id
        // "p7", which only the reply to the registration supplies.
        Assert.Equal(
        [
            "GET /spider/sking_matches?suit=2&from=1",
            $"GET /spider/sking_register?name=A%26b%20%C3%A9{Player.name[^5..]}",
            """POST /spider/sking_uprank application/json {"userId":"p7","suit":2,"stage":1}""",
        ], Requests(() => SignalHub.Fire(new SpiderKingWinGameSignal(20000010))));
        Assert.Equal(("p7", 0, ServerRequest.Now), (Player.userId, Player.ranks[2], Player.lastUpdates[2]));
    }

    [Fact]
    public void A_later_start_asks_only_for_what_runs_low_or_is_stale()
    {
        (Player.userId, Player.stages) = ("p7", new() { [1] = 5, [2] = 6, [4] = 0 });
        (Player.lastUpdates[1], Player.lastUpdates[2]) = (ServerRequest.Now - 600, ServerRequest.Now - 599);
        // Stage 30 is the highest one stored for each suit count. A player at stage 5 has 25
        // ahead, which is enough; one at stage 6 has 24, so more are asked for, starting from 30.
        // Ranks turn stale at 600 seconds, not at 599, and the four-suit game has no win to rank.
        foreach (var suit in SpiderConstant.SuitCounts)
            Stages.matches[suit][30] = suit * 10000000;

        Assert.Equal(
        [
            "GET /spider/sking_matches?suit=2&from=30",
            """POST /spider/sking_uprank application/json {"userId":"p7","suit":1,"stage":5}""",
        ], Requests(new InitSpiderKingJob("A").Run));
    }

    [Fact]
    public void Winnable_deals_are_dropped_as_their_games_end_and_refilled_once_when_few()
    {
        // Eleven deals are enough and ten are few, so only the four-suit store is refilled at the
        // start.
        foreach (var suit in SpiderConstant.SuitCounts)
            Store.Add(Enumerable.Range(suit * 10000000, suit == 4 ? 10 : 11).Select(Winnable));
        Assert.Equal(["GET /deals/4?n=15"], Requests(new InitSpiderWinnableDealJob().Run));
        Assert.Empty(Requests(() => SignalHub.Fire(new WinGameSignal(164, GameType.Random))));

        // The reply repeats a deal already in the store, with other steps, and adds a new one. The
        // stored steps must win over the repeated ones.
        var (stored, sound) = (Winnable(10000005), Solutions.Solve(10000020)!);
        _server.Answer = _ => (200, JsonConvert.SerializeObject(new[] { stored with { solveSteps = "other" }, sound }));
        Assert.Equal(["GET /deals/1?n=15"], Requests(() =>
        {
            SignalHub.Fire(new WinGameSignal(10000000, GameType.RandomWinnable));
            // The first signal brings the store down to ten and starts a refill; this one drops
            // another deal while that request is still under way, and must not start a second.
            SignalHub.Fire(new AbandonGameSignal(10000001, GameType.Custom));
        }));

        new InitDataSystemJob().Run();
        // Eleven deals less the two that were played, plus the new one, make ten.
        Assert.Equal((10, false, ""), (Store.GetMatchCount(1), Store.Has(10000000), Store.LoadCustom("10000001")));
        Assert.Equal(stored, Store.GetSolvedMatchData(10000005));
        Assert.Equal(sound, Store.GetSolvedMatchData(sound.seed));

        static SolvedMatchData Winnable(int seed) => new(seed, 1, 2, "d:14");
    }

    [Theory]
    [InlineData(500, """{"rank":3,"_id":"x"}""")]
    [InlineData(201, "[]")]
    [InlineData(200, "")]
    [InlineData(200, "<html>Sign in to this network</html>")]
    [InlineData(200, "{}")]
    [InlineData(200, """[{"matchId":5,"seed":10000010,"solveSteps":"d:14"},null]""")]
    [InlineData(200, """[{"matchId":0,"seed":7,"solveSteps":"d:14","stage":"high"}]""")]
    public void Refusals_and_garbage_change_no_record(int status, string text)
    {
        _server.Answer = _ => (status, text);
        var before = AskForEverything();
        _host.Settle();

        Assert.Equal(before, AllRecords);
        Assert.Contains(kRankingError, TestApp.Texts);
        // With status 200 each of the eight replies is read, fails and logs one exception. Any
        // other status, even 201, is a refusal and logs none.
        Assert.Equal(status == 200 ? 8 : 0, _host.TakeLog(LogLevel.Exception).Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://127.0.0.1:1")]
    public void An_address_that_leads_nowhere_changes_no_record(string domain)
    {
        Api.domain = domain;
        var before = AskForEverything();
        _host.Settle();
        Assert.Equal(before, AllRecords);
        Assert.Contains(kRankingError, TestApp.Texts);
    }

    [Fact]
    public void Frames_go_on_while_the_server_is_silent_and_requests_give_up_after_fifteen_seconds()
    {
        _server.Answer = _ => null;
        var before = AskForEverything();
        // Just short of the limit of fifteen seconds the dialog must still be waiting; the next
        // 0.2 seconds go past it.
        _host.Run(14.9f);
        Assert.Contains(kFetching, TestApp.Texts);

        _host.Run(0.2f);
        _host.Settle();
        Assert.Contains(kRankingError, TestApp.Texts);
        Assert.Equal(before, AllRecords);

        // A refill under way holds back the next, so this one gets through only if the timeout has
        // ended the earlier one.
        var deal = Solutions.Solve(10000020)!;
        _server.Answer = _ => (200, JsonConvert.SerializeObject(new[] { deal }));
        Requests(() => SignalHub.Fire(new WinGameSignal(10000000, GameType.Random)));
        Assert.True(Store.Has(deal.seed));
    }

    [Fact]
    public void The_ranking_shows_names_as_plain_text_is_kept_for_ten_minutes_and_outlasts_a_failure()
    {
        _server.Answer = _ => (200, """[{"userId":"a","name":"<b>Ann\nB","stage":9},{"userId":"b","stage":2}]""");
        Assert.Equal(["GET /spider/sking_rank100?suit=4"], Requests(() => _ranking.Show(4)));
        var list = Assert.Single(TestApp.Texts, text => text.Contains("Stage"));
        // The first line is a heading and is skipped. Stages count from 0, so 9 is shown as 10.
        // The line break in the name becomes a space, since it would otherwise split the entry,
        // and a missing name leaves its place empty.
        Assert.Equal([$"<pos=10%>1. {RichText.Escape("<")}b>Ann B<pos=70%>10", "<pos=10%>2. <pos=70%>3"], list.Split('\n')[1..]);

        _server.Answer = _ => (503, "");
        _host.Step(598);
        Assert.Empty(Requests(() => _ranking.Show(4)));
        _host.Step(2);
        // The list now has to come from storage, and since the job also loads the address anew,
        // the server's must be set again.
        new InitDataSystemJob().Run();
        Api.domain = _server.Address;
        Assert.Single(Requests(() => _ranking.Show(4)));
        Assert.Contains(list, TestApp.Texts);
    }

    [Fact]
    public void Won_games_are_uploaded_when_switched_on_and_until_they_are_accepted()
    {
        var games = Records.Get<GameHistory>().records;
        games.AddRange([new() { seed = 20000010, isWin = true, move = 90, time = 300 }, new() { seed = 10000010 }]);
        (Records.Get<StatisticsData>().twoSuits.gamesWon, Records.Get<StatisticsData>().twoSuits.gamesPlayed) = (1, 4);
        // The job runs while uploading is off, and is not run again after the switch is turned on,
        // so the switch has to be read at each new game.
        new InitRecordMatchJob().Run();
        Assert.Empty(Requests(Deal));

        Api.enableRecordMatches = true;
        // Two new games in a row cause one upload, as the first is still under way. The server
        // answers 404 by default, so the games stay unsent and go out again with the next deal.
        Assert.Single(Requests(() => { Deal(); Deal(); }));
        _server.Answer = _ => (200, "thanks");
        // Only the won game is sent. One win in four games gives the rate of 25.0.
        Assert.Equal(
            "POST /spider/recordMatches application/json "
            + """[{"seed":20000010,"isWin":true,"move":90,"time":300,"user_won_total":1,"user_win_rate":25.0}]""",
            Assert.Single(Requests(Deal)));

        // A lost game causes no request, yet it is marked as submitted like the others.
        games.Add(new() { seed = 40000010 });
        Assert.Empty(Requests(Deal));
        Assert.All(games, game => Assert.True(game.isSubmitted));

        static void Deal() => SignalHub.Fire<NewGameSignal>();
    }

    // A 4 MB error page, read whole, took hundreds of megabytes on its way to the log.
    [Theory]
    [InlineData("x")]
    [InlineData("♠")]
    public void Of_an_error_page_only_as_much_as_a_log_line_keeps_is_read(string letter)
    {
        // The limit counts bytes, and "♠" takes three in UTF-8, so only a third as many of them
        // are kept. The whole-number division leaves out a letter that the limit would cut in two.
        var size = Encoding.UTF8.GetByteCount(letter);
        _server.Answer = _ => (500, string.Concat(Enumerable.Repeat(letter, (4 << 20) / size - 1)));
        var request = new ServerRequest("/spider/sking_uprank", new { });
        Runner.StartCoroutine(Send());
        _host.Settle();

        Assert.Equal(500, request.ResponseCode);
        Assert.Equal(string.Concat(Enumerable.Repeat(letter, Log.kLongestMessage / size)) + Log.kCutMark, request.Text);

        IEnumerator<Wait> Send()
        {
            yield return request.Send();
        }
    }

    /// <summary>Starts eight requests of four kinds, and returns the records as they were before.</summary>
    private string AskForEverything()
    {
        (Player.name, Player.userId, Player.stages[1]) = ("Ann", "p7", 1);
        var before = AllRecords;
        new InitSpiderWinnableDealJob().Run();
        new InitSpiderKingJob("A").Run();
        _ranking.Show(1);
        return before;
    }

    /// <summary>
    /// Returns everything the server received since the last call, so requests that an earlier step
    /// left untaken are included.
    /// </summary>
    private string[] Requests(System.Action cause)
    {
        cause();
        _host.Settle();
        return _server.TakeRequests();
    }
}
