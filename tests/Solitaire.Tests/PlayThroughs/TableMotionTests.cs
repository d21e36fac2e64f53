using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

/// <summary>What the player sees in the frames between two positions.</summary>
public sealed class TableMotionTests
{
    // No card takes off at the very start of a frame of this length, in which it would seem to lie still.
    private const float kFrame = 0.017f;

    [Fact]
    public void A_dealt_row_flies_over_the_cards_at_rest_both_ways_and_the_stock_shows_neither_a_gap_nor_a_heap()
    {
        using var app = InSpider(20000030);
        var (stock, row) = (Game.SidePiles[^1], Game.SidePiles[^1].Select(id => Table.cardRendererMap[id]).ToArray());

        Watch(app.ClickStock(), () => Assert.Equal(row.Any(view => LiesOn(stock, view)) ? 1 : 0, CardsShownOn(stock)));
        Watch(app.Press(Key.Escape), () => Assert.InRange(CardsShownOn(stock), 0, 1));
    }

    [Fact]
    public void A_foundation_keeps_its_card_in_view_while_the_next_one_comes_and_goes()
    {
        using var app = InFreeCell(seed: 1);
        var clubs = Game.GoalPiles[0];
        app.Play("6a 6b").WaitUntil(() => clubs.Count == 2);

        Watch(app, () => Assert.Equal(1, CardsShownOn(clubs)));
        Watch(app.Press(Key.Escape), () => Assert.Equal(1, CardsShownOn(clubs)));
    }

    private static bool LiesOn(CardCollection pile, CardRenderer view) =>
        view.Position.AsVector2() == Table.visualHelper.PilePos(pile.Id);

    private static int CardsShownOn(CardCollection pile) =>
        Table.cardRendererMap.Count(view => view.Active && LiesOn(pile, view));

    /// <summary>Checks each frame of the animations, in none of which a card may pass under one that lies still.</summary>
    private static void Watch(TestApp app, System.Action check)
    {
        var views = Table.cardRendererMap;
        Assert.True(Table.animController.IsPlaying());
        while (Table.animController.IsPlaying())
        {
            var before = views.ToDictionary(view => view, view => view.Position.AsVector2());
            app.Host.Step(kFrame);
            var isResting = views.Where(view => view.Active).ToLookup(view => view.Position.AsVector2() == before[view]);
            var nearestAtRest = isResting[true].Min(view => view.Position.Z);
            Assert.DoesNotContain(isResting[false], view => view.IsMoving && view.Position.Z > nearestAtRest);
            check();
        }

        app.AssertTableShowsModel();
    }
}
