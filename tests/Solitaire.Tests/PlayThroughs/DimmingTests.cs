/*
 * Plays Spider and FreeCell through real clicks and drags, then reads card views and stored
 * settings back. One test turns the assistant off, holds first a card that cannot be picked up and
 * then one that can, and looks for covers during and after each drag. The other flips the
 * assistant in Spider's new-game dialog, then walks over to FreeCell to show that only Spider's
 * record changed.
 */
using Solitaire.FreeCell;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

/// <summary>Which cards are drawn dimmed, and when.</summary>
public sealed class DimmingTests
{
    [Theory]
    [InlineData(GameID.Spider)]
    [InlineData(GameID.FreeCell)]
    public void With_the_assistant_off_cards_that_the_rules_turn_back_look_as_they_did_before_the_drag(GameID id)
    {
        using var app = id == GameID.Spider
            ? InSpider(40000130, () => Change<SpiderUserData>(user => user.enableGameAssistant = false))
            : InFreeCell(1, () => Change<FreeCellUserData>(user => user.enableGameAssistant = false));
        if (id == GameID.Spider)
        {
            // A card on one of another suit leaves a run that cannot be picked up.
            var mixed = Game.hintScoreDatas.First(move =>
                Game.cardCollectionMap[move.toCollectionId].Last.suit != Game.cardMap[move.subCardCollection.cardId].suit);
            app.Drag(mixed).Settle();
        }

        // The first face-up card of a column has to bring along those on top of it, so it is
        // refused when they form no movable run. In Spider the mixed move above makes such a
        // column.
        var refused = Game.tableauPiles.Select(pile => (Pile: pile, Card: pile.Cards.First(card => card.isReveal)))
            .First(top => !Game.GetSubCollectionWithCardId(top.Card.id, top.Pile, expand: true).isSuccess).Card;
        var held = Game.tableauPiles.Select(pile => pile.Last).First(card => card.id != refused.id);
        // This column must refuse the held card and not be its own, so that letting go makes no
        // move and the second round starts from the same table.
        var elsewhere = Game.tableauPiles.First(pile => !pile.CanAdd(held) && pile.Last.id != held.id).Id;
        foreach (var (cardId, dimsWhileHeld) in new[] { (refused.id, true), (held.id, false) })
        {
            app.Carry(cardId, elsewhere).Wait(0.5f);
            Assert.Equal(dimsWhileHeld, Table.cardRendererMap.Any(view => view.IsShowCover));
            app.LetGo(PointOfPile(elsewhere)).Settle().AssertTableShowsModel();
            Assert.DoesNotContain(Table.cardRendererMap, view => view.IsShowCover);
        }
    }

    [Fact]
    public void Each_game_keeps_its_own_assistant_and_every_switch_of_it_names_its_game()
    {
        // An empty arrange still counts as given, so consent is stored and the start does not stop
        // to ask for it.
        using var app = new TestApp(arrange: () => { });
        var freeCellHadIt = Records.Get<FreeCellUserData>().enableGameAssistant;
        app.Settle().Click("New Game").Settle();
        AssertShown("Dims the cards that cannot move, in Spider only.");
        var spiderHadIt = Stage.Root.Descendants<ToggleButton>().Single(toggle => toggle.IsLive && toggle.Name == "Game assistant")
            .IsOn;
        app.Click("Game assistant").Settle().Click("Let's play").Settle().Click("Settings").Settle();
        AssertShown("Dims the cards that cannot move, in Spider only.");
        Assert.NotEqual(spiderHadIt, Records.Get<SpiderUserData>().enableGameAssistant);

        app.Press(Key.Escape).Settle().Click("Menu").Settle().Click("Main menu").Settle();
        app.Click("FreeCell").Settle().Click("New Game").Settle().Click("Settings").Settle();
        AssertShown("Dims the cards that cannot move, in FreeCell only.");
        Assert.Equal(freeCellHadIt, Records.Get<FreeCellUserData>().enableGameAssistant);
    }
}
