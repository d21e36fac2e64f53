namespace Platform.UI;

/// <summary>A rounded rectangle with an optional hairline and shadow: panels, bars, backdrops and progress fills.</summary>
public class Box(params IEnumerable<Node> children) : Element(children)
{
    private static readonly SKColor _shadowColor = SKColors.Black.WithAlpha(110);

    public SKColor Color { get; set => Repaint(ref field, value); }

    public SKColor BorderColor { get; set => Repaint(ref field, value); }

    public float BorderWidth { get; set => Repaint(ref field, value); } = 1;

    public float Radius { get; set => Repaint(ref field, value); }

    /// <summary>How far the shadow spreads; 0 for none.</summary>
    public float Shadow { get; set => Repaint(ref field, value); }

    /// <summary>The share of the box, from the left, that is drawn.</summary>
    public float FillAmount { get; set => Repaint(ref field, value); } = 1;

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        var area = Bounds with { Right = Bounds.Left + Bounds.Width * Math.Clamp(FillAmount, 0, 1) };
        var border = SKRect.Inflate(area, -BorderWidth / 2, -BorderWidth / 2);
        if (Shadow > 0)
        {
            var shadow = area with { Top = area.Top + Shadow / 2 };
            PerRun<Shadows>.Value.Draw(canvas, shadow, Radius, Shadow / 2, _shadowColor.Faded(alpha * alpha));
        }
        if (Color.Alpha > 0)
            DrawShape(canvas, area, Brush.Fill(Color, alpha));
        if (BorderColor.Alpha > 0)
            DrawShape(canvas, border, Brush.Stroke(BorderColor, BorderWidth, alpha));
    }

    protected void DrawShape(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        var radius = Math.Min(Radius, area.Height / 2);
        canvas.DrawRoundRect(area, radius, radius, paint);
    }
}
