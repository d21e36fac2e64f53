/*
 * Plays FreeCell deals by dragging cards and clicking buttons, then checks the goal piles, the
 * undo history and where the card views are. Most tests open the same seed, and two of them use
 * UncoverAces to set off the automatic moves to the goal piles. Whether a test settles, waits
 * briefly or goes straight on after a drag decides which moment of the animation it examines.
 */
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class FreeCellTableTests
{
    // The last cards of this deal's sixth column are the ace of clubs, the two of clubs and the three of diamonds.
    private const int kSeed = 1;

    private static int Finished => Game.GoalPiles.Sum(pile => pile.Count);

    [Fact]
    public void Safe_cards_go_up_by_themselves_and_come_back_one_undo_at_a_time()
    {
        using var app = InFreeCell(kSeed);
        var dealt = Columns();
        UncoverAces(app).Settle().AssertTableShowsModel().Picture("freecell");
        Assert.Equal(3, Finished);

        // The restart reads the game from its file, so this undo also shows that the history was
        // stored. Only one of the three finished cards comes back, as each automatic move is a
        // step of its own.
        app.Restart().Click("Undo").Settle().AssertTableShowsModel();
        Assert.Equal(2, Finished);
        while (Game.EventHistories.Count > 0)
            app.Press(Key.Escape).Settle();
        Assert.Equal(dealt, Columns());
    }

    [Fact]
    public void A_card_can_be_moved_as_soon_as_the_one_that_covered_it_has_landed()
    {
        using var app = InFreeCell(kSeed);
        var column = Game.tableauPiles[0];
        // The second column[^1] is read after the first drag and the short wait, so it names the
        // card just uncovered. Settling instead would hide a lock that lasts too long.
        app.Drag(column[^1], PileIds.kSide).Wait(0.25f).Drag(column[^1], PileIds.kSide + 1);
        Assert.Equal(2, Game.EventHistories.Count);
    }

    [Fact]
    public void No_card_goes_up_after_the_scene_has_gone()
    {
        using var app = InFreeCell(kSeed);
        // Nothing settles after the second drag, so the scene is replaced before any card has gone
        // up.
        UncoverAces(app);
        Stage.Register("Empty", () => new Node());
        Stage.Load("Empty");

        app.Wait(3).Restart();
        Assert.Equal(0, Finished);
    }

    [Fact]
    public void A_new_deal_is_laid_out_and_can_be_asked_for_a_hint()
    {
        using var app = InFreeCell(kSeed);
        app.Click("New game").Wait(1.5f).Snapshot("freecell-deal").Settle().AssertTableShowsModel();
        Assert.NotEqual(kSeed, Game.seed);

        app.Click("Hint").Wait(1.2f).Snapshot("freecell-hint");
        Assert.NotEmpty(Table.hints.Children);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(450, 900)]
    public void The_deck_of_a_new_deal_never_passes_under_the_bar(int width, int height)
    {
        using var app = InFreeCell(kSeed).Resize(width, height).Settle();
        var (deck, barTop) = (Table.cardRendererMap[^1], Screen.Height - Table.uiController.BarInsets.Bottom);
        app.Click("Restart");
        for (var time = 0f; time < 1; time += 0.05f)
        {
            // World heights grow upwards and screen pixels downwards, so the lower edge is half a
            // card below the centre, and its pixel must not exceed the top of the bar.
            var lowestEdge = deck.Position.Y - Table.visualHelper.cardSize.Y / 2;
            Assert.InRange(Camera.Main!.WorldToScreen(new(deck.Position.X, lowestEdge)).Y, float.MinValue, barTop);
            app.Wait(0.05f);
        }
    }

    private static TestApp UncoverAces(TestApp app) =>
        app.Drag(Game.tableauPiles[5][^1], PileIds.kSide).Settle().Drag(Game.tableauPiles[5][^1], PileIds.kSide + 1);
}
