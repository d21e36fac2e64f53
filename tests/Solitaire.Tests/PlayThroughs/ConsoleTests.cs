/*
 * Drives the developer console by keys, clicks and typed text, and checks what its commands do to
 * the game, the records, the log and the solver's result files. The console exists only in an app
 * started with isDevelopment: true. Open brings up a command's form from the closed console, Fill
 * and Click then enter values and run it, and Complete waits for a solver batch to report its end
 * in the log. A restart in a test shows which values were stored.
 */
using Kelvoro;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class ConsoleTests
{
    /// <summary>
    /// The deal on the table at the start; a refused command must leave it there.
    /// </summary>
    private const int kSeed = 10_000_010;

    private static readonly TimeSpan _longestBatch = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The closed window stays on the stage, so finding it does not mean that it is open.
    /// </summary>
    private static bool IsOpen => Stage.Find<ConsoleWindow>()!.IsOpen;

    [Fact]
    public void An_ordinary_run_has_no_console()
    {
        using var app = InSpider(kSeed);
        // Without a console the key and both LogConsole calls must simply do nothing.
        app.Press(Key.F12).Settle();
        LogConsole.Hide();
        LogConsole.PushSubView(new());
        Assert.Empty(Stage.Root.Descendants<ConsoleWindow>());
    }

    [Fact]
    public void The_open_console_keeps_the_pointer_and_escape_from_the_game()
    {
        using var app = InSpider(kSeed, isDevelopment: true);
        // A deal from the stock gives the last Escape, the one that reaches the game, something to
        // change.
        app.ClickStock().Settle();
        var before = Columns();

        // This click on the stock falls on the open console, so the columns compared below must
        // not change.
        app.Press(Key.F12).Picture("console-log").ClickStock().Click("Commands").Picture("console-commands");
        // The first click on the group folds its commands away and the next one unfolds them.
        app.Click("Spider");
        Assert.DoesNotContain("Win", Texts);
        // Escape goes back one step at a time: from the form to the commands, then a step that
        // leaves the console open, then the close. Only the fourth one reaches the game.
        app.Click("Spider").Click("Play With Seed").Press(Key.Escape);
        Assert.Contains("Win", Texts);
        app.Press(Key.Escape);
        Assert.True(IsOpen);
        app.Press(Key.Escape).Settle();

        Assert.False(IsOpen);
        Assert.Equal(before, Columns());
        app.Press(Key.Escape).Settle();
        Assert.NotEqual(before, Columns());
    }

    [Fact]
    public void A_typed_seed_is_checked_dealt_and_remembered()
    {
        using var app = InSpider(kSeed, isDevelopment: true);
        // "12x" is refused by the form as no number. 30000000 below is a number, and is refused as
        // a seed instead.
        Open(app, "Play With Seed").Fill("Seed", "12x").Click("Run").Picture("console-refused");
        Assert.Contains(Texts, text => text.StartsWith("Enter a whole number", StringComparison.Ordinal));

        app.Fill("Seed", "30000000").Press(Key.Enter).Click("Run");
        Assert.Contains("Seed 30000000 is invalid!", Texts);
        Assert.Equal(kSeed, Game.seed);

        app.Click("Commands").Click("Play With Seed").Fill("Seed", "20000030").Click("Run").Settle();
        // A valid seed is dealt as a custom game and closes the console.
        Assert.Equal((20_000_030, GameType.Custom, false), (Game.seed, Game.GameType, IsOpen));

        Open(app.Restart(), "Play With Seed");
        Assert.Equal("20000030", Stage.Find<TextField>()!.Text);
    }

    [Fact]
    public void A_corrected_value_runs_at_the_first_click_and_nothing_moves_under_the_pointer()
    {
        using var app = InSpider(kSeed, isDevelopment: true);
        Open(app, "Play With Seed").Fill("Seed", "12x").Press(Key.Enter).Fill("Seed", "20000030");
        var run = Stage.Root.Descendants<Button>().Single(
            button => button.IsLive && button.Descendants<Label>().Any(label => label.Text == "Run"));
        // Enter has brought up the refusal of "12x". If the layout shifted when the button is
        // pressed, the release at the same place would miss it, so the place is compared between
        // press and release.
        var place = Middle(run);
        app.Hold(place);
        Assert.Equal(place, Middle(run));
        app.LetGo(place).Settle();
        Assert.Equal(20_000_030, Game.seed);
    }

    [Fact]
    public void A_faked_link_queues_its_deal()
    {
        using var app = InSpider(kSeed, isDevelopment: true);
        Open(app, "Fake Dynamic Link").Fill("Seed", "12345678").Click("Run").Settle();
        Assert.Equal([12_345_678], Records.Get<SpiderUserData>().queueMatches);
        // The seed is only queued and not dealt, so the console has no reason to close.
        Assert.True(IsOpen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_win_commands_close_the_console_and_reward_from_the_level_that_was_set(int level)
    {
        using var app = InSpider(kSeed, isDevelopment: true);
        // "Is Win" makes the command win the game as well as set the level. The wait lets the win
        // play out until its dialog is up.
        Open(app, "Set level and xp").Fill("Level", $"{level}").Click("Is Win").Settle().Click("Run").Wait(20);
        Assert.False(IsOpen);
        // lastLevel holds the level from before the win's reward, so it must be the one just set.
        Assert.Equal(level, Records.Get<SpiderUserData>().lastLevel);
        Assert.NotNull(Stage.Find<WinGameDialog>());

        Open(app.Restart(), "Win").Wait(20);
        Assert.False(IsOpen);
        Assert.NotNull(Stage.Find<WinGameDialog>());
    }

    [Fact]
    public void Away_from_spider_the_level_is_set_and_winning_says_what_it_needs()
    {
        // The record is changed before the app starts, so that it opens in FreeCell.
        using var app = new TestApp(
            () => Change<CommonUserData>(user => user.lastPlayGameID = GameID.FreeCell), isDevelopment: true);
        Open(app, "Set level and xp").Fill("Level", "7").Fill("Xp", "40").Click("Is Win").Picture("console-level").Click("Run");
        Assert.Contains("This command needs a game of Spider on the table.", Texts);

        app.Restart();
        // The level and XP are set and stored even though the win was refused.
        Assert.Equal((7, 40), (Records.Get<SpiderUserData>().level, Records.Get<SpiderUserData>().xp));
    }

    [Theory]
    [InlineData("Play With Seed")]
    [InlineData("Fake Dynamic Link")]
    [InlineData("Set level and xp")]
    public void Before_consent_a_command_says_that_it_cannot_run(string command)
    {
        using var app = new TestApp(isDevelopment: true);
        Open(app, command).Click("Run");
        // Exactly one error is logged, and it is the command's own message.
        Assert.StartsWith("This command ", Assert.Single(app.Host.TakeLog(LogLevel.Error)));
    }

    [Fact]
    public void The_log_keeps_the_latest_lines_of_any_thread_and_follows_them_until_scrolled_away()
    {
        using var app = InSpider(kSeed, isDevelopment: true);
        app.Press(Key.F12);
        // More lines than the log keeps, written from several threads. "Last" takes one of the
        // kept places, so kMostLines - 1 of these remain.
        Parallel.For(0, 2000, line => Log.Info($"Line {line}"));
        Log.Warning("Last");
        app.Settle();
        var list = Stage.Find<LogView>()!.Descendants<ScrollView>().Single();
        Assert.Equal(LogView.kMostLines - 1, Texts.Count(text => text.StartsWith("Line ", StringComparison.Ordinal)));
        // The lower bound of at least 1 also proves that the list can scroll: with MaxPosition 0
        // the range would be empty.
        Assert.InRange(list.Position, Math.Max(1, list.MaxPosition), list.MaxPosition);

        // The wheel turns what lies under the pointer.
        app.MoveTo(Middle(list));
        Input.TurnWheel(5);
        app.Settle();
        var last = list.Descendants<Label>().Last();
        var place = Middle(last);
        Log.Info("Later");
        app.Settle();
        // Once scrolled away, the view must stay put: the label keeps both its text and its place
        // when a line is added.
        Assert.Equal(("Last", place), (last.Text, Middle(last)));
    }

    [Fact]
    public void The_solver_commands_write_results_and_replace_only_unsolved_ones()
    {
        using var app = InSpider(kSeed, isDevelopment: true);
        var folder = Path.Combine(app.Options.DataFolder, "results");
        Open(app, "Solver Mass").Fill("From", "10000010").Fill("To", "10000025").Fill("Max Step", "120").Click("Run");
        // Without a save folder the form refuses to run and stays as it was.
        Assert.Contains("Run", Texts);
        Complete(app.Fill("Save Folder", folder).Click("Run"));
        // The underscore marks a seed left unsolved, here after the 120 steps allowed.
        Assert.Equal(["10000010_101_101.json", "_10000020_0_120.json"], Results(folder));
        Assert.DoesNotContain("Run", Texts);

        app.Press(Key.Escape).Click("Re-Solver Mass").Fill("Save Folder", folder + "-missing").Click("Run").Settle();
        // "Start With" is still empty, so the form stops the run before the missing folder
        // matters. Once it is filled, the command runs and logs one error.
        Assert.Empty(app.Host.TakeLog(LogLevel.Error));
        app.Fill("Start With", "_").Click("Run").Settle();
        Assert.Single(app.Host.TakeLog(LogLevel.Error));
        Complete(app.Fill("Save Folder", folder).Click("Run"));
        // Only the underscored file was searched again and replaced; the solved one keeps its
        // name.
        Assert.Equal(["10000010_101_101.json", "10000020_107_167.json"], Results(folder));

        app.Press(Key.Escape).Click("Solver Single");
        app.Fill("Seed", "20000030").Fill("Max Step", "999").Fill("Save Folder", folder).Click("Run");
        // A single search has written its file by the time the click returns, so Complete is not
        // needed.
        Assert.Contains("20000030_144_384.json", Results(folder));
    }

    [Fact]
    public void A_batch_shows_its_searches_and_ends_with_the_app()
    {
        using var app = InSpider(kSeed, isDevelopment: true);
        var folder = Directory.CreateDirectory(Path.Combine(app.Options.DataFolder, "results")).FullName;
        // Far too many seeds and steps to finish during the test, so the restart falls in the
        // middle of the search. Even with "Max Threads" at 0 one search runs.
        Open(app, "Solver Mass").Fill("Max Threads", "0").Fill("From", "20000000").Fill("To", "29999999");
        app.Fill("Max Step", "10000000").Fill("Save Folder", folder).Click("Run").Picture("console-solver");
        Assert.Single(Texts, text => text.StartsWith("#20000000: ", StringComparison.Ordinal));

        app.Restart();
        // A search that is cut off must leave no partial result behind.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    private static TestApp Open(TestApp app, string command) => app.Press(Key.F12).Click("Commands").Click(command);

    // The searches run on threads of their own, in real time, which a busy machine stretches over any number of frames.
    private static void Complete(TestApp app)
    {
        var searching = System.Diagnostics.Stopwatch.StartNew();
        while (!app.Host.TakeLog(LogLevel.Info).Contains("Solver Completed!"))
        {
            Assert.True(searching.Elapsed < _longestBatch, $"The batch did not end within {_longestBatch.TotalMinutes} minutes.");
            // Frames pass only when the test steps them, so the wait has to keep the app going.
            app.Host.Step();
        }
    }

    /// <summary>
    /// Looks in subfolders too and returns bare names. In ordinal order digits come before the
    /// underscore, so solved seeds are listed first.
    /// </summary>
    private static string[] Results(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)];
}
