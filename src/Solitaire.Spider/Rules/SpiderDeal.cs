namespace Solitaire.Spider;

/// <summary>The decks of Spider.</summary>
public static class SpiderDeal
{
    public const int kTotalCard = 104;

    /// <summary>How many cards are dealt to the columns at the start; the others make the stock.</summary>
    public const int kColumnCards = 54;

    private const int kCardsPerRank = kTotalCard / Card.kRankCount;

    /// <summary>The shuffled deck of a seed, face down, in the order in which it is dealt.</summary>
    public static List<Card> Deal(int seed, int numberOfSuits)
    {
        Suit[] suits = numberOfSuits switch
        {
            1 => [Suit.Heart],
            2 => [Suit.Heart, Suit.Spade],
            _ => [Suit.Club, Suit.Diamond, Suit.Heart, Suit.Spade],
        };
        return new RNG(seed).Shuffle(Enumerable.Range(0, kTotalCard)
            .Select(i => new Card(suits[i % suits.Length], Rank.Ace + i / kCardsPerRank, false)));
    }

    /// <summary>A fixed deck that begins with whole runs, for trying out their completion.</summary>
    public static List<Card> TestDeal1()
    {
        var ranks = Enumerable.Range(1, Card.kRankCount).Select(rank => (Rank)rank);
        Suit[] suits = [Suit.Spade, Suit.Diamond];
        (Suit Suit, Rank Rank)[] faces =
        [
            .. from suit in suits from rank in ranks.Reverse() select (suit, rank),
            .. from suit in suits from rank in ranks select (suit, rank),
            .. from rank in ranks from suit in suits.Concat(suits) select (suit, rank),
        ];
        return [.. faces.Select((face, id) => new Card(face.Suit, face.Rank, false) { id = id })];
    }

    /// <summary>Makes the stock of the cards that do not go to the columns.</summary>
    public static void FillStock(SpiderGameData game)
    {
        for (var id = kColumnCards; id < kTotalCard; id++)
            game.dealPiles[id % game.dealPiles.Length].Add(id);
    }
}
