using Newtonsoft.Json;

namespace Solitaire;

/// <summary>Stored by number, as is <see cref="Rank"/>.</summary>
public enum Suit { None = -1, Club, Diamond, Heart, Spade }

/// <summary>From the Ace, which is 1, to the King.</summary>
public enum Rank { None, Ace, Two, Three, Four, Five, Six, Seven, Eight, Nine, Ten, Jack, Queen, King, Joker }

/// <summary>Clubs and spades are black.</summary>
public enum CardColor { None, Red, Black }

/// <summary>A playing card. Its id is its index in the game's card table.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Card(Suit suit, Rank rank, bool isReveal)
{
    /// <summary>How many cards there are from Ace to King.</summary>
    public const int kRankCount = 13;

    private const int kSuitWeight = 100;
    private const int kFaceDownWeight = 9191;

    [JsonProperty("id")] public int id;
    [JsonProperty("b")] public bool isReveal = isReveal;
    [JsonProperty("s")] public Suit suit = suit;
    [JsonProperty("r")] public Rank rank = rank;

    [JsonConstructor]
    public Card() : this(default, default, false) { }

    public int RankValue => (int)rank;

    public CardColor Color => suit is Suit.Club or Suit.Spade ? CardColor.Black : CardColor.Red;

    /// <summary>What the card adds to its pile's hash.</summary>
    public int PseudoValue => RankValue + (int)suit * kSuitWeight + (isReveal ? 0 : kFaceDownWeight);

    public bool IsSameSuit(Card other) => suit == other.suit;

    public bool IsSameColor(Card other) => Color == other.Color;

    public bool IsAlternatingColor(Card other) => Color != other.Color;

    public bool IsBuildingUp(Card other) => other.rank == rank + 1;

    public bool IsBuildingDown(Card other) => rank == other.rank + 1;

    public override string ToString() => $"{(isReveal ? '+' : '-')}{RankConverter.Convert(rank)}{SuitConverter.Convert(suit)}";
}

/// <summary>The one-character texts of the ranks.</summary>
public static class RankConverter
{
    public static string Convert(Rank rank) => rank is >= Rank.Ace and <= Rank.King
        ? $"{"A23456789TJQK"[rank - Rank.Ace]}"
        : throw new KeyNotFoundException($"{rank}");
}

/// <summary>The symbols and letters of the suits.</summary>
public static class SuitConverter
{
    public static string Convert(Suit suit) =>
        suit is >= Suit.Club and <= Suit.Spade ? $"{"♣♦♥♠"[(int)suit]}" : throw new KeyNotFoundException($"{suit}");

    public static Suit Convert(string letter) => letter switch
    {
        "C" => Suit.Club,
        "D" => Suit.Diamond,
        "H" => Suit.Heart,
        "S" => Suit.Spade,
        _ => throw new KeyNotFoundException(letter),
    };
}
