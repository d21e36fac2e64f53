/*
 * Clicks a button of the bar while cards are in motion and checks that the click takes effect
 * later. The row's text steers the test: its first word picks the button, "safe" picks FreeCell
 * over Spider, and the whole text picks the movement. The movement is deliberately not followed by
 * Settle, so the click falls in the middle of it.
 */
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class BarClickTests
{
    /// <summary>A click on a ready-looking button while cards still move is not lost: it acts once they have come to rest.</summary>
    [Theory]
    [InlineData("undo while a dragged run lands")]
    [InlineData("undo while safe cards go up")]
    [InlineData("hint while a new deal is dealt")]
    [InlineData("new game while the stock deals")]
    public void A_click_while_cards_move_is_kept_until_they_rest(string when)
    {
        using var app = when.Contains("safe") ? InFreeCell(seed: 1) : InSpider(20000030);
        var dealt = Columns();
        var button = when.Split(' ')[0] switch { "undo" => "Undo", "hint" => "Hint", _ => "New game" };
        switch (when)
        {
            case "undo while a dragged run lands":
                app.Drag(Game.hintScoreDatas.MaxBy(move => move.score));
                break;
            case "undo while safe cards go up":
                // The three of diamonds leaves the sixth column, and then the two of clubs uncovers the ace.
                app.Drag(Game.tableauPiles[5][^1], PileIds.kSide).Settle();
                // Only the second drag is to be undone, so the table to return to is the one after
                // the first.
                dealt = Columns();
                app.Drag(Game.tableauPiles[5][^1], PileIds.kSide + 1);
                break;
            case "hint while a new deal is dealt":
                app.Click("Restart");
                break;
            default:
                // The drag is settled first, so that only the stock's cards are moving at the
                // click.
                app.Drag(Game.hintScoreDatas.MaxBy(move => move.score)).Settle().ClickStock();
                break;
        }

        // The button must look ready during the movement, or ignoring the click would be right.
        Assert.True(Table.uiController.Descendants<Button>().Single(it => it.Descendants<Label>().Any(
            label => label.Text == button)).Interactable);
        app.Click(button).Wait(3).AssertTableShowsModel();
        switch (button)
        {
            case "Undo":
                Assert.Equal(dealt, Columns());
                // One undo must also bring back the cards that went up by themselves.
                Assert.Empty(Game.GoalPiles.SelectMany(pile => pile));
                break;
            case "Hint":
                Assert.NotEmpty(Table.hints.Children);
                break;
            default:
                AssertShown("Quitting the game or restarting counts as a loss in statistics.");
                break;
        }
    }
}
