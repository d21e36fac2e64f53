/*
 * Holds the text and pictures of the tutorial pages and builds the pictures out of real card
 * views. The page list is made once, when the class is first used, but each page keeps its picture
 * as a function, so the elements are built and the theme is read only when a page is shown. The
 * pictures share a few helpers: single cards are gathered into runs, overlapped into piles or
 * fans, and set side by side in a centred scene. The first page differs, as its thirteen cards are
 * sized to the room by CardRun.
 */
using static Solitaire.Widgets;

namespace Solitaire.Spider;

/// <summary>The illustrated pages that teach Spider.</summary>
internal static class HowToPlay
{
    private const float kCardWidth = 64;
    private const float kCardHeight = 90;
    private const float kColumnStep = 22;
    /// <summary>
    /// The run on the first page grows no wider than this, which leaves it inside the dialog's
    /// width of 480.
    /// </summary>
    private const float kRunWidth = 400;

    /// <summary>
    /// The order here is the reading order: the dialog steps through the array by index and counts
    /// its length, so a page can be added or moved without a change elsewhere.
    /// </summary>
    public static readonly Page[] Pages =
    [
        new("Build from King to Ace",
            "Put one suit in order, from the King down to the Ace, and it leaves the table for 100 points. "
            + "Every move costs one. Clear all eight runs to win.",
            WholeSuit),
        new("Move onto the next rank",
            "A card goes on any card that is one rank higher, whatever its suit. Drag it there, or just click it. "
            + "A face-down card turns over as soon as it is uncovered.",
            () => Scene(
                Pile(Back(), Face(Suit.Heart, Rank.Seven)), Mark(Icons.ChevronRight),
                Pile(Back(), Face(Suit.Spade, Rank.Eight)))),
        new("Keep suits together",
            "Cards in order move as one only if they are all of <b>one suit</b>. A mixed run has to be taken apart card by card.",
            () => Scene(
                Pile(Run(Suit.Spade, Rank.Nine, 3)), Mark(Icons.Check), new Element { Width = Space.Small },
                Pile(Face(Suit.Spade, Rank.Nine), Face(Suit.Heart, Rank.Eight), Face(Suit.Spade, Rank.Seven)),
                Mark(Icons.Close, Style.Warning))),
        new("Use empty columns",
            "An empty column takes any card or run. "
            + "It is the best place to park cards while you sort the others, so try to open one early.",
            () => Scene(Pile(Run(Suit.Heart, Rank.Queen, 2)), Mark(Icons.ChevronRight), Empty(Style.Text))),
        new("Deal when you are stuck",
            "Click the stock to lay a new card on every column. <b>The stock will not deal while a column is empty</b>: "
            + "the rules want a card in each, so move one there first.",
            () => Scene(
                Fan(new(Space.Small, 0), Back(), Back(), Back(), Back(), Back()),
                Mark(Icons.Close, Style.Warning), Empty(Style.Warning))),
        new("Help is at hand",
            "Hint shows a good move, and Undo or Escape takes one back. "
            + "A click low on the bare table hides the buttons, and another brings them back.",
            () => Scene(Icon(Icons.Hint, Style.Accent, kCardWidth), Icon(Icons.Undo, Style.Accent, kCardWidth))),
    ];

    /// <summary>
    /// Looked up at each use and not kept, so a picture takes the card theme that is in force when
    /// its page is opened.
    /// </summary>
    private static ThemeManager Themes => Locator<ThemeManager>.Instance;

    private static CardRendererUI Face(Suit suit, Rank rank) => new(Themes.CardFrontTheme.GetCardSprites(rank, suit));

    /// <summary>
    /// The back's picture goes into the front slot and no other sprite is set here, so a plain card
    /// view shows a face-down card without any flip.
    /// </summary>
    private static CardRendererUI Back() => new(new() { front = Themes.CardBackTheme.Sprite });

    /// <summary>
    /// The outline is a fifth larger than a card, 76.8 by 108.
    /// </summary>
    private static Image Empty(SKColor color) =>
        new Image(CardArt.Highlight) { Color = color, Alpha = 0.6f }.Sized(kCardWidth * 1.2f, kCardHeight * 1.2f);

    /// <summary>
    /// Ranks go down by one from the highest: Nine with a count of 3 gives Nine, Eight, Seven. The
    /// count must not run past the Ace, as nothing here checks it.
    /// </summary>
    private static Element[] Run(Suit suit, Rank highest, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Face(suit, highest - i))];

    /// <summary>
    /// An SKColor cannot be a constant, so null stands for the accent colour as the default.
    /// </summary>
    private static Image Mark(Sprite icon, SKColor? color = null) => Icon(icon, color ?? Style.Accent, Space.Huge);

    /// <summary>
    /// Only the vertical step is set, so the third card of a pile starts 44 below the first and
    /// ends at 134, within the picture's height of 168.
    /// </summary>
    private static Element Pile(params Element[] cards) => Fan(new(0, kColumnStep), cards);

    // Each card leaves its rank and suit in view, so the thirteen are smaller than the cards of the other pages,
    // and smaller still where the window is narrow.
    private static Element WholeSuit()
    {
        var suit = Themes.CardFrontTheme.GetCardSprites(Rank.King, Suit.Spade).smallSuit!;
        // This is the right edge of the small suit as a share of the card's width. The first term
        // is the left edge of a centred suit, which the offset then shifts. If a card were 100
        // wide and its suit 20 wide with an offset of -10, the edge would be at 40 - 10 + 20 = 50,
        // a share of 0.5.
        var indexShare = ((CardArt.Size.X - suit.Size.X) / 2 + suit.Offset.X + suit.Size.X) / CardArt.Size.X;
        // At a share of 0.5 the thirteen cards would span 12 * 0.5 + 1 = 7 card widths, so a room
        // of 400 would give cards about 57 wide. A smaller share could allow more, but kCardWidth
        // is the limit.
        var run = new CardRun(indexShare, kCardWidth, Run(Suit.Spade, Rank.King, Card.kRankCount));
        return run.With(it => it.MaxSize = new(kRunWidth, float.PositiveInfinity))
            .Spaced(Insets.Symmetric(Space.Medium, 0)).At(Anchor.Center);
    }

    /// <summary>
    /// The cards share one top left corner, and card i is pushed away from it by i steps of margin.
    /// A step of zero on one axis keeps them in line on that axis.
    /// </summary>
    private static Element Fan(Vector2 step, params Element[] cards) => new Element(cards.Select((card, i) =>
        card.Sized(kCardWidth, kCardHeight).At(new(Align.Start, Align.Start)).Spaced(new(step.X * i, step.Y * i))))
        .At(Anchor.Center);

    private static Element Scene(params Element[] items) => Row(Space.Medium, items).At(Anchor.Center);

    /// <summary>
    /// Picture must return a new element at each call, because the dialog clears its picture box
    /// and adds the result whenever it shows a page.
    /// </summary>
    public sealed record Page(string Heading, string Text, Func<Element> Picture);
}
