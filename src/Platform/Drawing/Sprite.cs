namespace Platform.Drawing;

/// <summary>A piece of vector art. It is rasterised once for each size at which it is shown.</summary>
/// <param name="name">What the art shows.</param>
/// <param name="size">The extent of the art in its own units.</param>
/// <param name="paint">Draws the art from (0, 0) at the top left to <paramref name="size"/>.</param>
public sealed class Sprite(string name, Vector2 size, Action<SKCanvas> paint)
{
    public const float kUnitsPerWorldUnit = 100;

    private static readonly SKSamplingOptions _smooth = new(SKFilterMode.Linear);

    public string Name => name;

    public Vector2 Size => size;

    /// <summary>From the place where the sprite is shown to its centre, in its own units with y down.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Draws the art's shapes straight onto the canvas, for use within other art.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / size.X, area.Height / size.Y);
        paint(canvas);
    }

    /// <summary>A new picture of the art. This may run on any thread.</summary>
    public SKImage Rasterise(SKSizeI pixels) => Rasterise(pixels, SKRectI.Create(pixels));

    /// <summary>A new picture of the part of the art, at the size, that lies in the rectangle.</summary>
    internal SKImage Rasterise(SKSizeI pixels, SKRectI part)
    {
        using var bitmap = new SKBitmap(part.Width, part.Height);
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(-part.Left, -part.Top);
        Paint(canvas, SKRect.Create(pixels));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Draws the art into the area from its cached raster, multiplied by the tint.</summary>
    public void Draw(SKCanvas canvas, SKRect area, SKColor tint, float alpha)
    {
        var matrix = canvas.TotalMatrix;
        var shown = new Vector2(
            area.Width * float.Hypot(matrix.ScaleX, matrix.SkewY), area.Height * float.Hypot(matrix.SkewX, matrix.ScaleY));
        if (shown.X < 0.5f || shown.Y < 0.5f)
            return;

        // The raster keeps the art's proportions, so a card that turns over needs no new one.
        // Art that lies askew is resampled, and stays sharp only with pixels to spare.
        var isUpright = matrix is { SkewX: 0, SkewY: 0 };
        var scale = Math.Max(shown.X / size.X, shown.Y / size.Y) * (isUpright ? 1 : 2);
        var pixels = Vector2.Max(Vector2.Round(size * scale), Vector2.One);
        var whole = new SKSizeI((int)pixels.X, (int)pixels.Y);
        var brush = Brush.Tint(tint, alpha);
        if (isUpright && Vector2.Distance(pixels, shown) < 1)
        {
            // Pixel for pixel is both sharper and cheaper than resampling.
            var center = matrix.MapPoint(area.MidX, area.MidY);
            var corner = Vector2.Round(new Vector2(center.X, center.Y) - pixels / 2);
            var part = ShownPart(whole, new((int)corner.X, (int)corner.Y));
            if (PerRun<RasterCache>.Value.Get(this, whole, part, canvas) is not { } raster)
                return;
            canvas.ResetMatrix();
            canvas.DrawImage(raster, corner.X + part.Left, corner.Y + part.Top, SKSamplingOptions.Default, brush);
            canvas.SetMatrix(in matrix);
        }
        else if (PerRun<RasterCache>.Value.Get(this, whole, SKRectI.Create(whole), canvas) is { } raster)
        {
            canvas.DrawImage(raster, area, _smooth, brush);
        }
    }

    // Art larger than the screen, such as a background that covers it, is only rasterised where it can show. The host's
    // whole surface, in whose pixels the corner is, not the canvas's clip: a scrolling list's clip moves, and art cut to
    // it would be rasterised again at every position.
    private static SKRectI ShownPart(SKSizeI pixels, SKPointI corner)
    {
        var whole = SKRectI.Create(pixels);
        var surface = SKRectI.Create(Screen.Surface);
        if (pixels.Width <= surface.Width && pixels.Height <= surface.Height)
            return whole;
        surface.Offset(-corner.X, -corner.Y);
        return SKRectI.Intersect(whole, surface) is { IsEmpty: false } part ? part : whole;
    }
}
