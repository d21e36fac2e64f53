/*
 * Plays FreeCell and Spider in a test app whose host can be made to refuse writes, and checks what
 * the player and the logs are told while saves fail. A predicate in app.Host.FullFor picks the
 * paths that fail, and null lets writes through again. A test sets it, makes a move or changes a
 * setting to cause a save, lets time pass, then looks at the texts on screen, the signals heard or
 * the log. AssertSaved compares the bar with the menu, and AssertMarked checks where the mark sits
 * at the current window size.
 */
using Solitaire.Desktop;
using Solitaire.FreeCell;
using Solitaire.Spider;
using static System.StringComparison;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class SaveFailureTests
{
    private const string kTold = "The game can't be saved";
    private const int kSpiderSeed = 10000010;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_is_told_once_when_saving_stops_and_each_move_tries_again(bool writesBeside)
    {
        using var app = InFreeCell(2);
        app.WritesBeside = writesBeside;
        app.Restart();
        var file = Path.Combine(app.Options.DataFolder, FreeCellGameController.kSaveFileName);
        var told = Heard<GameNotSavedSignal>();
        app.Host.FullFor = path => path == file;
        app.Play("4a").Wait(1);
        Assert.Contains(kTold, Texts);
        // This second failing save belongs to the same run of failures, so the count of signals
        // stays at one.
        app.Play("3b").Wait(1);
        Assert.Single(told);

        // A save that succeeds ends the run without a signal of its own, so the next failure
        // counts as a new one and brings the total to two.
        app.Host.FullFor = null;
        app.Play("3c").Settle();
        // Taken after the last move that reached the file. 6d is played but its save is refused,
        // so the restart below has to come back to this table and not to the one with 6d.
        var saved = Columns();
        Assert.Single(told);
        app.Host.FullFor = path => path == file;
        app.Play("6d").Settle();
        Assert.Equal(2, told.Count);

        app.Restart();
        Assert.Equal(saved, Columns());
        Assert.DoesNotContain(kTold, Texts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bar_and_the_menu_say_the_game_is_not_saved_from_the_first_failed_save_until_all_are_saved_again(bool freeCell)
    {
        // Spider's deal has a solution to show, which gives its bar one button more.
        using var app = freeCell ? InFreeCell(2) : InSpider(kSpiderSeed, () => Change<SolvedMatchesData>(store => store.Add([Solutions.Solve(kSpiderSeed)!])));
        var folder = app.Options.DataFolder;
        var game = Path.Combine(folder, freeCell ? FreeCellGameController.kSaveFileName : SpiderGameController.kSaveFileName);
        var preferences = Path.Combine(folder, "Preferences.json");
        // FreeCell needs two moves, one while saving fails and one after it works again. A third
        // call of Move would run past the array.
        var (moves, next) = (new[] { "4a", "3b" }, 0);
        AssertSaved(app, true);

        app.Host.FullFor = path => path == game;
        Move(app).Wait(1);
        AssertSaved(app, false);
        // Long after the word at the start of the failures has gone, and through the saves that keep failing.
        app.Wait(30);
        Assert.DoesNotContain(kTold, Texts);
        AssertSaved(app, false);
        app.Picture($"not-saved-{(freeCell ? "freecell" : "spider")}");
        foreach (var (width, height) in new[] { (560, 360), (800, 560), (1000, 640), (360, 640), (600, 1000), (1280, 800) })
        {
            app.Resize(width, height).Settle();
            AssertMarked(failing: true);
        }
        app.Host.FullFor = null;
        Move(app).Settle();
        AssertSaved(app, true);

        // A setting alone that fails shows the same, until the retry saves it.
        app.Host.FullFor = path => path == preferences;
        // This touches the preferences and not the game file, so the mark has to follow failures
        // of either.
        Preferences.SetInt("setting", 1);
        app.Wait(1);
        AssertSaved(app, false);
        app.Host.FullFor = null;
        // Nothing is changed during this wait, so the setting can reach its file through the timed
        // retry alone.
        app.Wait(11);
        AssertSaved(app, true);
        app.Resize(560, 360).Settle();
        AssertMarked(failing: false);
        app.Host.TakeLog(LogLevel.Warning);

        TestApp Move(TestApp app) => freeCell ? app.Play(moves[next++]) : app.ClickStock();
    }

    [Fact]
    public void Saves_failing_from_the_start_and_a_setting_that_cannot_be_saved_are_told_once_the_table_is_in_view()
    {
        using var app = InFreeCell(2);
        var preferences = Path.Combine(app.Options.DataFolder, "Preferences.json");
        // The refusal is in place before the game has started, so the failure comes when there is
        // no table yet to show a message on.
        app.Start(freeCell: true, prepare: () =>
        {
            app.Host.FullFor = path => path == preferences;
            Preferences.SetInt("setting", 1);
        });
        Assert.Contains(kTold, Texts);
        Assert.Contains(app.Host.TakeLog(LogLevel.Warning), line => line.StartsWith("Could not save the preferences", Ordinal));

        // Once they are saved again, the next failure is told again.
        app.Host.FullFor = null;
        // Long enough for the first message to leave the screen, or the check that it is absent
        // would still see it.
        app.Wait(6);
        Preferences.SetInt("setting", 2);
        app.Wait(1);
        Assert.DoesNotContain(kTold, Texts);
        app.Host.FullFor = path => path == preferences;
        Preferences.SetInt("setting", 3);
        app.Wait(1);
        Assert.Contains(kTold, Texts);
        app.Host.TakeLog(LogLevel.Warning);
    }

    [Fact]
    public void A_save_that_fails_as_the_window_closes_reaches_the_crash_log()
    {
        using var app = InFreeCell(2);
        app.WritesBeside = true;
        app.Restart().Play("4a").Settle();
        var file = Path.Combine(app.Options.DataFolder, FreeCellGameController.kSaveFileName);
        // No move follows, so the save that fails is the one made as the restart closes the
        // window.
        app.Host.FullFor = path => path == file;
        app.Restart();
        Assert.Contains("The game could not be saved: No space left on device", app.ReadLog("crash"));
        app.Host.TakeLog(LogLevel.Warning);
    }

    [Fact]
    public void A_folder_named_like_a_save_s_temporary_file_is_set_aside_and_the_game_is_saved()
    {
        using var app = InFreeCell(2);
        // Takes the name that a save gives its temporary file, and holds a folder of its own so
        // that it is not empty.
        Directory.CreateDirectory(Path.Combine(app.Options.DataFolder, $".{FreeCellGameController.kSaveFileName}.tmp", "inside"));
        var told = Heard<GameNotSavedSignal>();
        app.Play("4a").Settle();
        var saved = Columns();
        // The new name puts one more dot in front and .damaged1 behind, so .x.tmp becomes
        // ..x.tmp.damaged1.
        Assert.Contains($".{FreeCellGameController.kSaveFileName}.tmp was a folder and was set aside as "
            + $"..{FreeCellGameController.kSaveFileName}.tmp.damaged1.", app.Host.TakeLog(LogLevel.Warning));
        app.Restart();
        Assert.Equal(saved, Columns());
        Assert.Empty(told);
    }

    /// <summary>
    /// Reads the bar while the menu is shut, then opens the menu for its line and closes it again,
    /// so the caller can go on playing from the same table.
    /// </summary>
    private static void AssertSaved(TestApp app, bool saved)
    {
        Assert.Equal(!saved, Texts.Contains(SavesMark.kWords));
        app.Click("Menu").Settle();
        Assert.Contains(saved ? PauseGameDialog.kSaved : PauseGameDialog.kNotSaved, Texts);
        app.Click("Back to game").Settle();
    }

    // At every shape it shows, as a badge clear of the bar's buttons or, where there is no room for one, as a dot on the menu's.
    private static void AssertMarked(bool failing)
    {
        var mark = Stage.Root.Descendants<SavesMark>().Single();
        // Either form counts as marked, and with failing false neither may be live.
        Assert.Equal(failing, mark.IsLive || mark.Dot.IsLive);
        // Only the badge is tested for overlap, as the dot is meant to lie on a button.
        if (mark.IsLive)
        {
            Assert.DoesNotContain(Stage.Root.Descendants<Button>(),
                button => button.IsLive && button.ScreenBounds.IntersectsWith(mark.ScreenBounds));
        }
    }
}
