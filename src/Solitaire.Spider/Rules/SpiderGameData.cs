/*
 * Holds the table of one game and judges whether a position and its commands could come from real
 * play. Piles hold card ids that index cardMap, so SetUpPiles must run before cards are dealt. The
 * stock empties from its last pile and the finished piles fill from the first, which lets a plain
 * count of filled piles serve as an index. Executors reach the game through SpiderData.
 */
using static Solitaire.Spider.SpiderConstant;

namespace Solitaire.Spider;

/// <summary>One game of Spider.</summary>
[JsonMembers(nameof(seed), nameof(numberOfSuits), nameof(score), nameof(time), nameof(cardMap), nameof(tableauPiles),
    nameof(dealPiles), nameof(finishedPiles), nameof(EventHistories), nameof(Version), nameof(GameState), nameof(GameType),
    nameof(gameId))]
public sealed class SpiderGameData() : CardGameData(kColumnCount)
{
    public int numberOfSuits;
    public int score = kStartScore;

    /// <summary>The stock: a pile for each deal, the last one dealt first.</summary>
    public CardCollection[] dealPiles = new CardCollection[kDealPileCount];
    public CardCollection[] finishedPiles = new CardCollection[kFinishedPileCount];

    /// <summary>Whether the player has earned the right to watch this deal's solution.</summary>
    public bool unlockSolution;

    /// <summary>
    /// With three piles left, the next to deal is at index 2; this holds only while the filled
    /// piles come first.
    /// </summary>
    public int RemainDealPile => CountFilled(dealPiles);

    public int TotalFinishedPile => CountFilled(finishedPiles);

    public bool HasEmptyColumn => CountFilled(tableauPiles) < kColumnCount;

    /// <summary>Whether the stock may deal: onto an empty column only when unrestricted, and never so on the ladder.</summary>
    public bool CanDeal(bool unrestrictedDeal) =>
        RemainDealPile > 0 && (!HasEmptyColumn || unrestrictedDeal && GameType != GameType.SpiderKing);

    /// <summary>
    /// Cards are turned up from the end of a column, so its first card answers for the whole
    /// column.
    /// </summary>
    public bool HasUnrevealCards => Array.Exists(tableauPiles, column => column is { Count: > 0, First.isReveal: false });

    public override int CardCount => SpiderDeal.kTotalCard;

    public override CollectionRule RunRule => kRunRule;

    public override IReadOnlyList<CardCollection> GoalPiles => finishedPiles;

    public override IReadOnlyList<CardCollection> SidePiles => dealPiles;

    protected override (int, int, int) PileCounts => (kColumnCount, kDealPileCount, kFinishedPileCount);

    /// <summary>Takes a card table, and lays out empty piles over it.</summary>
    public void SetUpPiles(List<Card> cards)
    {
        // Comes before the piles are made, because each of them is handed this card table.
        cardMap = cards;
        tableauPiles = NewPiles(kTableauPileStartId, kColumnCount);
        dealPiles = NewPiles(kDealPileStartId, kDealPileCount);
        finishedPiles = NewPiles(kFinishedPileStartId, kFinishedPileCount);
        LinkPiles();
        GameState = GameState.Initialized;
        EventHistories = [];
    }

    protected override (CollectionRule Rule, int MaxCard) RulesOf(int pileId) => pileId switch
    {
        _ when IsTableauPile(pileId) => (CollectionRule.BuildingDown, int.MaxValue),
        _ when IsDealPile(pileId) => (CollectionRule.None, int.MaxValue),
        _ => (CollectionRule.SameColor | CollectionRule.BuildingDown, int.MaxValue),
    };

    /// <summary>
    /// Stock piles must hold ten cards or none: the 50 cards left after the first 54 fill five
    /// piles.
    /// </summary>
    protected override bool IsPossiblePosition() =>
        IsDeck(SpiderDeal.Deal(seed, numberOfSuits))
        && AreFullInOrder(dealPiles, kColumnCount) && AreFullInOrder(finishedPiles, Card.kRankCount)
        && tableauPiles.All(column => column.Count == 0 || cardMap[column[^1]].isReveal);

    protected override void RepairFigures()
    {
        base.RepairFigures();
        score = Math.Clamp(score, 0, kHighestScore);
    }

    /// <summary>
    /// A null command matches no case and is refused by the last one.
    /// </summary>
    protected override bool IsPossibleCommand(IRequest? command) => command switch
    {
        MoveCardsCommand move => IsPossibleMove(move),
        DealCardsCommand deal => dealPiles.Any(pile => pile.Id == deal.pileId),
        RevealCardCommand reveal => IsCardId(reveal.cardId),
        _ => command is UpdateScoreCommand,
    };

    /// <summary>
    /// Deals empty the stock from the end, so the latest one emptied the first pile that is now
    /// empty; another pile, or a stock with no empty pile, is refused. Each column must then give
    /// back its last card, in column order.
    /// </summary>
    protected override bool TryRewind(IRequest command, Dictionary<int, List<int>> piles) => command is DealCardsCommand deal
        ? deal.pileId == Array.Find(dealPiles, pile => piles[pile.Id].Count == 0)?.Id
            && tableauPiles.All(column => piles[column.Id] is [.., var id] ids && TryMoveBack([id], piles[deal.pileId], ids))
        : base.TryRewind(command, piles);

    // A game that is not dealt yet has no piles.
    private static int CountFilled(CardCollection?[] piles)
    {
        // Piles that are still null count as empty, so HasEmptyColumn is true before the game is
        // set up.
        var count = 0;
        foreach (var pile in piles)
            count += pile is { Count: > 0 } ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Full piles come first and the rest must be empty: for size 10, counts 10, 10, 0, 0, 0 pass,
    /// but 10, 0, 10, 0, 0 and 10, 4, 0, 0, 0 do not.
    /// </summary>
    private static bool AreFullInOrder(CardCollection[] piles, int size) =>
        piles.SkipWhile(pile => pile.Count == size).All(pile => pile.Count == 0);

    private CardCollection[] NewPiles(int firstId, int count) =>
        [.. Enumerable.Range(firstId, count).Select(id => new CardCollection(id, cardMap, RulesOf(id).Rule))];
}

/// <summary>Gives Spider's executors their model.</summary>
public static class SpiderDataSourceExtension
{
    extension(IDataSource source)
    {
        // The cast throws when the source holds the data of another game.
        public SpiderGameData SpiderData => (SpiderGameData)source.Data;
    }
}
