/*
 * Checks how configuration documents reach the game's records, and that a bad one leaves the
 * built-in values whole. A document is read from the configuration file under its key and a second
 * key with a prod_ prefix. The first start of an app version still runs on the built-in documents,
 * and later starts use the configured ones, which is why most tests start the app twice.
 * Assertions then look at the records, the warnings and the scene reached.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.StartUp;

public sealed class ConfigurationTests : IDisposable
{
    private readonly TestApp _app = TestApp.NotStarted();

    /// <summary>
    /// Read afresh from the current record at each use, so it follows a restart. The built-in
    /// document gives 100, which the tests take as the sign that a configured one was not used.
    /// </summary>
    private static int OneSuitXP => Records.Get<SpiderXPConfig>().GetRandomGameXP(1);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_documented_file_applies_from_the_second_start_of_each_version()
    {
        var page = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "configuration.md"));
        // Takes the first json block of the documentation page, so the example printed there is
        // itself under test: its 300 and its support address are expected below. Singleline lets
        // the dot cross line breaks.
        _app.Config = Regex.Match(page, "```json(.*?)```", RegexOptions.Singleline).Groups[1].Value;

        _app.Start();
        Assert.Equal((100, false, ""), Outcome());
        Assert.Equal(APIConfig.kBuiltInDomain, Records.Get<APIConfig>().domain);
        _app.Start();
        Assert.Equal((300, true, "help@example.org"), Outcome());
        Assert.Equal(SceneNames.kMainMenu, Stage.SceneName);

        // Once a version has had its first start, a changed file counts at the very next one, so a
        // single start is enough for 301. A new version begins again with the built-in values,
        // although the file is still there.
        _app.Config = _app.Config.Replace("300", "301");
        _app.Start();
        Assert.Equal(301, OneSuitXP);
        _app.Options = _app.Options with { Version = "1.1.0" };
        _app.Start();
        Assert.Equal((100, false, ""), Outcome());

        static (int, bool, string) Outcome() =>
            (OneSuitXP, Records.Get<RateConfig>().enable, Records.Get<AppInfos>().supportEmail);
    }

    /// <summary>
    /// The first row lacks the plain key and the second has everything. The others fail as a whole:
    /// with only suit 1 given, its 7 is not used either, and the result stays 100.
    /// </summary>
    [Theory]
    [InlineData("""{ "prod_spiderXPConfig": { "randomGameXPs": { "1": 7 } } }""", 100)]
    [InlineData("""{ "spiderXPConfig": 0, "prod_spiderXPConfig": { "randomGameXPs": { "1": 7, "2": 8, "4": 9 } } }""", 7)]
    [InlineData("""{ "spiderXPConfig": 0, "prod_spiderXPConfig": { "randomGameXPs": { "1": 7 } } }""", 100)]
    [InlineData("""{ "spiderXPConfig": 0, "prod_spiderXPConfig": { "randomGameXPs": null } }""", 100)]
    [InlineData("""{ "spiderXPConfig": 0, "prod_spiderXPConfig": "{ broken" }""", 100)]
    [InlineData("not json", 100)]
    public void A_document_needs_both_keys_and_a_bad_one_does_no_harm(string config, int xp)
    {
        _app.Config = config;
        _app.Start().Start();
        Assert.Equal((xp, SceneNames.kMainMenu), (OneSuitXP, Stage.SceneName));
    }

    [Fact]
    public void With_fetching_off_only_the_built_in_documents_are_used()
    {
        // The remote text is fetched first, so there is something the job below must ignore when
        // it runs without fetching. The stored version mark must stay at 0.9 as well.
        _app.Configure("rateConfig", "remote").Start();
        Preferences.SetString("RCVersion", "0.9");
        new InitRemoteConfigJob([("rateConfig", "built in")], fetches: false).Run();
        Assert.Equal(("built in", "0.9"),
            (Locator<RemoteConfig>.Instance.GetData("rateConfig"), Preferences.GetString("RCVersion")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "levelXPs": { "1-9": 0 } }""")]
    [InlineData("""{ "$type": "Other", "levelXPs": { "1-9": 5 }, "rankExtension": { "stepLevel": 1 } }""")]
    public void An_unusable_level_document_gives_way_to_the_built_in_one(string document)
    {
        _app.Configure("levelConfig", document).Start();
        Assert.Contains(_app.Host.TakeLog(LogLevel.Warning), line => line.Contains("levelConfig"));
        // Novice is the title of the first rank in the built-in document, so finding it shows that
        // the fallback is usable and not just that a warning was written.
        Assert.Equal("Novice", Records.Get<LevelConfig>().GetRankInfo(1).title);
    }

    /// <summary>
    /// Each document is valid JSON, so it gets past the parser and has to be refused for its
    /// content: a wrong type, a missing field, or a number out of bounds, such as 99999999999,
    /// which does not fit an int.
    /// </summary>
    public static TheoryData<string, string> BrokenDocuments => new()
    {
        { "appInfos", "[1]" },
        { "appInfos", """{ "playStoreUrl": "https://store.example/other" }""" },
        { "appInfos", """{ "dynamicLinkPrefix": { "a": 1 } }""" },
        { "rateConfig", """{ "enable": "yes" }""" },
        { "rateConfig", """{ "minWinGame": 1e30 }""" },
        { "rateConfig", """{ "minTimeToShow": -1 }""" },
        { "apiConfig", "{}" },
        { "apiConfig", """{ "domain": "ftp://games.example.org", "apiWinnableDeals": "/deals" }""" },
        { "levelConfig", """{ "levelXPs": "x" }""" },
        { "levelConfig", """{ "levelXPs": { "1-2000000000": 1 }, "rankExtension": { "fromLevel": 1, "stepLevel": 1 } }""" },
        { "spiderXPConfig", "{}" },
        { "spiderXPConfig", """{ "randomGameXPs": [1] }""" },
        { "spiderXPConfig", """{ "randomGameXPs": { "1": 2000000000, "2": 1, "4": 1 } }""" },
        { "freecellXPConfig", "{}" },
        { "freecellXPConfig", """{ "randomGameXP": 1e40 }""" },
        { "freecellXPConfig", """{ "randomGameXP": 99999999999 }""" },
        { "tutorialConfig", """{ "tutorialStep": "x" }""" },
        { "tutorialConfig", """{ "oneSuit": [1e12] }""" },
        { "tutorialConfig", """{ "oneSuit": [99999999999] }""" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void A_broken_document_gives_way_whole_to_the_built_in_one(string key, string document)
    {
        // Text that is not JSON is tried first under every key; the row's own document follows and
        // must lead to the same warning.
        _app.Configure(key, "{ broken").Start();
        Assert.Contains(_app.Host.TakeLog(LogLevel.Warning), line => line.Contains($"built-in {key} is used"));
        _app.Configure(key, document).Start();
        Assert.Contains(_app.Host.TakeLog(LogLevel.Warning), line => line.Contains($"built-in {key} is used"));

        // The last arm stands for tutorialConfig. A new key in BrokenDocuments needs an arm of its
        // own, or it would be compared with the wrong record.
        Data record = key switch
        {
            "appInfos" => Records.Get<AppInfos>(),
            "rateConfig" => Records.Get<RateConfig>(),
            "apiConfig" => Records.Get<APIConfig>(),
            "levelConfig" => Records.Get<LevelConfig>(),
            "spiderXPConfig" => Records.Get<SpiderXPConfig>(),
            "freecellXPConfig" => Records.Get<FreeCellXPConfig>(),
            _ => Records.Get<Spider.TutorialConfig>(),
        };
        // Both sides are compared as JSON text, which covers all serialized fields at once. A
        // single value carried over from the broken document would show up as a difference.
        var builtIn = new JsonDataSerializer().Deserialize(BuiltInDocuments.Read($"{key}.json"), record.GetType());
        Assert.Equal(JsonConvert.SerializeObject(builtIn), JsonConvert.SerializeObject(record));
        Assert.Equal(SceneNames.kMainMenu, Stage.SceneName);
    }

    [Fact]
    public void A_tutorial_seed_that_is_no_deal_is_passed_over()
    {
        // The first three seeds are passed over, and the fourth, 10000020, is dealt and still
        // counts as a tutorial game.
        _app.Configure("tutorialConfig", """{ "tutorialStep": 3, "oneSuit": [0, -7, 30000000, 10000020] }""").Start();
        _app.Click("New Game").Settle().Click("Let's play").Settle().AssertTableShowsModel();
        Assert.Equal((10000020, GameType.Tutorial), (TestApp.Game.seed, TestApp.Game.GameType));
    }

    /// <summary>
    /// Parts are compared as numbers from the left, and a missing part counts as zero: 1.2.10 is
    /// below 1.3 because 2 is below 3, while 1.2 equals 1.2.0. A required version that cannot be
    /// read forces nothing.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.3", true)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("2.0", "1.11", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.1", "1.2", false)]
    [InlineData("1.0", "9.x", false)]
    [InlineData("1.0", "9..1", false)]
    public void An_update_is_forced_by_comparing_number_with_number(string running, string required, bool isForced)
    {
        _app.Options = _app.Options with { Version = running };
        _app.ConfigureChanges("appInfos", $$"""{ "forceUpdateVersion": "{{required}}" }""").Start();
        // A forced update keeps the app in its start-up scene; otherwise it goes on to the menu.
        Assert.Equal(isForced ? QuenrakeApp.kStartUpScene : SceneNames.kMainMenu, Stage.SceneName);
        // The leading 9 marks the rows with an unreadable version, so a valid row added above must
        // not start with 9.
        Assert.Equal(required.StartsWith('9'), _app.Host.TakeLog(LogLevel.Warning).Any(line => line.Contains("not a version")));
    }

    /// <summary>
    /// With an empty forceUpdateUrl the phone opens appStoreUrl and Android playStoreUrl; the
    /// desktop row opens the address it is given.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.IPhone, "", "https://store.example/phone")]
    [InlineData(DevicePlatform.Android, "", "https://store.example/other")]
    [InlineData(DevicePlatform.Desktop, "https://quenrake.example/update", "https://quenrake.example/update")]
    public void The_update_button_opens_its_page_at_every_click(DevicePlatform platform, string url, string opened)
    {
        _app.Options = _app.Options with { Platform = platform };
        _app.ConfigureChanges("appInfos", $$"""
            { "forceUpdateVersion": "2", "forceUpdateButton": "Get it", "forceUpdateUrl": "{{url}}",
              "appStoreUrl": "https://store.example/phone", "playStoreUrl": "https://store.example/other" }
            """);
        // The second click only works if the prompt stays open after the first. Each click is
        // reported, but the showing just once.
        _app.Start().Click("Get it").Settle().Click("Get it").Settle();
        Assert.Equal([opened, opened], _app.Host.OpenedUrls);
        Assert.Equal(["event force_update_show", "event force_update_click", "event force_update_click"],
            _app.ReadLog("analytics").Where(line => line.StartsWith("event", StringComparison.Ordinal)));
        // InitMessaging comes right before CheckForceUpdate in the Spider start, so the check
        // never finishes and nothing after it runs.
        Assert.Equal("InitMessaging", _app.FinishedSteps.Last());
    }

    /// <summary>
    /// A new version resets the status and the count of wins only if showAgainInNewVersion is set,
    /// but the waiting time starts again in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, RateStatus.WaiveOnThisVersion, 4)]
    [InlineData(true, RateStatus.NotShowYet, 0)]
    public void A_new_version_restarts_the_wait_for_the_rate_prompt(bool showsAgain, RateStatus status, int gamesWon)
    {
        _app.Start();
        var firstLaunch = Records.Get<CommonUserData>().firstLaunchTime;
        Assert.Equal(_app.Host.StartTime.ToUnixTimeSeconds(), firstLaunch);
        var rate = Records.Get<RateData>();
        (rate.status, rate.gamesWon) = (RateStatus.WaiveOnThisVersion, 4);
        rate.Save();

        Records.Get<RateConfig>().showAgainInNewVersion = showsAgain;
        // The clock has to move on, or the time of the update could not be told from that of the
        // first launch.
        _app.Host.Step(100);
        // The version has not changed yet, so this run must leave the waiting time at the first
        // launch.
        new CheckFirstLaunchJob().Run();
        Assert.Equal(firstLaunch, rate.lastShowTime);
        // Pretending that an older version ran last makes the next run of the job see an update.
        Records.Get<CommonUserData>().currentVersion = "0.9";
        var update = Time.UtcNow.ToUnixTimeSeconds();
        new CheckFirstLaunchJob().Run();

        // After a restart the records are read from the data folder again, which proves that the
        // job saved its changes. The old rate object belongs to the previous run, so both
        // variables are fetched anew.
        _app.Start();
        (var user, rate) = (Records.Get<CommonUserData>(), Records.Get<RateData>());
        Assert.Equal((status, gamesWon, update), (rate.status, rate.gamesWon, rate.lastShowTime));
        Assert.Equal((firstLaunch, update), (user.firstLaunchTime, user.updateGameTime));
    }
}
