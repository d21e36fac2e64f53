/*
 * Steps the clock to chosen moments after a hint begins and checks what is drawn then, once for a
 * hint that moves cards and once for the glow on Spider's stock. AskForAHint clicks the button and
 * returns the time of the hint signal, from which the moments are measured. Each test ends by
 * tapping the table, which must clear everything under Table.hints.
 */
using Solitaire.Tests.PlayThroughs;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.Shared.Presentation;

/// <summary>What a hint shows, moment by moment, until the next touch ends it.</summary>
public sealed class HintTests
{
    private const int kSeed = 20_000_030;

    [Theory]
    [InlineData(GameID.Spider, kSeed)] // onto a column
    [InlineData(GameID.FreeCell, 1)] // into a free cell
    [InlineData(GameID.FreeCell, 2)] // onto a foundation
    public void The_copies_of_a_run_wait_glide_to_where_it_would_land_rest_and_start_again(GameID game, int seed)
    {
        using var app = game == GameID.Spider ? InSpider(seed) : InFreeCell(seed);
        var move = Assert.IsType<HintCardsEvent>(Game.hintEvents[0]);
        var shown = AskForAHint(app);
        // The copies share one parent, and the glide moves that parent; its position is therefore
        // an offset from the resting cards, not a place on the table.
        var holder = Assert.Single(Table.hints.Children.OfType<Actor>());
        var copies = holder.Children.Cast<CardRenderer>().ToArray();
        Assert.Equal(
            move.subCardCollection.collection.Select(id => (Table.RestingPlace(id), true, true)),
            copies.Select(copy => (copy.Position, copy.IsReveal, copy.IsShowHighLight)));

        var from = Table.RestingPlace(move.subCardCollection.cardId).AsVector2();
        var to = Table.visualHelper.GetHintPos(Game, move.toCollectionId);
        (float Time, float Share)[] moments =
            [(0.25f, 0), (0.625f, InOutSine(0.25f)), (0.75f, 0.5f), (1.25f, 1), (1.9f, 1), (2.25f, 0), (2.75f, 0.5f), (3.5f, 1)];
        // One round takes 2 seconds: a wait until 0.5, a glide until 1, then a rest. Hence 2.25
        // and 2.75 match 0.25 and 0.75, and 0.625 is a quarter of the way through the glide.
        Assert.All(moments, moment =>
        {
            // Stepping by what is still missing from the elapsed time keeps errors from adding up,
            // and requires the moments to be in ascending order.
            app.Host.Step(moment.Time - (float)(Time.Now - shown));
            Assert.Equal(new Vector3((to - from) * moment.Share, -CardRenderer.kLift), holder.Position, Near);
        });

        // Playing the hinted move after the tap proves that the card really lands where the copies
        // pointed.
        app.Tap(new(5, 5)).Drag(move.subCardCollection.cardId, move.toCollectionId).Settle();
        Assert.Empty(Table.hints.Children);
        Assert.Equal(to, Table.RestingPlace(move.subCardCollection.cardId).AsVector2(), Near);
    }

    [Fact]
    public void The_stock_s_glow_swells_and_fades_in_half_a_second_again_and_again()
    {
        using var app = InSpider(kSeed);
        var shown = AskForAHint(app);
        // Asks for further hints until the one shown is a sprite instead of a holder of card
        // copies. The range check ends the loop with a failure once every listed hint has had its
        // turn.
        for (var hints = 1; Table.hints.Children.Single() is not SpriteRenderer; hints++)
        {
            Assert.InRange(hints, 1, Game.hintEvents.Count);
            shown = AskForAHint(app);
        }

        var glow = (SpriteRenderer)Table.hints.Children.Single();
        var stock = Table.visualHelper.PilePos(Game.SidePiles.Last(pile => pile.Count > 0).Id);
        Assert.Equal(new Vector3(stock, -CardRenderer.kLift), glow.Position);
        var scale = Table.visualHelper.cardScale;

        // Each moment's least and greatest opacity and growth.
        (float Time, float Alpha, float MostAlpha, float Growth, float MostGrowth)[] moments =
        [
            (0.1f, 1, 1, 1.01f, 1.25f),
            (0.35f, 0.2f, 0.9f, 1.2f, 1.3f),
            (0.49f, 0, 0.01f, 1.29f, 1.3f),
            (0.6f, 1, 1, 1.01f, 1.25f),
            (0.99f, 0, 0.01f, 1.29f, 1.3f),
            (1.1f, 1, 1, 1.01f, 1.25f),
        ];
        // The ranges for 0.6 and 1.1 repeat those for 0.1, which pins the cycle to half a second
        // without fixing the exact easing.
        Assert.All(moments, moment =>
        {
            app.Host.Step(moment.Time - (float)(Time.Now - shown));
            Assert.InRange(glow.Alpha, moment.Alpha, moment.MostAlpha);
            // Dividing by the card scale gives growth relative to a resting card, so 1.3 means 30
            // percent larger.
            Assert.InRange(glow.Scale.X / scale, moment.Growth, moment.MostGrowth);
            Assert.Equal(glow.Scale.X, glow.Scale.Y);
        });

        app.Tap(new(5, 5));
        Assert.Empty(Table.hints.Children);
    }

    /// <summary>
    /// Maps 0, 0.5 and 1 to themselves; a share of 0.25 gives about 0.146.
    /// </summary>
    private static float InOutSine(float share) => (1 - MathF.Cos(MathF.PI * share)) / 2;

    private static bool Near(Vector3 expected, Vector3 actual) => Vector3.Distance(expected, actual) < 1e-3f;

    private static bool Near(Vector2 expected, Vector2 actual) => Vector2.Distance(expected, actual) < 1e-3f;

    /// <summary>Clicks the button, and tells when the hint began.</summary>
    private static double AskForAHint(TestApp app)
    {
        double? shown = null;
        // The handler has to be bound before the click, and it keeps only the first signal's time.
        SignalHub.Bind<HintSignal>(_ => shown ??= Time.Now, receiveImmediately: true);
        app.Click("Hint");
        Assert.NotNull(shown);
        return shown.Value;
    }
}
