/*
 * Builds a ThemeManager and the templates from which its card fronts are expanded. Create lists
 * the themes, and Front turns each set of faces into lazy queries over its liveries: a mark per
 * rank, one small suit, and the pictures that Classic, Bold or FourColour supply. Each and Define
 * write the template strings, which CardFrontTheme parses at its first lookup. Every front must
 * cover ranks 1 to 13 in all four suits, because that lookup throws for a missing card.
 */
using static Solitaire.CardFrontTheme;
using static Solitaire.CardPalette;

namespace Solitaire;

/// <summary>The themes that come with the game. Players' settings keep their ids.</summary>
public static class BuiltInThemes
{
    /// <summary>
    /// Static fields are set in textual order, so _hearts and _spades must stand above the arrays
    /// that hold them.
    /// </summary>
    private static readonly Livery _hearts = new(Suit.Heart, Red, Red, Navy);
    private static readonly Livery _spades = new(Suit.Spade, Black, Navy, Steel.Toward(Navy, 0.45f));

    private static readonly Livery[] _twoColours =
        [new(Suit.Club, Black, Navy, Teal), new(Suit.Diamond, Red, Red, Teal), _hearts, _spades];

    /// <summary>
    /// The with expression makes a copy, so the spades in _twoColours keep their own Robe.
    /// </summary>
    private static readonly Livery[] _fourColours =
        [new(Suit.Club, Green, Green, Navy), new(Suit.Diamond, Blue, Blue, Navy), _hearts, _spades with { Robe = 0xFF363A48 }];

    /// <summary>
    /// The first theme of each list is the fallback for an unknown saved id, here classic, trellis
    /// and felt, so reordering a list can change it.
    /// </summary>
    public static ThemeManager Create() => new(
        [
            Front("classic", "Classic", _twoColours, new(Height: 41, Stretch: 1.04f, Weight: 0.4f, Width: 58), Classic),
            Front("bold", "Bold", _twoColours, new(Height: 44, Stretch: 1.2f, Weight: 2, Width: 72), Bold),
            Front("four-colour", "Four colours", _fourColours, new(Height: 43, Stretch: 1.1f, Weight: 1, Width: 64), FourColour),
        ],
        [
            new("trellis", "Trellis", BackArt.Trellis()),
            new("rosette", "Rosette", BackArt.Rosette()),
            new("fans", "Fans", BackArt.Fans()),
            new("waves", "Waves", BackArt.Waves()),
            new("stars", "Stars", BackArt.Stars()),
            new("sunburst", "Sunburst", BackArt.Sunburst()),
        ],
        [
            new("felt", "Felt", TableArt.Felt()),
            new("linen", "Linen", TableArt.Linen()),
            new("damask", "Damask", TableArt.Damask()),
            new("walnut", "Walnut", TableArt.Walnut()),
            new("slate", "Slate", TableArt.Slate()),
            new("night", "Night", TableArt.Night()),
        ]);

    /// <summary>
    /// One ace, nine pip cards and three court cards make up the 13 pictures of a suit.
    /// </summary>
    private static IEnumerable<SpriteDefine> Classic(Livery livery) =>
    [
        Define("1", livery, FaceArt.OrnateAce(livery)),
        .. Each(Rank.Two, Rank.Ten, livery, FaceArt.Pips),
        .. Each(Rank.Jack, Rank.King, livery, FaceArt.Portrait),
    ];

    private static IEnumerable<SpriteDefine> Bold(Livery livery) =>
        [Define("1-10", livery, FaceArt.BigSuit(livery)), .. Each(Rank.Jack, Rank.King, livery, FaceArt.Niche)];

    private static IEnumerable<SpriteDefine> FourColour(Livery livery) =>
        [Define("1-10", livery, FaceArt.Roundel(livery)), .. Each(Rank.Jack, Rank.King, livery, FaceArt.Radiant)];

    // The lists are lazy, so a front that is never shown costs nothing.
    private static CardFrontTheme Front(
        string id, string name, Livery[] liveries, IndexArt index, Func<Livery, IEnumerable<SpriteDefine>> pictures) => new(
        id, name, CardArt.Front,
        liveries.SelectMany(livery => Each(Rank.Ace, Rank.King, livery, index.RankMark)),
        liveries.Select(livery => Define("1-13", livery, index.SuitMark(livery))),
        liveries.SelectMany(pictures));

    /// <summary>
    /// The lambda's rank is an int, so the template gets the digits that Parse needs. Two to Ten
    /// gives 10 - 2 + 1 = 9 sprites, for hearts "2:H" to "10:H".
    /// </summary>
    private static IEnumerable<SpriteDefine> Each(Rank first, Rank last, Livery livery, Func<Rank, Livery, Sprite> draw) =>
        Enumerable.Range((int)first, last - first + 1).Select(rank => Define($"{rank}", livery, draw((Rank)rank, livery)));

    /// <summary>
    /// The suit names differ in their first letter, so one letter is enough: "1-13" with Suit.Club
    /// gives "1-13:C".
    /// </summary>
    private static SpriteDefine Define(string ranks, Livery livery, Sprite sprite) =>
        new($"{ranks}:{livery.Suit.ToString()[0]}", sprite);
}
