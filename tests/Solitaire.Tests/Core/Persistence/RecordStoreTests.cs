/*
 * Checks how a DataSystem keeps records in files below the data folder, and what it does with
 * files that it cannot use. The tests put raw text in place with Write, or save records, and then
 * call Load, which gives a fresh store that knows just what the files say, like a new start of the
 * app. A file or folder that is refused is set aside under a name with ".damaged" in it and costs
 * one warning. TakeLog empties the log, so each call returns the warnings since the one before.
 */
using Solitaire.FreeCell;
using Solitaire.Spider;

namespace Solitaire.Tests.Persistence;

public sealed class RecordStoreTests : HostTest
{
    /// <summary>
    /// A record of the profile has a file named after its full type name. CommonUserData and
    /// SpiderSessionData share the array in SharedData/Common instead.
    /// </summary>
    private const string kUserFile = "DefaultProfile/Solitaire.Spider.SpiderUserData";
    private const string kProgressFile = "DefaultProfile/Solitaire.Spider.SpiderKingProgressData";

    [Fact]
    public void Records_are_stored_in_their_exact_form()
    {
        var store = Load();
        // This record is fetched but not saved. It is still written to the shared file with the
        // session data, at Version 0, while a record that was saved once has Version 1.
        store.Get<CommonUserData>();
        store.Get<SpiderSessionData>().Save();
        store.Get<SpiderUserData>().Save();
        store.Get<FreeCellUserData>().Save();
        store.Get<FreeCell.StatisticsData>().Save();
        // The history is stored under short names: the 5 comes back as "d", the seed 7 as "s" and
        // the win as "w".
        store.Get<GameHistory>().Add(new() { playedTime = 5, seed = 7, isWin = true });
        store.Get<GameHistory>().Save();

        // The comparison is exact, so the order of the fields and the form of the numbers, such as
        // 1.0, are part of the format. Renaming or moving a field breaks these texts.
        AssertFile("SharedData/Common", """
            [{"$type":"Solitaire.CommonUserData","backgroundThemeId":null,"cardFrontThemeId":null,"cardBackThemeId":null,
            "soundEffectsVolume":1.0,"musicVolume":1.0,"singleTapToMove":true,"autoHideBottomBar":true,"winGameAnimation":true,
            "orientation":2,"firstLaunchTime":0,"updateGameTime":0,"currentVersion":null,"lastPlayGameID":0,"spiderKingSuit":0,
            "Version":0},{"$type":"Solitaire.SpiderSessionData","isPlaying":false,"seed":0,"playTime":0,"Version":1}]
            """);
        AssertFile(kUserFile, """
            {"$type":"Solitaire.Spider.SpiderUserData","numberOfSuit":-1,"enableUnrestrictedDeal":false,"enableShowTimer":true,
            "enableGameAssistant":false,"enableWinnableDeal":true,"layoutDirection":1,"tutorialStep":2147483647,"level":1,"xp":0,
            "queueMatches":[],"Version":1,"bookedGames":[]}
            """);
        AssertFile("DefaultProfile/Solitaire.FreeCell.FreeCellUserData", """
            {"$type":"Solitaire.FreeCell.FreeCellUserData","layoutDirection":1,"enableAutoMoveCards":true,"enableShowTimer":true,
            "enableGameAssistant":true,"level":1,"xp":0,"Version":1,"bookedGames":[]}
            """);
        AssertFile("DefaultProfile/Solitaire.FreeCell.StatisticsData", """
            {"$type":"Solitaire.FreeCell.StatisticsData","gamesPlayed":0,"gamesWon":0,"gamesLost":0,"bestTime":0,
            "averageTime":0.0,"worstTime":0,"bestMoves":0,"averageMoves":0.0,"worstMoves":0,"currentWinStreak":0,
            "longestWinStreak":0,"currentLoseStreak":0,"longestLoseStreak":0,"bookedGames":[],"Version":1}
            """);
        AssertFile("DefaultProfile/Solitaire.Spider.GameHistory", """
            {"$type":"Solitaire.Spider.GameHistory","records":[{"d":5,"s":7,"t":0,"w":true,"sc":0,"m":0,"is":false}],
            "bookedGames":[],"Version":1}
            """);
    }

