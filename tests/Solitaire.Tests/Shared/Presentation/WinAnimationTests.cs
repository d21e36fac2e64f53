/*
 * Wins a Spider or FreeCell game with the built-in win animation turned off, then plays a chosen
 * animation on the finished table. One test steps frame by frame, notes when each card first
 * moves, and turns those times back into the number of turns each pile waited. The other skips to
 * the end and measures how far every card has travelled. Won prepares the table for both, and
 * Animation creates the numbered class for the game.
 */
using Solitaire.Spider;
using Solitaire.Tests.PlayThroughs;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.Shared.Presentation;

/// <summary>The six ways in which the cards of a won game leap off the table, watched frame by frame.</summary>
public sealed class WinAnimationTests
{
    // A power of two, which the clock adds up without rounding.
    private const float kFrame = 1f / 64;
    /// <summary>
    /// A pile that waits 3 turns starts at 1 + 3 * 0.85 = 3.55 seconds, and its fifth card follows
    /// 4 * 0.05 later, at 3.75.
    /// </summary>
    private const float kFirstPile = 1;
    private const float kPerPile = 0.85f;
    private const float kPerCard = 0.05f;

    /// <summary>
    /// Each string gives, in the order of the goal piles, the turns a pile waits: "3 3 2 2 1 1 0 0"
    /// sends the last two piles first, and equal numbers leave together.
    /// </summary>
    [Theory]
    [InlineData(GameID.Spider, 1, "7 6 5 4 3 2 1 0")]
    [InlineData(GameID.Spider, 2, "3 3 2 2 1 1 0 0")]
    [InlineData(GameID.Spider, 3, "0 0 0 0 0 0 0 0")]
    [InlineData(GameID.Spider, 4, "0 1 2 3 3 2 1 0")]
    [InlineData(GameID.Spider, 5, "1 1 1 1 0 0 0 0")]
    [InlineData(GameID.Spider, 6, "1 0 1 0 1 0 1 0")]
    [InlineData(GameID.FreeCell, 1, "3 2 1 0")]
    [InlineData(GameID.FreeCell, 2, "1 1 0 0")]
    [InlineData(GameID.FreeCell, 3, "0 0 0 0")]
    [InlineData(GameID.FreeCell, 4, "0 1 1 0")]
    [InlineData(GameID.FreeCell, 5, "1 1 0 0")]
    [InlineData(GameID.FreeCell, 6, "1 0 1 0")]
    public void Each_animation_sends_the_piles_off_in_its_own_order_each_from_its_king_down(
        GameID game, int number, string pilesWaited)
    {
        using var app = Won(game);
        // Sorting by falling rank puts the king at index 0, so a card's index is also its place in
        // the pile's departure.
        var piles = Game.GoalPiles
            .Select(pile => pile.Cards.OrderByDescending(card => card.rank).Select(card => Table.cardRendererMap[card.id]).ToArray())
            .ToArray();
        var signals = new List<double>();
        SignalHub.Bind<EndGameAnim1Signal>(_ => signals.Add(Time.Now), receiveImmediately: true);

        var (started, startedAt) = (Time.Now, new Dictionary<CardRenderer, float>());
        Animation(game, number).AnimSequence(Table).Play();
        // TryAdd keeps the first frame in which a card is seen moving, and the loop ends once
        // every card has been seen.
        while (startedAt.Count < Game.CardCount)
        {
            app.Host.Step(kFrame);
            foreach (var view in piles.SelectMany(pile => pile).Where(view => view.IsMoving))
                startedAt.TryAdd(view, (float)(Time.Now - started));
        }

        var waited = piles.Select(pile => (startedAt[pile[0]] - kFirstPile) / kPerPile).ToArray();
        Assert.Equal(pilesWaited, string.Join(' ', waited.Select(turns => MathF.Round(turns))));
        // 0.02 of a turn is 0.017 seconds, just over the length of one frame.
        Assert.All(waited, turns => Assert.Equal(MathF.Round(turns), turns, 0.02f));
        Assert.All(
            piles.SelectMany(pile => pile.Select((view, index) => startedAt[view] - startedAt[pile[0]] - index * kPerCard)),
            lag => Assert.InRange(lag, -kFrame, kFrame));
        // One signal is expected for each pile, so piles that leave together must send one each.
        Assert.Equal(piles.Select(pile => startedAt[pile[0]]).Order(), signals.Select(time => (float)(time - started)), Near);
    }

