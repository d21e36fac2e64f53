/*
 * Keeps one static paint for fills, one for strokes and one for tinted images, and sets its colour
 * through Faded at each call. A fill and a stroke can therefore be held together, but two fills
 * cannot.
 */
namespace Platform.Drawing;

/// <summary>Paints for drawing a frame. Each call reuses one paint, so the result is good only until the next call.</summary>
public static class Brush
{
    private static readonly SKPaint _fill = new() { IsAntialias = true };
    private static readonly SKPaint _stroke = new() { IsAntialias = true, IsStroke = true };
    private static readonly SKPaint _tint = new();
    private static readonly Dictionary<SKColor, SKColorFilter> _tints = [];

    /// <summary>The colour with its opacity multiplied.</summary>
    public static SKColor Faded(this SKColor color, float alpha) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(alpha, 0, 1)));

    public static SKPaint Fill(SKColor color, float alpha = 1)
    {
        _fill.Color = color.Faded(alpha);
        return _fill;
    }

    internal static SKPaint Stroke(SKColor color, float width, float alpha)
    {
        _stroke.Color = color.Faded(alpha);
        _stroke.StrokeWidth = width;
        return _stroke;
    }

    internal static SKPaint Tint(SKColor tint, float alpha)
    {
        var opaque = tint.WithAlpha(byte.MaxValue);
        _tint.Color = tint.Faded(alpha);
        // The filter takes the tint at full opacity and the paint takes the alpha, so a sprite
        // that fades keeps using one cached filter. White would multiply by one, so it needs none,
        // and null also clears the previous call's filter.
        _tint.ColorFilter = opaque == SKColors.White
            ? null
            : Cached(_tints, opaque, static color => SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate));
        return _tint;
    }

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> make)
        where TKey : notnull => cache.TryGetValue(key, out var value) ? value : cache[key] = make(key);
}
