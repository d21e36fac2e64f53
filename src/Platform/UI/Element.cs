namespace Platform.UI;

/// <summary>
/// A rectangle of the user interface, in canvas units with y pointing down. A plain element draws nothing and lays its
/// children over one another. Offset, scale, rotation and alpha apply after layout and to all below, so they are cheap to tween.
/// </summary>
public partial class Element : Node, IFadeable
{
    public Element(params IEnumerable<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public Vector2 Offset { get; set => Repaint(ref field, value); }

    public float Scale { get; set => Repaint(ref field, value); } = 1;

    /// <summary>Degrees clockwise about the centre.</summary>
    public float Rotation { get; set => Repaint(ref field, value); }

    public float Alpha { get; set => Repaint(ref field, value); } = 1;

    /// <summary>Whether the pointer stops here instead of reaching what lies under the element.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether the pointer passes through the element and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Where the element is seen, in screen pixels.</summary>
    public SKRect ScreenBounds => ToScreen.MapRect(Bounds);

    protected virtual bool ClipsChildren => false;

    protected virtual float Opacity => Alpha;

    private protected virtual SKMatrix Transform
    {
        get
        {
            var moved = SKMatrix.CreateTranslation(Offset.X, Offset.Y);
            return Scale == 1 && Rotation == 0
                ? moved
                : moved.PreConcat(SKMatrix.CreateRotationDegrees(Rotation, Bounds.MidX, Bounds.MidY))
                    .PreConcat(SKMatrix.CreateScale(Scale, Scale, Bounds.MidX, Bounds.MidY));
        }
    }

    private SKMatrix ToScreen => Parent is Element parent ? parent.ToScreen.PreConcat(Transform) : Transform;

    /// <summary>A screen pixel in the units of <see cref="Bounds"/>.</summary>
    public Vector2 FromScreen(Vector2 pixel) => ToScreen.Invert().MapPoint(pixel);

    internal void Paint(SKCanvas canvas, float alpha)
    {
        alpha *= Opacity;
        if (!IsLive || alpha <= 0)
            return;
        var saved = canvas.Save();
        canvas.Concat(Transform);
        Draw(canvas, alpha);
        if (ClipsChildren)
            canvas.ClipRect(Bounds);
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as Element)?.Paint(canvas, alpha);
        DrawOver(canvas, alpha);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The topmost element from this one down that blocks the pointer at a point of the parent's.</summary>
    internal Element? HitTest(SKPoint point)
    {
        if (!IsLive || IgnoresPointer || !Transform.TryInvert(out var inverse))
            return null;
        point = inverse.MapPoint(point);
        var isInside = Bounds.Contains(point);
        for (var i = Children.Count - 1; i >= 0 && (isInside || !ClipsChildren); i--)
        {
            if ((Children[i] as Element)?.HitTest(point) is { } hit)
                return hit;
        }

        return isInside && BlocksPointer ? this : null;
    }

    /// <summary>Draws the element itself, under its children.</summary>
    protected virtual void Draw(SKCanvas canvas, float alpha) { }

    protected virtual void DrawOver(SKCanvas canvas, float alpha) { }

    private protected override void OnLiveChanged() => Stage.InvalidateLayout();
}
