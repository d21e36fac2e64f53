namespace Solitaire.FreeCell;

/// <summary>The numbered deals of FreeCell.</summary>
public static class FreeCellDeal
{
    public const int kTotalCard = 52;

    private const int kSuitCount = 4;

    /// <summary>The shuffled deck of a deal, face up, in the order in which it is dealt.</summary>
    public static List<Card> Deal(int seed) => new RNG(seed).Shuffle(
        Enumerable.Range(0, kTotalCard).Select(i => new Card((Suit)(i % kSuitCount), Rank.Ace + i / kSuitCount, true)));
}