    /// <summary>
    /// Landscape expects a leap of 20 across and 12 down, portrait 8 across and 21 down. In Spider
    /// the same side gives opposite directions in the two shapes; the FreeCell rows for the right
    /// side keep one direction.
    /// </summary>
    [Theory]
    [InlineData(GameID.Spider, 1280, 800, LayoutDirection.Left, 20, -12)]
    [InlineData(GameID.Spider, 1280, 800, LayoutDirection.Right, -20, -12)]
    [InlineData(GameID.Spider, 450, 900, LayoutDirection.Left, -8, -21)]
    [InlineData(GameID.Spider, 450, 900, LayoutDirection.Right, 8, -21)]
    [InlineData(GameID.FreeCell, 1280, 800, LayoutDirection.Left, -20, -12)]
    [InlineData(GameID.FreeCell, 1280, 800, LayoutDirection.Right, 20, -12)]
    [InlineData(GameID.FreeCell, 450, 900, LayoutDirection.Right, 8, -21)]
    public void Every_card_leaps_down_and_across_the_table_away_from_the_finished_piles(
        GameID game, int width, int height, LayoutDirection side, float x, float y)
    {
        using var app = Won(game, side);
        // Resizing moves the cards, so the table must settle before their positions are recorded.
        app.Resize(width, height).Settle();
        var before = Table.cardRendererMap.ToDictionary(view => view, view => view.Position);

        var leap = Animation(game, 3).AnimSequence(Table).Play();
        app.Host.Step(kFrame);
        // Completing jumps to the end state, in which every card must be inactive as well as
        // displaced.
        leap.Complete();
        Assert.All(Table.cardRendererMap, view =>
        {
            var leapt = view.Position - before[view];
            Assert.Equal((x, y, false), (MathF.Round(leapt.X, 2), MathF.Round(leapt.Y, 2), view.Active));
        });
    }

    private static TestApp Won(GameID game, LayoutDirection side = LayoutDirection.Right)
    {
        System.Action arrange = () =>
        {
            // With this on, the game's own animation could move the cards before the test takes
            // its measurements.
            Change<CommonUserData>(common => common.winGameAnimation = false);
            Change<SpiderUserData>(user => user.layoutDirection = side);
            Change<Solitaire.FreeCell.FreeCellUserData>(user => user.layoutDirection = side);
        };
        // Spider starts one move from victory, while FreeCell plays its whole solution. The caller
        // owns the returned app and disposes of it.
        var app = game == GameID.Spider
            ? AboutToWin(arrange).MakeWinningMove()
            : InFreeCell(kWinnableFreeCellSeed, arrange).Play(kFreeCellSolution);
        app.Settle();
        Assert.Equal(GameState.Ended, Game.GameState);
        return app;
    }

    /// <summary>
    /// The class is found by name, for example Solitaire.Spider.CardJumpWinAnimation3 in the
    /// assembly Solitaire.Spider. Renaming or moving one compiles but fails here, and each needs a
    /// public constructor without parameters.
    /// </summary>
    private static IWinAnimation Animation(GameID game, int number) => (IWinAnimation)Activator.CreateInstance(
        Type.GetType($"Solitaire.{game}.CardJumpWinAnimation{number}, Solitaire.{game}", throwOnError: true)!)!;

    /// <summary>
    /// Times are only seen at frame ends, so one frame of difference is allowed.
    /// </summary>
    private static bool Near(float expected, float actual) => Math.Abs(expected - actual) <= kFrame;
}
