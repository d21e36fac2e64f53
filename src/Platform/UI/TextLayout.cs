/*
 * The constructor parses the label's text, splits long words and lets Break place the tokens one
 * by one; wrapped centred text is then broken again at narrower limits by Balance. Place, NewLine
 * and CutLineAt call one another and work on the last line and the current limit. Draw shapes the
 * glyphs on its first call and keeps them. Other properties are read from the label as needed, so
 * Label drops its layouts when one that affects the shape changes.
 */
using Kind = Platform.UI.RichText.Kind;

namespace Platform.UI;

/// <summary>A label's text, broken into lines for one width and ready to draw.</summary>
internal sealed class TextLayout
{
    private const float kSlack = 0.05f;
    private const float kSpriteSize = 1.15f;
    private const float kCapitalHeight = 0.727f;
    private const string kEllipsis = "…";

    // Longer words are laid out in pieces of this many characters, so that breaking one takes no more than its length.
    private const int kLongestPiece = 32;

    /// <summary>
    /// Shared by layouts and text fields, so a caller must not alter or dispose of the font it
    /// gets.
    /// </summary>
    private static readonly Dictionary<(FontWeight, float), SKFont> _fonts = [];

    private readonly Label _label;
    private readonly List<List<Piece>> _lines = [];
    /// <summary>
    /// The width at which lines break. Balance may set it below Width, which alignment and
    /// positions still go by.
    /// </summary>
    private float _limit;
    /// <summary>
    /// Null until the first Draw. A null colour stands for the label's own, which can therefore
    /// change without a new layout.
    /// </summary>
    private (SKColor? Color, SKTextBlob Blob)[]? _blobs;

    public TextLayout(Label label, float width)
    {
        (_label, Width) = (label, width);
        RichText.Token[] tokens = [.. RichText.Parse(label.Text, label.HasTags).SelectMany(Pieces)];
        var lineCount = Break(tokens, width);
        // More lines than the line feeds account for means that something has wrapped; "a\nb" on
        // two lines is left alone.
        if (label.Align == Align.Center && lineCount > 1 + label.Text.Count('\n'))
            Balance(tokens, lineCount);
        Size = new(_lines.Max(LineWidth), _lines.Count * LineHeight);
    }

    public float Width { get; }

    public Vector2 Size { get; }

    private float LineHeight => MathF.Round(_label.FontSize * _label.LineSpacing);

    private List<Piece> Line => _lines[^1];

    public static SKFont Font(FontWeight weight, float size) =>
        _fonts.TryGetValue((weight, size), out var font) ? font : _fonts[(weight, size)] = Fonts.Create(weight, size);

    public void Draw(SKCanvas canvas, SKPoint corner, float alpha)
    {
        // A blob is drawn with one brush, so the words are grouped by colour.
        _blobs ??= [.. Placed(Kind.Word).GroupBy(word => word.Piece.Token.Color).Select(words => (words.Key, Shape(words)))];
        foreach (var (color, blob) in _blobs)
            canvas.DrawText(blob, corner.X, corner.Y, Brush.Fill(color ?? _label.Color, alpha));
        if (_label.Sprites is null)
            return;
        foreach (var (piece, start) in Placed(Kind.Sprite))
        {
            var area = SKRect.Create(corner.X + start.X, corner.Y + start.Y - piece.Width / 2, piece.Width, piece.Width);
            _label.Sprites.GetValueOrDefault(piece.Token.Text)?.Draw(canvas, area, piece.Token.Color ?? _label.Color, alpha);
        }
    }

    /// <summary>A long word in pieces, which draw as the whole word would, since each glyph has a cell of its own.</summary>
    private static IEnumerable<RichText.Token> Pieces(RichText.Token token)
    {
        if (token.Kind != Kind.Word || token.Text.Length <= kLongestPiece)
        {
            yield return token;
            yield break;
        }

        for (var start = 0; start < token.Text.Length;)
        {
            var end = Math.Min(start + kLongestPiece, token.Text.Length);
            // Ends the piece one character early rather than part the two halves of a surrogate
            // pair.
            if (end < token.Text.Length && char.IsHighSurrogate(token.Text[end - 1]))
                end--;
            yield return token with { Text = token.Text[start..end] };
            start = end;
        }
    }

    /// <summary>
    /// Trailing spaces do not count, and a line without anything else gives the default piece,
    /// whose right end is 0.
    /// </summary>
    private static float LineWidth(List<Piece> line) => line.LastOrDefault(piece => piece.Token.Kind != Kind.Space).Right;

    private int Break(RichText.Token[] tokens, float limit)
    {
        _limit = limit;
        _lines.Clear();
        NewLine(tokens);
        return _lines.Count;
    }

    /// <summary>Narrows centred text as far as it keeps its number of lines, so that no word is left alone on the last.</summary>
    private void Balance(RichText.Token[] tokens, int lineCount)
    {
        // The search goes no lower than half the width or the widest token. For a width of 400 and
        // a font size of 16 it starts with 200 to 400 and ends after four halvings, when the gap
        // is 12.5.
        var (tooNarrow, enough) = (Math.Min(Width, Math.Max(Width / 2, tokens.Max(Measure))), Width);
        while (enough - tooNarrow > _label.FontSize)
        {
            var limit = (tooNarrow + enough) / 2;
            (tooNarrow, enough) = Break(tokens, limit) > lineCount ? (limit, enough) : (tooNarrow, limit);
        }

        // The last trial may have been too narrow, so the lines are rebuilt at the width known to
        // be enough.
        Break(tokens, enough);
    }

