using Solitaire.FreeCell;
using static System.StringComparison;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class SaveFailureTests
{
    private const string kTold = "The game can't be saved";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_is_told_once_when_saving_stops_and_each_move_tries_again(bool writesBeside)
    {
        using var app = InFreeCell(2);
        app.WritesBeside = writesBeside;
        app.Restart();
        var blocker = Path.Combine(app.Options.DataFolder, $".{FreeCellGameController.kSaveFileName}.tmp");
        var told = Heard<GameNotSavedSignal>();
        Directory.CreateDirectory(blocker);
        app.Play("4a").Wait(1);
        Assert.Contains(kTold, Texts);
        app.Play("3b").Wait(1);
        Assert.Single(told);

        Directory.Delete(blocker);
        app.Play("3c").Settle();
        var saved = Columns();
        Assert.Single(told);
        Directory.CreateDirectory(blocker);
        app.Play("6d").Settle();
        Assert.Equal(2, told.Count);

        app.Restart(whileEnded: () => Directory.Delete(blocker));
        Assert.Equal(saved, Columns());
        Assert.DoesNotContain(kTold, Texts);
    }

    [Fact]
    public void Saves_failing_from_the_start_and_a_setting_that_cannot_be_saved_are_told_once_the_table_is_in_view()
    {
        using var app = InFreeCell(2);
        var obstacle = Path.Combine(app.Options.DataFolder, ".Preferences.json.tmp");
        app.Start(
            freeCell: true, prepare: () => Preferences.SetInt("setting", 1), whileEnded: () => Directory.CreateDirectory(obstacle));
        Assert.Contains(kTold, Texts);
        Assert.Contains(app.Host.TakeLog(LogLevel.Warning), line => line.StartsWith("Could not save the preferences", Ordinal));

        // Once they are saved again, the next failure is told again.
        Directory.Delete(obstacle);
        app.Wait(6);
        Preferences.SetInt("setting", 2);
        app.Wait(1);
        Assert.DoesNotContain(kTold, Texts);
        Directory.CreateDirectory(obstacle);
        Preferences.SetInt("setting", 3);
        app.Wait(1);
        Assert.Contains(kTold, Texts);
        app.Host.TakeLog(LogLevel.Warning);
        Directory.Delete(obstacle);
    }
}
