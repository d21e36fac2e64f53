namespace Platform.UI;

/// <summary>Shows <see cref="RichText"/>, wrapped to the element's width and centred in its height.</summary>
public class Label(string text = "") : Element
{
    private const int kLayoutsKept = 4;

    // Layout asks for a few widths in turn, and for the same ones each time.
    private readonly List<TextLayout> _layouts = [];

    public string Text { get; set => Reshape(ref field, value); } = text;

    public float FontSize { get; set => Reshape(ref field, value); } = 16;

    public FontWeight Weight { get; set => Reshape(ref field, value); }

    public Align Align { get; set => Reshape(ref field, value); } = Align.Start;

    public SKColor Color { get; set => Repaint(ref field, value); } = SKColors.White;

    /// <summary>The height of a line as a multiple of the font size.</summary>
    public float LineSpacing { get; set => Reshape(ref field, value); } = 1.4f;

    /// <summary>When off, a line that is too long ends in an ellipsis.</summary>
    public bool Wraps { get; set => Reshape(ref field, value); } = true;

    public bool HasTags { get; set => Reshape(ref field, value); } = true;

    /// <summary>Gives all digits one width, so that changing numbers do not jiggle and columns of them line up.</summary>
    public bool HasEvenDigits { get; set => Reshape(ref field, value); }

    /// <summary>What the sprite tags name.</summary>
    public IReadOnlyDictionary<string, Sprite>? Sprites { get; set => Repaint(ref field, value); }

    protected override Vector2 MeasureContent(Vector2 room) => LayoutFor(room.X).Size;

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        if (canvas.QuickReject(Bounds))
            return;
        var layout = LayoutFor(Content.Width);
        layout.Draw(canvas, new(Content.Left, Content.MidY - layout.Size.Y / 2), alpha);
    }

    private TextLayout LayoutFor(float width)
    {
        foreach (var layout in _layouts)
        {
            if (layout.Width == width)
                return layout;
        }

        if (_layouts.Count == kLayoutsKept)
            _layouts.RemoveAt(0);
        _layouts.Add(new(this, width));
        return _layouts[^1];
    }

    private void Reshape<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            _layouts.Clear();
        Relayout(ref field, value);
    }
}