    /// <summary>Adds the token at x on the last line, or on a new one, and returns where the next one goes.</summary>
    private float Place(RichText.Token token, float x)
    {
        if (token.Kind == Kind.Break)
            return NewLine([]);
        if (token.Kind == Kind.Position)
        {
            // A share of an unbounded width has no meaning, so the text then simply runs on.
            var column = float.IsFinite(Width) ? Width * int.Parse(token.Text, CultureInfo.InvariantCulture) / 100 : x;
            // Text that would run into the column is cut half a font size before it.
            CutLineAt(column - _label.FontSize / 2);
            return column;
        }

        Line.Add(new(token, x, Measure(token)));
        // A space may hang over the limit, since it is not counted in the line's width. The slack
        // absorbs small rounding errors.
        if (token.Kind == Kind.Space || Line[^1].Right <= _limit + kSlack)
            return Line[^1].Right;
        if (!_label.Wraps)
        {
            // Returning the end from before the cut keeps later words beyond the limit, where they
            // are cut off in turn instead of following the ellipsis.
            var right = Line[^1].Right;
            CutLineAt(_limit);
            return right;
        }

        // All pieces since the last space move together, so a word that is partly bold or was
        // split for its length stays whole. Without a space this is 0.
        var wordStart = Line.FindLastIndex(piece => piece.Token.Kind == Kind.Space) + 1;
        var overflow = Line[wordStart..];
        if (wordStart > 0)
        {
            Line.RemoveRange(wordStart, overflow.Count);
            return NewLine(overflow.Select(piece => piece.Token));
        }

        // A word longer than the line is broken wherever it must be.
        var fitting = Math.Max(Line.Count == 1 ? 1 : 0, FontOf(token).BreakText(token.Text, _limit - x));
        if (token.Kind == Kind.Sprite || fitting >= token.Text.Length)
            return Line[^1].Right;
        // The rest goes through Place again on a new line. A piece alone on its line keeps at
        // least one character, so the text shrinks each time and the recursion ends.
        var head = token with { Text = token.Text[..fitting] };
        Line[^1] = new(head, x, Measure(head));
        return NewLine([token with { Text = token.Text[fitting..] }]);
    }

    /// <summary>
    /// Each token starts where the one before it ended. Place may itself open further lines, so the
    /// result belongs to whichever line is last by then.
    /// </summary>
    private float NewLine(IEnumerable<RichText.Token> tokens)
    {
        _lines.Add([]);
        return tokens.Aggregate(0f, (x, token) => Place(token, x));
    }

    /// <summary>Shortens the last line, if it reaches beyond the limit, and ends it with an ellipsis.</summary>
    private void CutLineAt(float limit)
    {
        if (LineWidth(Line) <= limit + kSlack)
            return;
        var room = limit - FontOf(Line[^1].Token).MeasureText(kEllipsis);
        Line.RemoveAll(piece => piece.X > room);
        // With no piece left, or a sprite at the end, the line gets no ellipsis.
        if (Line is not [.., var (token, x, _)] || token.Kind == Kind.Sprite)
            return;
        var fitting = token.Text[..FontOf(token).BreakText(token.Text, room - x)];
        // The piece may have been a space, which LineWidth would ignore, so it becomes a word.
        // Trimming keeps a second cut of the same line from doubling the ellipsis.
        var cut = token with { Kind = Kind.Word, Text = fitting.TrimEnd('…') + kEllipsis };
        Line[^1] = new(cut, x, Measure(cut));
    }

    /// <summary>The pieces of a kind with the left end of their middle line.</summary>
    private IEnumerable<(Piece Piece, SKPoint Start)> Placed(Kind kind) => _lines.SelectMany((line, row) =>
    {
        var indent = (Width - LineWidth(line)) * Anchor.Share(_label.Align);
        return line.Where(piece => piece.Token.Kind == kind && piece.Token.Text != "")
            .Select(piece => (piece, new SKPoint(indent + piece.X, (row + 0.5f) * LineHeight)));
    });

    private SKTextBlob Shape(IEnumerable<(Piece Piece, SKPoint Start)> words)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var ((token, _, _), start) in words)
        {
            var font = FontOf(token);
            var glyphs = font.GetGlyphs(token.Text);
            var (widths, cells, x) = (font.GetGlyphWidths(glyphs), Cells(token), start.X);
            var positions = new float[glyphs.Length];
            // Centres each glyph in its cell: a "1" that is 5 wide in a cell of 9 moves 2 to the
            // right.
            for (var i = 0; i < glyphs.Length; x += cells[i++])
                positions[i] = x + (cells[i] - widths[i]) / 2;
            // The start lies on the middle of the line, so the baseline goes half a capital's
            // height below it, about 5.8 for a font size of 16.
            builder.AddHorizontalRun(glyphs, font, positions, start.Y + _label.FontSize * kCapitalHeight / 2);
        }

        return builder.Build()!;
    }

    private float Measure(RichText.Token token) => token.Kind == Kind.Sprite ? _label.FontSize * kSpriteSize : Cells(token).Sum();

    /// <summary>The room that each glyph gets.</summary>
    private float[] Cells(RichText.Token token)
    {
        // Measuring each digit as a zero keeps the number of characters, so the cells still pair
        // up with the glyphs in Shape.
        var text = _label.HasEvenDigits ? string.Concat(token.Text.Select(c => char.IsAsciiDigit(c) ? '0' : c)) : token.Text;
        var font = FontOf(token);
        return font.GetGlyphWidths(font.GetGlyphs(text));
    }

    private SKFont FontOf(RichText.Token token) => Font(token.IsBold ? FontWeight.Bold : _label.Weight, _label.FontSize);

    private readonly record struct Piece(RichText.Token Token, float X, float Width)
    {
        public float Right => X + Width;
    }
}
