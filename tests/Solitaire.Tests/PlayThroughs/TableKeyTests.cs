/*
 * Checks that the undo key and Escape reach the game only while nothing lies over the table. Each
 * test deals from the stock, opens something on top, presses the keys and compares the columns,
 * then closes it and undoes for real.
 */
using Solitaire.Desktop;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class TableKeyTests
{
    private const int kSeed = 10000010;

    [Theory]
    [InlineData("New game", "Warning!")]
    [InlineData("Menu", "Your game is saved after every move.")]
    [InlineData("Solution", "This deal can be won")]
    [InlineData("Theme", "Backs")]
    public void Whatever_lies_over_the_table_has_both_keys_and_Escape_dismisses_it(string opener, string shown)
    {
        // The solved deal is stored before the start, so that the Solution case has a solution to
        // offer.
        using var app = InSpider(kSeed, () => Change<SolvedMatchesData>(store => store.Add([Solutions.Solve(kSeed)!])));
        app.ClickStock().Settle();
        var played = Columns();

        app.Click(opener).Settle().Press(Key.Undo).Settle();
        Assert.Equal(played, Columns());
        AssertShown(shown);

        app.Press(Key.Escape).Settle();
        Assert.Equal(played, Columns());
        Assert.Equal(kSeed, Game.seed);
        Assert.Empty(Texts.Intersect([shown, "Show solution"]));

        app.Press(Key.Undo).Settle().AssertTableShowsModel();
        Assert.Empty(Game.EventHistories);
    }

    [Fact]
    public void The_undo_shortcut_undoes_as_the_button_does_and_not_behind_the_replay()
    {
        using var app = InSpider(kSeed, () => Change<SolvedMatchesData>(store => store.Add([Solutions.Solve(kSeed)!])));
        // Nothing has been played yet, so the key must do no harm on an empty history.
        app.Press(Key.Undo).Settle();
        app.ClickStock().Settle().ClickStock().Settle();
        var played = Columns();

        // There is no Settle after the last click, so both keys arrive while the replay is
        // running.
        app.Click("Solution").Settle().Click("Show solution").Wait(3).Press(Key.Undo).Press(Key.Escape).Wait(1);
        Assert.Equal(played, Columns());

        Assert.Equal(2, Game.EventHistories.Count);
        app.Press(Key.Undo).Settle().Press(Key.Undo).Settle().AssertTableShowsModel();
        Assert.Empty(Game.EventHistories);
    }
}
