/*
 * Plays whole stretches of Spider and FreeCell with the assistant switched on and, after each
 * settled turn, compares the dimming on screen with the dimming worked out from the game's list of
 * runs that can be picked up. Both tests go through one shared assertion, which reads the static
 * Game and Table, so the app has to be settled before it is called. They differ in the limit they
 * pass: the largest number of cards that one move may carry.
 */
using Solitaire.FreeCell;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.Shared.Presentation;

/// <summary>With the assistant on, every face-up card that cannot be picked up is dimmed once the table is at rest.</summary>
public sealed class GameAssistantTests
{
    private const float kDimmed = 0.3f;
    private const int kFourSuitSeed = 40_000_000;

    [Fact]
    public void Spider_dims_the_cards_above_each_column_s_longest_run_that_can_move()
    {
        using var app = InSpider(kFourSuitSeed, () => Change<SpiderUserData>(user => user.enableGameAssistant = true));
        // Turns 3, 7, 11 and so on click the stock, as does a turn without hints; the others play
        // the first hint.
        for (var turn = 0; turn < 24; turn++)
        {
            _ = turn % 4 == 3 || Game.hintScoreDatas.Count == 0 ? app.ClickStock() : app.Drag(Game.hintScoreDatas[0]);
            app.Settle();
            AssertDimmedAsTheRulesSay(limit: int.MaxValue);
        }
    }

    [Fact]
    public void FreeCell_also_dims_what_the_free_cells_and_empty_columns_do_not_let_move()
    {
        using var app = InFreeCell(kWinnableFreeCellSeed, () => Change<FreeCellUserData>(user => user.enableGameAssistant = true));
        foreach (var move in kFreeCellSolution.Split(' ').SkipLast(1))
        {
            app.Play(move).Settle();
            var (freeCells, emptyColumns) = (Game.SidePiles.Count(Empty), Game.tableauPiles.Count(Empty));
            // With 2 free cells and 1 empty column the limit is (2 + 1) * 2 = 6 cards.
            AssertDimmedAsTheRulesSay(limit: (freeCells + 1) * (int)Math.Pow(2, emptyColumns));
        }
    }

    /// <summary>Each column keeps bright the longest run that the rules list as one to pick up, or its top part.</summary>
    private static void AssertDimmedAsTheRulesSay(int limit)
    {
        // Face-down cards are expected to have no dimming, so a cover showing on one fails too.
        Assert.Equal(Describe(card => card.isReveal && !IsFree(card) ? kDimmed : 0), Describe(card => Dimness(card.id)));

        bool IsFree(Card card)
        {
            var column = Game.tableauPiles.Single(pile => pile.Contains(card.id));
            var run = Game.availableSubCardCollections.Where(run => run.tableau == column).MaxBy(run => run.collection.Count);
            // A run of 5 under a limit of 3 leaves the last 3 cards of the column bright. A column
            // without a listed run has all its face-up cards dimmed.
            return run is not null && column.TakeLast(Math.Min(run.collection.Count, limit)).Contains(card.id);
        }
    }

    private static bool Empty(CardCollection pile) => pile.Count == 0;

    private static string Describe(Func<Card, float> dimness) => string.Join(" | ", Game.tableauPiles.Select(column =>
        string.Join(' ', column.Cards.Select(card => dimness(card) > 0 ? $"[{card.id} {dimness(card)}]" : $"{card.id}"))));

    private static float Dimness(int cardId)
    {
        // An inactive cover counts as no dimming, whatever alpha it still holds.
        var cover = Table.cardRendererMap[cardId].Children.OfType<SpriteRenderer>().Single(layer => layer.Sprite == CardArt.Cover);
        return cover.Active ? cover.Alpha : 0;
    }
}
