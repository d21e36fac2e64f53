using Solitaire.FreeCell;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class SaveFailureTests
{
    private const string kTold = "The game can't be saved";

    [Fact]
    public void The_player_is_told_once_when_saving_stops_and_each_move_tries_again()
    {
        using var app = InFreeCell(2);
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
}