    [Fact]
    public void What_a_file_leaves_out_keeps_its_default_and_what_it_adds_is_ignored()
    {
        // The type stands last here and must still be found. The stages given are merged into the
        // default ones, so "2":9 changes the second of three and the others stay 0.
        Write(kProgressFile,
            """{"stages":{"2":9},"Version":4,"x":1,"$type":"Solitaire.Spider.SpiderKingProgressData"}""");
        Write("SharedData/Common", """[{"singleTapToMove":false,"$type":"Solitaire.CommonUserData"}]""");
        var store = Load();
        var progress = store.Get<SpiderKingProgressData>();
        Assert.Equal((4, "", "0 9 0"), (progress.Version, progress.name, string.Join(' ', progress.stages.Values)));
        Assert.False(store.Get<CommonUserData>().singleTapToMove);
        Assert.Empty(Host.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void Files_that_no_record_claims_are_left_alone()
    {
        // These lie in the record folders and partly begin like a record's name, but must be
        // neither reported, renamed nor overwritten.
        string[] others =
            ["DefaultProfile/.hidden", "SharedData/note", $"{kUserFile}~", $"{kUserFile}.bak", "SharedData/Common.old"];
        foreach (var name in others)
            Write(name, "not JSON");
        Load().Get<SpiderUserData>().Save();
        Assert.Empty(Host.TakeLog(LogLevel.Warning));
        Assert.All(others, name => Assert.Equal("not JSON", File.ReadAllText(PathOf(name))));
    }

    [Fact]
    public void A_null_counts_as_left_out_and_a_text_stays_as_it_is_written()
    {
        // The name looks like a date, which a JSON reader may turn into a date value and write
        // back differently; it must stay plain text. A null stage falls back to 0, and null ranks
        // to their default of -1.
        Write(kProgressFile, """
            {"$type":"Solitaire.Spider.SpiderKingProgressData","userId":null,"name":"2020-01-02T03:04:05Z","ranks":null,
            "stages":{"1":null,"2":9},"Version":null}
            """);
        // The null entry is dropped from the list, so code that walks the history meets just the
        // record with seed 7.
        Write("DefaultProfile/Solitaire.Spider.GameHistory",
            """{"$type":"Solitaire.Spider.GameHistory","records":[null,{"s":7}]}""");
        var store = Load();
        var progress = store.Get<SpiderKingProgressData>();
        Assert.Equal(("", "2020-01-02T03:04:05Z", -1, "0 9 0"),
            (progress.userId, progress.name, progress.ranks[4], string.Join(' ', progress.stages.Values)));
        Assert.Equal(7, Assert.Single(store.Get<GameHistory>().records).seed);
    }

    [Fact]
    public void A_text_that_cannot_be_written_back_is_saved_with_a_replacement_character_and_read_again()
    {
        var store = Load();
        // Half of a surrogate pair has no UTF-8 form. The save puts U+FFFD in its place, so that
        // the file can be read on the next start.
        store.Get<SpiderKingProgressData>().name = "A\ud800";
        store.Get<SpiderKingProgressData>().Save();
        Assert.Equal("A\ufffd", Load().Get<SpiderKingProgressData>().name);
        Assert.Empty(Host.TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// The strays have the wrong folder, the wrong file form for their folder, or a type that does
    /// not match the file name. Their Version 9 tells them apart from the proper saves, which have
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("SharedData/Solitaire.CommonUserData", """{"$type":"Solitaire.CommonUserData","Version":9}""")]
    [InlineData("DefaultProfile/Common", """[{"$type":"Solitaire.CommonUserData","Version":9}]""")]
    [InlineData("SharedData/Solitaire.Spider.SpiderUserData",
        """{"$type":"Solitaire.Spider.SpiderUserData","Version":9}""")]
    [InlineData("DefaultProfile/Solitaire.RateData", """{"$type":"Solitaire.RateData","Version":9}""")]
    [InlineData("SharedData/Solitaire.RateData", """{"$type":"Solitaire.Spider.SpiderUserData","Version":9}""")]
    public void A_stray_copy_of_a_record_is_set_aside_once_and_never_hides_its_saves(string stray, string text)
    {
        var store = Load();
        store.Get<CommonUserData>().Save();
        store.Get<SpiderUserData>().Save();
        // Where the stray bears the name of RateData, no proper save of it is made, so the stray
        // is the one file of that name.
        if (!stray.EndsWith("RateData", StringComparison.Ordinal))
            store.Get<RateData>().Save();
        Write(stray, text);

        // The first start sets the stray aside and the second must find nothing left to report,
        // hence a single warning for both.
        for (var start = 0; start < 2; start++)
        {
            store = Load();
            Assert.All(new Data[] { store.Get<CommonUserData>(), store.Get<SpiderUserData>() },
                record => Assert.Equal(1, record.Version));
        }

        Assert.Single(Host.TakeLog(LogLevel.Warning));
        var kept = Assert.Single(Directory.GetFiles(PathOf(""), "*.damaged1", SearchOption.AllDirectories));
        Assert.Equal(text, File.ReadAllText(kept));
    }

    /// <summary>
    /// Among the cases are text that breaks off, text that goes on after its end, a missing type,
    /// types that are no records, and half of a surrogate pair. One bad entry in the shared array
    /// condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData(kUserFile, """{"$type":"Solitaire.Spider.SpiderUserData","level":""")]
    [InlineData(kUserFile, """{"$type":"Solitaire.Spider.SpiderUserData","level":3""")]
    [InlineData(kUserFile, """{"$type":"Solitaire.Spider.SpiderUserData"},"level":30}""")]
    [InlineData(kUserFile, """{"level":30}""")]
    [InlineData(kUserFile, """{"$type":"System.Text.StringBuilder"}""")]
    [InlineData(kUserFile, """{"$type":"Solitaire.TableauLock, Solitaire.Core"}""")]
    [InlineData("SharedData/Common", """[{"$type":"Solitaire.CommonUserData"},{"$type":"Solitaire.Nothing"}]""")]
    [InlineData("SharedData/Common", "")]
    [InlineData("SharedData/Common", """[{"$type":"Solitaire.CommonUserData","currentVersion":"1\udc00"}]""")]
    public void An_unreadable_file_is_set_aside_and_survives_the_next_save(string name, string text)
    {
        Write(name, text);
        var store = Load();
        // Without the file having been moved away, these saves would overwrite the only copy of
        // what the player had.
        store.Get<SpiderUserData>().Save();
        store.Get<CommonUserData>().Save();

        // The user's record began again from its defaults and was saved once, which gives Version
        // 1.
        Assert.Equal(1, Load().Get<SpiderUserData>().Version);
        Assert.Single(Host.TakeLog(LogLevel.Warning));
        Assert.Equal(text,
            File.ReadAllText(Assert.Single(Directory.GetFiles(PathOf(""), "*.damaged*", SearchOption.AllDirectories))));
    }

    /// <summary>
    /// Pairs each of three folders with each of three kinds of obstacle, nine rows in all.
    /// </summary>
    public static TheoryData<string, OddFile> RecordFolders()
    {
        var rows = new TheoryData<string, OddFile>();
        foreach (var folder in new[] { "SharedData", "DefaultProfile", "SharedData/Custom_Solitaire.Spider.SolvedMatchesData" })
        {
            foreach (var kind in new[] { OddFile.Link, OddFile.Pipe, OddFile.Huge })
                rows.Add(folder, kind);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(RecordFolders))]
    public void Anything_but_a_folder_where_records_are_kept_is_set_aside_before_or_during_a_run_and_never_followed(
        string folder, OddFile kind)
    {
        // The target of the links. It must still be empty at the end, which proves that no save
        // was written through a link.
        var outside = TestHost.NewScratchFolder();
        // The first round has the obstacle in place before loading. The second puts it there after
        // loading, so that the saves are the first to meet it.
        foreach (var isBeforeLoad in new[] { true, false })
        {
            if (isBeforeLoad)
                OddFiles.Make(PathOf(folder), kind, outside);
            var store = Load();
            // Loading reads the record folders, and passes over the custom ones unless a link stands there.
            var atLoad = Host.TakeLog(LogLevel.Warning);
            // A pipe or a huge file in place of the custom folder is noticed only when SaveCustom
            // needs that folder, so no warning is expected from loading. A link there is reported
            // at once.
            var isJudgedAtLoad = !folder.Contains('/', StringComparison.Ordinal) || kind == OddFile.Link;
            Assert.Equal(isBeforeLoad && isJudgedAtLoad, atLoad.Length > 0);
            if (!isBeforeLoad)
                OddFiles.Make(PathOf(folder), kind, outside);
            store.Get<RateData>().Save();
            store.Get<SpiderUserData>().Save();
            store.Get<SolvedMatchesData>().SaveCustom("1", "steps");

            // Loading and three saves together may report the obstacle just once.
            var warning = Assert.Single([.. atLoad, .. Host.TakeLog(LogLevel.Warning)]);
            Assert.Contains($".{Path.GetFileName(folder)}.damaged", warning);
            Assert.Equal("steps", File.ReadAllText(PathOf("SharedData/Custom_Solitaire.Spider.SolvedMatchesData/1")));
            var saved = Load();
            // The second round saves records that the first had already saved, so the version is
            // not fixed. Anything but 0 shows that the record was read from its file.
            Assert.All(new Data[] { saved.Get<RateData>(), saved.Get<SpiderUserData>() },
                record => Assert.NotEqual(0, record.Version));
        }

        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    [Fact]
    public void A_failed_save_is_a_warning()
    {
        // Makes the disk count as full for every path. The save must not throw, as a player should
        // be able to go on without it.
        Host.FullFor = _ => true;
        Load().Get<SpiderUserData>().Save();
        Assert.Single(Host.TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// A default text of "null" leaves the built-in level of 1 without a warning, while text that
    /// is not JSON gives the same level and one warning.
    /// </summary>
    [Theory]
    [InlineData("""{"level":7}""", 7, 0)]
    [InlineData("null", 1, 0)]
    [InlineData("{oops", 1, 1)]
    public void A_new_record_is_made_from_its_default_text_if_that_can_be_read(string text, int level, int warnings)
    {
        var store = Load();
        store.SetDefault<SpiderUserData>(text);
        store.SetDefault<SpiderUserData>("");
        Assert.Equal(level, store.Get<SpiderUserData>().level);
        Assert.Equal(warnings, Host.TakeLog(LogLevel.Warning).Length);
    }

    [Fact]
    public void Counters_stop_at_their_maximum_and_impossible_figures_are_put_right_on_loading()
    {
        // On loading, negative figures and NaN become 0. gamesLost is one below the maximum, so
        // the first loss reaches it and the second must not overflow to a negative number. The
        // longest streak follows the current one up to the maximum.
        Write("DefaultProfile/Solitaire.FreeCell.StatisticsData", """
            {"$type":"Solitaire.FreeCell.StatisticsData","gamesPlayed":2147483647,"gamesWon":-5,"gamesLost":2147483646,
            "currentLoseStreak":2147483647,"averageTime":NaN,"bestTime":-3,"worstMoves":-1}
            """);
        // A null suit is replaced with fresh statistics. The played games of the other suit are
        // raised to cover those won and lost, which is why the maximum is expected below and not
        // 1.
        Write("DefaultProfile/Solitaire.Spider.StatisticsData", """
            {"$type":"Solitaire.Spider.StatisticsData","oneSuit":null,
            "twoSuits":{"gamesPlayed":-1,"gamesWon":2147483647,"gamesLost":2,"currentWinStreak":3,"averageMoves":-2.5}}
            """);
        var store = Load();

        var freeCell = store.Get<FreeCell.StatisticsData>();
        freeCell.AddLoss();
        freeCell.AddLoss();
        // Equivalent compares just the members listed here and passes over the rest of the record.
        Assert.Equivalent(new
        {
            gamesPlayed = int.MaxValue,
            gamesWon = 0,
            gamesLost = int.MaxValue,
            currentLoseStreak = int.MaxValue,
            longestLoseStreak = int.MaxValue,
            averageTime = 0f,
            bestTime = 0,
            worstMoves = 0,
        }, freeCell);
        var spider = store.Get<Spider.StatisticsData>();
        spider.twoSuits.AddWin(time: 60, moves: 100);
        Assert.Equivalent(new StatisticsSuit(), spider.oneSuit);
        Assert.Equivalent(new
        {
            gamesPlayed = int.MaxValue,
            gamesWon = int.MaxValue,
            gamesLost = 2,
            currentWinStreak = 4,
            longestWinStreak = 4,
            bestTime = 60,
            worstTime = 60,
        }, spider.twoSuits);
        // The average of -2.5 counts as 0, and one game of 100 moves among some two billion adds
        // about 0.00000005.
        Assert.InRange(spider.twoSuits.averageMoves, 0, 0.001f);
    }

    [Fact]
    public void A_record_keeps_files_of_its_own()
    {
        var record = Load().Get<GameHistory>();
        // Custom files lie in a folder made of "Custom_" and the record's type name, with the
        // given key as the file name.
        record.SaveCustom("12", "text");
        AssertFile("DefaultProfile/Custom_Solitaire.Spider.GameHistory/12", "text");
        Assert.Equal("text", record.LoadCustom("12"));
        record.DeleteCustom("12");
        Assert.Equal("", record.LoadCustom("12"));

        // Reading a pipe waits for a writer, so LoadCustom has to recognise it and return with a
        // warning instead of hanging.
        OddFiles.Make(PathOf("DefaultProfile/Custom_Solitaire.Spider.GameHistory/13"), OddFile.Pipe, "");
        Assert.Equal("", record.LoadCustom("13"));
        Assert.Single(Host.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void The_history_keeps_the_latest_hundred_games()
    {
        var history = new GameHistory();
        // Adds 101 games. Seed 0 is the oldest and falls out, and the others stay in the order in
        // which they were added.
        for (var seed = 0; seed <= 100; seed++)
            history.Add(new() { seed = seed });
        Assert.Equal(Enumerable.Range(1, 100), history.records.Select(record => record.seed));
    }

    [Fact]
    public void A_cached_value_lasts_until_it_is_taken_or_its_second_has_passed()
    {
        // A lifespan of 0 still lasts through the current second, so the value can be read until
        // the clock moves on.
        MemCache.Set("brief", 1, lifespan: 0);
        MemCache.Set("lasting", 2);
        // Setting null does not remove or replace the value: 2 is still there below.
        MemCache.Set("lasting", null);
        Assert.Equal(1, MemCache.Get<int>("brief"));
        Host.Step(1);
        // The order of the calls matters. The second one takes "lasting" out of the cache, so the
        // third finds nothing and gives the default of int.
        Assert.Equal([0, 2, 0],
            new[] { MemCache.Get<int>("brief"), MemCache.Get<int>("lasting", true), MemCache.Get<int>("lasting") });
    }

    /// <summary>
    /// Returns a new store on each call, so what a test reads from it came from the files and not
    /// from an earlier store's memory.
    /// </summary>
    private static DataSystem Load()
    {
        var store = new DataSystem();
        store.Load();
        return store;
    }

    private string PathOf(string name) => Path.Combine(Host.Options.DataFolder, name);

    private void Write(string name, string text) => SafeFile.Write(PathOf(name), text);

    /// <summary>
    /// Removes the line breaks from the expected text, which are there for reading only; the files
    /// hold a single line.
    /// </summary>
    private void AssertFile(string name, string lines) =>
        Assert.Equal(lines.ReplaceLineEndings(""), File.ReadAllText(PathOf(name)));
}
