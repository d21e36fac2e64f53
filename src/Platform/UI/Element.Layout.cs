namespace Platform.UI;

public partial class Element
{
    private (int Pass, Vector2 Room, Vector2 Size) _measured;

    /// <summary>The width it would like, in place of its content's. It gets less where there is less room.</summary>
    public float? Width { get; set => Relayout(ref field, value); }

    public float? Height { get; set => Relayout(ref field, value); }

    public Vector2 MinSize { get; set => Relayout(ref field, value); }

    public Vector2 MaxSize { get; set => Relayout(ref field, value); } = Vector2.PositiveInfinity;

    /// <summary>In a <see cref="Stack"/>, its weight in sharing the room that the others leave; 0 keeps its own size.</summary>
    public float Flex { get; set => Relayout(ref field, value); }

    public Anchor Anchor { get; set => Relayout(ref field, value); }

    public Insets Margin { get; set => Relayout(ref field, value); }

    public Insets Padding { get; set => Relayout(ref field, value); }

    /// <summary>Where layout put the element on its canvas.</summary>
    public SKRect Bounds { get; private set; }

    public Vector2 Center => new(Bounds.MidX, Bounds.MidY);

    protected SKRect Content => Padding.Shrink(Bounds);

    protected IEnumerable<Element> LaidOutChildren => Children.OfType<Element>().Where(child => child.Active);

    /// <summary>The size that the element, margins included, would like within the room.</summary>
    public Vector2 Measure(Vector2 room)
    {
        if (_measured.Pass == Stage.LayoutPass && _measured.Room == room)
            return _measured.Size;
        var limit = Limit(room - Margin.Size);
        var content = MeasureContent(Vector2.Max(limit - Padding.Size, Vector2.Zero)) + Padding.Size;
        var size = Vector2.Min(Vector2.Max(new(Width ?? content.X, Height ?? content.Y), MinSize), limit) + Margin.Size;
        _measured = (Stage.LayoutPass, room, size);
        return size;
    }

    /// <summary>Places the element in the room by its anchor, and then its children.</summary>
    public void Arrange(SKRect room)
    {
        var wanted = Measure(new(room.Width, room.Height)) - Margin.Size;
        room = Margin.Shrink(room);
        var stretched = Limit(new(room.Width, room.Height));
        var width = Anchor.Horizontal == Align.Stretch ? stretched.X : wanted.X;
        var height = Anchor.Vertical == Align.Stretch ? stretched.Y : wanted.Y;
        Bounds = SKRect.Create(
            room.Left + (room.Width - width) * Anchor.Share(Anchor.Horizontal),
            room.Top + (room.Height - height) * Anchor.Share(Anchor.Vertical),
            width, height);
        ArrangeContent(Content);
    }

    protected virtual Vector2 MeasureContent(Vector2 room) =>
        LaidOutChildren.Aggregate(Vector2.Zero, (size, child) => Vector2.Max(size, child.Measure(room)));

    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var child in LaidOutChildren)
            child.Arrange(area);
    }

    /// <summary>Sets a property that changes the element's size or place.</summary>
    protected void Relayout<T>(ref T field, T value)
    {
        if (IsLive && !EqualityComparer<T>.Default.Equals(field, value))
            Stage.InvalidateLayout();
        field = value;
    }

    private Vector2 Limit(Vector2 room) => Vector2.Clamp(room, Vector2.Zero, new(Width ?? MaxSize.X, Height ?? MaxSize.Y));
}
