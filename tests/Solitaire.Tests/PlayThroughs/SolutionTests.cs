/*
 * Checks the replay of a stored Spider solution: how it is offered, stepped through, played and
 * closed, and what becomes of the game beneath it. WithSolution deals a fixed seed and stores
 * either the solver's solution for it or a text given by the test. A typical test notes the
 * columns, opens the replay with the buttons a player would use, closes it and compares the
 * columns again. The replay runs on a game of its own, so the two tables can be compared at any
 * time.
 */
using Solitaire.Desktop;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class SolutionTests
{
    private const int kSeed = 10000010;

    /// <summary>
    /// Looked up on each use and null while no replay is on the stage, which is how the tests tell
    /// open from closed.
    /// </summary>
    private static SpiderReplayGameController? Replay => Stage.Find<SpiderReplayGameController>();

    private static SpiderUIController UI => Locator<SpiderUIController>.Instance;

    private static string[] ReplayColumns => Columns(Replay!.SharedData.Game);

    [Fact]
    public void A_solution_is_watched_to_its_end_and_the_game_comes_back_untouched()
    {
        using var app = WithSolution();
        var dealt = Columns();
        app.ClickStock().Settle();
        // The stock has been dealt once by now, so this table differs from dealt: the replay has
        // to begin at dealt and the game has to come back to played.
        var (played, file) = (Columns(), Path.Combine(app.Options.DataFolder, SpiderGameController.kSaveFileName));
        var saved = WithoutClock(File.ReadAllText(file));

        app.Click("Solution").Settle().Picture("solution-offer");
        Assert.DoesNotContain(Texts, text => text.Contains("video", StringComparison.OrdinalIgnoreCase));
        // Two steps forward and one back from 0 leave the counter at 1.
        app.Click("Show solution").Wait(1).Click("Pause").Wait(3).Click("Next").Click("Next").Click("Previous").Settle();
        Assert.Contains("1 / 101", Texts);
        // The first click goes back to step 0, and the second finds nothing before it and must do
        // no harm.
        app.Click("Previous").Click("Previous").Settle().AssertTableShowsModel(Replay!.SharedData);
        Assert.Equal(dealt, ReplayColumns);

        // The stock and a hinted move of the real game are tried while the replay covers them. The
        // comparison with played at the end shows whether either got through. The speed button is
        // found by the speed it shows, so the clicks go 1X, 2X and later 4X, 8X.
        app.ClickStock().Drag(Game.hintScoreDatas[0]).Click("Play").Click("1X").Click("2X").Wait(12);
        app.Resize(500, 900).Wait(1).Click("Pause");
        app.Settle().AssertTableShowsModel(Replay.SharedData).Picture("replay").Click("4X").Click("Play").Wait(15);
        Assert.Contains("101 / 101", Texts);
        // Exactly one of the two labels may show, and at the end it has to be Play.
        Assert.Equal(["Play"], Texts.Intersect(["Play", "Pause"]));
        app.AssertTableShowsModel(Replay.SharedData).Snapshot("replay-end");
        Assert.All(ReplayColumns, Assert.Empty);

        app.Click("8X").Click("Close").Wait(1).AssertTableShowsModel();
        Assert.Equal(played, Columns());
        Assert.Equal(saved, WithoutClock(File.ReadAllText(file)));
        // Watching a solution to its end must not count as a game played, and the bar has to be
        // back.
        Assert.Equal((0, true), (Records.Get<StatisticsData>().oneSuit.gamesPlayed, UI.IsShowBottomBar));

        // Once a solution has been shown, the button opens the replay without the offer, and at
        // step 0 again.
        app.Click("Solution").Wait(1);
        Assert.Contains("0 / 101", Texts);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.6f, true)]
    [InlineData(1.2f, false)]
    [InlineData(4, true)]
    public void Escape_closes_the_replay_at_any_moment_and_never_reaches_the_game(float seconds, bool autoHides)
    {
        using var app = WithSolution();
        Change<CommonUserData>(common => common.autoHideBottomBar = autoHides);
        app.ClickStock().Settle();
        var played = Columns();
        // The waits range from the very click to well into the play, so Escape also meets a replay
        // that is still opening, and the resize makes the layout change at that moment.
        app.Click("Solution").Settle().Click("Show solution").Wait(seconds).Resize(400, 800);
        // More presses than are needed to close it, since the spare ones are those that might
        // reach the game.
        app.Press(Key.Escape).Press(Key.Escape).Resize(900, 500).Wait(0.3f).Press(Key.Escape).Wait(1);

        app.Settle().AssertTableShowsModel();
        Assert.Null(Replay);
        Assert.Equal(played, Columns());
        Assert.True(UI.textScore.IsLive && UI.buttonSolution.Interactable && IsReachable(UI.buttonSolution));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_replay_hides_the_game_s_score_and_clock_in_portrait_too(bool opensInPortrait)
    {
        using var app = WithSolution();
        // One case opens the replay in portrait and the other turns to portrait while it runs.
        // Both end at 450 by 900, where the texts are checked.
        app.ClickStock().Settle().Resize(opensInPortrait ? 450 : 1280, opensInPortrait ? 900 : 800).Settle();
        app.Click("Solution").Settle().Click("Show solution").Wait(2).Resize(450, 900).Wait(1);
        Assert.DoesNotContain(Texts, text => text.StartsWith("Score", StringComparison.Ordinal) || text.StartsWith("Time", StringComparison.Ordinal));

        app.Click("Close").Wait(1);
        Assert.True(UI.textScore.IsLive);
    }

    [Fact]
    public void Stepping_back_over_an_empty_step_undoes_nothing()
    {
        // Splits at the first line break only, so putting a blank line between the halves turns a,
        // b, c into a, empty, b, c.
        var steps = Solutions.Solve(kSeed)!.solveSteps.Split('\n', 2);
        using var app = WithSolution($"{steps[0]}\n\n{steps[1]}");
        app.Click("Solution").Settle().Click("Show solution").Wait(1).Click("Pause").Wait(3).Click("Next").Click("Next").Settle();
        // The table after the first step and the empty one. The first Previous goes back over the
        // empty step and changes nothing, and the second undoes the real one, back to the deal.
        var last = ReplayColumns;
        Assert.NotEqual(Columns(), last);
        app.Click("Previous").Settle();
        Assert.Equal(last, ReplayColumns);
        app.Click("Previous").Settle();
        Assert.Equal(Columns(), ReplayColumns);
    }

    [Theory]
    [InlineData("")]
    [InlineData("mv:50:0:99")]
    public void A_missing_or_damaged_solution_does_not_open_and_the_player_is_told(string steps)
    {
        using var app = WithSolution(steps);
        app.Click("Solution").Settle().Click("Show solution").Settle();
        Assert.Contains("No solution", Texts);
        Assert.Null(Replay);
        // The game has to take moves again after the refusal.
        app.Click("Okay").Settle().ClickStock().Settle().AssertTableShowsModel();
    }

    [Fact]
    public void A_deal_stored_again_with_a_sound_solution_is_checked_afresh()
    {
        using var app = WithSolution("mv:50:0:99");
        // Makes the damaged solution fail its check first, so a verdict kept by seed alone would
        // wrongly refuse the sound one stored next.
        app.Click("Solution").Settle().Click("Show solution").Settle().Click("Okay").Settle();
        Change<SolvedMatchesData>(store =>
        {
            store.Remove(kSeed);
            store.Add([Solutions.Solve(kSeed)!]);
        });
        // The check runs on another thread, so the test awaits its task before it looks for the
        // replay.
        app.Click("Solution").Await(SpiderReplayGameController.Check(kSeed)).Wait(1);
        Assert.Contains("0 / 101", Texts);
    }

    [Fact]
    public void A_solution_is_read_and_checked_beside_the_drawing_thread()
    {
        using var app = WithSolution();
        // Stored afresh so that the solution has to be read and checked again.
        Change<SolvedMatchesData>(store =>
        {
            store.Remove(kSeed);
            store.Add([Solutions.Solve(kSeed)!]);
        });
        app.Settle();
        // What stands in the solution's place is set aside by whichever thread reads it, and the log tells which one that is.
        var file = Directory.GetFiles(app.Options.DataFolder, $"{kSeed}", SearchOption.AllDirectories).Single();
        File.Delete(file);
        Directory.CreateDirectory(file);
        // Filled from the thread that raises the log entry and read from this one, hence a
        // concurrent collection.
        var readers = new System.Collections.Concurrent.ConcurrentQueue<int>();
        Log.Received += entry =>
        {
            if (entry.Message.Contains("set aside", StringComparison.Ordinal))
                readers.Enqueue(Environment.CurrentManagedThreadId);
        };

        var check = SpiderReplayGameController.Check(kSeed);
        app.Settle();
        Assert.True(check is { IsCompletedSuccessfully: true, Result: null });
        // Single also proves that the file was read and set aside once, and it returns that
        // reader's thread for the comparison.
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(readers));
    }

    [Fact]
    public void Out_of_moves_a_solution_that_cannot_be_played_takes_no_move_back()
    {
        using var app = WithSolution("mv:50:0:99");
        app.ClickStock().Settle();
        var played = Columns();
        Game.hintEvents.Clear();
        // Raised by hand, so that no lost position has to be played out first.
        Controller!.GameHub.AddEvent(new OutOfMovesEvent());
        app.Settle().Click("Show solution").Settle().Press(Key.Escape).Settle();
        AssertShown("No solution");
        Assert.Equal(played, Columns());

        app.Click("Okay").Settle().AssertTableShowsModel();
        // The one deal from the stock is still in the history, so nothing was taken back.
        Assert.Single(Game.EventHistories);
    }

    [Fact]
    public void Giving_up_and_running_out_of_moves_both_offer_the_solution()
    {
        using var app = WithSolution();
        var dealt = Columns();
        app.ClickStock().Settle();
        var played = Columns();
        app.Click("New game").Settle().Picture("give-up-offer").Click("Cancel").Settle();
        Assert.DoesNotContain("Show solution", Texts);
        app.Click("New game").Settle().Click("Show solution").Wait(1).Click("Close").Wait(1);
        Assert.Equal(played, Columns());

        Game.hintEvents.Clear();
        Controller!.GameHub.AddEvent(new OutOfMovesEvent());
        app.Settle().Click("Show solution").Wait(1).Click("Close").Wait(1).AssertTableShowsModel();
        // Here the table is back at the deal, unlike after giving up, where the game stayed as
        // played.
        Assert.Equal(dealt, Columns());
        Assert.Empty(Texts.Intersect(["No more moves!", "Show solution"]));
    }

    [Fact]
    public void Where_there_is_a_video_it_has_to_be_watched_to_its_end_once()
    {
        using var app = WithSolution(isDevelopment: true).Wait(10).ClickStock().Settle();
        // Closing the video after one second earns nothing, so no replay may open.
        app.Click("New game").Settle().Picture("give-up-video").Click("Watch video").Wait(1).Click("Close ad").Wait(10);
        Assert.Null(Replay);

        // One second past the video's length counts as watched to its end. After that the offer
        // from New game shows the solution without a video.
        app.Click("Solution").Settle().Click("Watch video").Wait(TestAdPanel.kVideoTime + 1).Click("Close ad");
        app.Wait(1).Click("Close").Wait(10);
        app.Click("New game").Settle().Click("Show solution").Wait(1);
        Assert.NotNull(Replay);
    }

    [Fact]
    public void Random_input_finds_no_way_from_the_replay_into_the_game()
    {
        using var app = WithSolution().ClickStock().Settle();
        var played = Columns();
        for (var seed = 0; seed < 20; seed++)
        {
            var monkey = new Monkey(app.Click("Solution").Settle(), seed) { Shuns = ["Close"] };
            // From the second round on the Solution button may open the replay directly, so the
            // offer is clicked only where it appears.
            if (Replay is null)
                app.Click("Show solution");
            // Starts the input between 0 and 4.75 seconds after opening, and sends it one at a
            // time so that it stops as soon as the replay has closed.
            for (app.Wait(seed / 4f); Replay is not null;)
                monkey.Play(inputs: 1);
            app.Settle().AssertTableShowsModel();
            Assert.Equal(played, Columns());
        }
    }

    /// <summary>
    /// A null steps stores the solver's own solution, while a text, even an empty one, is stored as
    /// it stands.
    /// </summary>
    private static TestApp WithSolution(string? steps = null, bool isDevelopment = false) => InSpider(
        kSeed,
        () => Change<SolvedMatchesData>(store => store.Add([steps is null ? Solutions.Solve(kSeed)! : new(kSeed, 0, 0, steps)])),
        isDevelopment);

    // The clock runs on under a replay, and is saved now and then with the count of turns as it stands after the last one
    // (a turn's own save comes before its count rises); nothing else of the game may change.
    private static string WithoutClock(string gameFile)
    {
        var game = Newtonsoft.Json.Linq.JObject.Parse(gameFile);
        game.Remove("time");
        game.Remove("Version");
        return game.ToString();
    }
}
