namespace Solitaire;

/// <summary>Draws art onto a canvas. It shares no paint with anyone, so art may be rasterised on any thread.</summary>
public sealed class Pen(SKCanvas canvas)
{
    public SKCanvas Canvas => canvas;

    /// <summary>The size of one pixel in the units now in force.</summary>
    public float Pixel => 1 / float.Hypot(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.SkewY);

    /// <summary>A sprite drawn from (0, 0) at its top left.</summary>
    public static Sprite Sprite(string name, float width, float height, Action<Pen> draw) =>
        new(name, new(width, height), canvas => draw(new(canvas)));

    /// <summary>A sprite of an area of a drawing. In the world it keeps its place relative to the drawing's origin.</summary>
    public static Sprite Sprite(string name, SKRect area, Action<Pen> draw) => new(name, new(area.Width, area.Height), canvas =>
    {
        canvas.Translate(-area.Left, -area.Top);
        draw(new(canvas));
    })
    { Offset = new(area.MidX, area.MidY) };

    public void Fill(Shape shape, Ink ink)
    {
        using var paint = ink.NewPaint();
        shape.Draw(canvas, paint);
    }

    /// <summary>A line along the shape, with round ends and corners.</summary>
    public void Stroke(Shape shape, Ink ink, float width)
    {
        using var paint = ink.NewPaint();
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        shape.Draw(canvas, paint);
    }

    /// <summary>The shape filled, then outlined.</summary>
    public void Draw(Shape shape, Ink fill, Ink line, float width)
    {
        Fill(shape, fill);
        Stroke(shape, line, width);
    }

    /// <summary>The shape with soft edges, for shadows and glows. It spreads three times <paramref name="sigma"/>.</summary>
    public void Blur(Shape shape, Ink ink, float sigma)
    {
        using var paint = ink.NewPaint();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        paint.MaskFilter = blur;
        shape.Draw(canvas, paint);
    }

    /// <summary>One line of text whose capitals are centred on the point.</summary>
    public void Text(string text, float x, float y, float size, Ink ink, FontWeight weight = FontWeight.Bold)
    {
        using var paint = ink.NewPaint();
        using var font = Fonts.Create(weight, size);
        canvas.DrawText(text, x, y + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, paint);
    }

    /// <summary>Moves the origin, then scales and turns clockwise about it, until the result is disposed.</summary>
    public IDisposable At(float x, float y, float scale = 1, float degrees = 0)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(degrees);
        return restore;
    }

    /// <summary>Keeps the drawing inside the shape, or outside it, until the result is disposed.</summary>
    public IDisposable Clip(Shape shape, SKClipOperation operation = SKClipOperation.Intersect)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        shape.Clip(canvas, operation);
        return restore;
    }

    /// <summary>The box with its edges moved onto whole pixels, where they are crisp.</summary>
    public SKRect Snap(SKRect box) => canvas.TotalMatrix is { SkewX: 0, SkewY: 0 } matrix
        ? matrix.Invert().MapRect(SKRectI.Round(matrix.MapRect(box)))
        : box;

    /// <summary>Draws as given and once more mirrored in the line x = 0.</summary>
    public void Mirrored(System.Action draw)
    {
        draw();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(-1, 1);
        draw();
    }

    /// <summary>Draws the given number of times, turned evenly about the origin.</summary>
    public void Around(int count, System.Action draw)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(0, 0, degrees: 360f * i / count))
                draw();
        }
    }

    /// <summary>Covers the area with a motif, from the top down, every other row shifted by half a step.</summary>
    public void Repeat(SKRect area, float stepX, float stepY, System.Action draw)
    {
        for (var row = (int)MathF.Floor(area.Top / stepY); row <= MathF.Ceiling(area.Bottom / stepY); row++)
        {
            var shift = (row & 1) / 2f;
            for (var column = MathF.Round(area.Left / stepX - shift); column <= area.Right / stepX - shift + 0.5f; column++)
            {
                using (At((column + shift) * stepX, row * stepY))
                    draw();
            }
        }
    }
}
