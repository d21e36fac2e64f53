/*
 * Paints the cards of three front themes and all backgrounds into bitmaps and measures the pixels.
 * For the cards, Inked finds the box that each layer really covers on the paper, and the test
 * compares these boxes with the top strip, the paper and each other. Backgrounds are judged by
 * opacity and average brightness at a small and a large size.
 */
namespace Solitaire.Tests.Art;

public sealed class CardArtTests
{
    private static readonly ThemeManager _themes = BuiltInThemes.Create();

    // So much room at least between a rank and its suit, in units of the paper, for a ten as for a single letter.
    private const float kLeastGap = 10;

    private static readonly SKRect _paper = SKRect.Create(CardArt.Size.X, CardArt.Size.Y);

    [Theory]
    [InlineData("classic")]
    [InlineData("bold")]
    [InlineData("four-colour")]
    public void Every_card_has_rank_and_suit_side_by_side_in_the_top_strip_and_its_picture_below(string id)
    {
        var theme = _themes.CardFrontThemes.Single(theme => theme.Id == id);
        var strip = _paper with { Bottom = CardArt.kStripHeight };
        // Four suits to a rank: 0 gives rank 1 and suit 0, 51 gives rank 13 and suit 3.
        var deck = Enumerable.Range(0, 52).Select(i => theme.GetCardSprites((Rank)(i / 4 + 1), (Suit)(i % 4))).ToArray();

        Parallel.ForEach(deck, card =>
        {
            var (rank, suit, picture) = (Inked(card.rank!), Inked(card.smallSuit!), Inked(card.bigSuit!));
            // The gap is measured from ink to ink, so empty margins inside a sprite do not count
            // towards it.
            Assert.True(strip.Contains(rank) && strip.Contains(suit) && rank.Right + kLeastGap <= suit.Left, card.bigSuit!.Name);
            Assert.True(rank.Height >= 40 && suit.Height >= 40, card.bigSuit.Name);
            Assert.True(_paper.Contains(picture) && picture.Top >= strip.Bottom, card.bigSuit.Name);
        });
    }

    [Theory]
    [InlineData(37)]
    [InlineData(450)]
    public void Backgrounds_are_opaque_and_dark_to_their_last_pixel(int side) => Assert.All(_themes.BackgroundThemes, theme =>
    {
        using var image = theme.Sprite.Rasterise(new(side, side));
        using var bitmap = SKBitmap.FromImage(image);
        var pixels = bitmap.Pixels;
        Assert.True(pixels.All(pixel => pixel.Alpha == byte.MaxValue), theme.Id);
        // The average of the three colour channels on a scale to 255: dark, but not black.
        Assert.InRange(pixels.Average(pixel => (pixel.Red + pixel.Green + pixel.Blue) / 3), 20, 90);
    });

    /// <summary>Where on the paper a layer leaves ink. Any outside the sprite would be cut off.</summary>
    private static SKRect Inked(Sprite sprite)
    {
        // A layer sits in the middle of the paper, moved by its own offset.
        var corner = (CardArt.Size - sprite.Size) / 2 + sprite.Offset;
        var area = SKRect.Create(corner.X, corner.Y, sprite.Size.X, sprite.Size.Y);
        // One byte of alpha for each pixel is enough, as the colour of the ink does not matter.
        using var bitmap = new SKBitmap(new((int)_paper.Width, (int)_paper.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Paint(canvas, area);

        SKRect? ink = null;
        for (var y = 0; y < bitmap.Height; y++)
        {
            // A row in memory may be longer than the picture is wide, so rows are found by
            // RowBytes and cut to the width.
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.Width);
            if (row.IndexOfAnyExcept(byte.MinValue) is not (>= 0 and var left))
                continue;
            // One is added because right and bottom edges lie after the last pixel: ink in columns
            // 3 to 7 gives 3 to 8.
            var line = new SKRect(left, y, row.LastIndexOfAnyExcept(byte.MinValue) + 1, y + 1);
            ink = SKRect.Union(ink ?? line, line);
        }

        // Almost one pixel of spill is allowed for soft edges at fractional positions. A layer
        // without any ink fails here too.
        Assert.True(ink is { } box && SKRect.Inflate(area, 0.99f, 0.99f).Contains(box), $"{sprite.Name}: {ink} in {area}");
        return ink.Value;
    }
}
