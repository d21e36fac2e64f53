/*
 * Describes a drawable outline as either path data or a box with rounded corners, and draws, clips
 * or measures it accordingly. Circles and ovals are boxes whose corner radii are half their size.
 * Path data becomes an SKPath through Parse when first needed, and is then shared by all shapes
 * with equal data.
 */
using System.Collections.Concurrent;

namespace Solitaire;

/// <summary>What a pen draws: SVG path data (a string converts by itself; parsed at first use), a box or a circle.</summary>
public readonly struct Shape
{
    /// <summary>
    /// These paths stay cached and are shared between threads, so never change or dispose one.
    /// IsHalf is part of the key because the same data gives another path when mirrored.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Data, bool IsHalf), SKPath> _paths = [];

    /// <summary>
    /// Null means that the box and corner apply, so a default Shape is an empty box.
    /// </summary>
    private readonly (string Data, bool IsHalf)? _path;
    private readonly SKRect _box;
    private readonly SKSize _corner;

    private Shape(string data, bool isHalf) => _path = (data, isHalf);

    private Shape(SKRect box, SKSize corner) => (_box, _corner) = (box, corner);

    /// <summary>
    /// Measures the outline alone, without the width of any stroke.
    /// </summary>
    public SKRect Bounds => _path is { } path ? _paths.GetOrAdd(path, Parse).TightBounds : _box;

    public static implicit operator Shape(string pathData) => new(pathData, isHalf: false);

    /// <summary>A path that starts and ends on the line x = 0, together with its mirror image.</summary>
    public static Shape Symmetric(string half) => new(half, isHalf: true);

    public static Shape Box(SKRect box, float radius = 0) => new(box, new(radius, radius));

    public static Shape Box(float left, float top, float width, float height, float radius = 0) =>
        Box(SKRect.Create(left, top, width, height), radius);

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        new(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY), new(radiusX, radiusY));

    internal void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (_path is { } path)
            canvas.DrawPath(_paths.GetOrAdd(path, Parse), paint);
        else
            canvas.DrawRoundRect(_box, _corner, paint);
    }

    internal void Clip(SKCanvas canvas, SKClipOperation operation)
    {
        if (_path is { } path)
        {
            canvas.ClipPath(_paths.GetOrAdd(path, Parse), operation, antialias: true);
            return;
        }

        using var box = new SKRoundRect(_box, _corner.Width, _corner.Height);
        canvas.ClipRoundRect(box, operation, antialias: true);
    }

    private static SKPath Parse((string Data, bool IsHalf) source)
    {
        using var path = SvgPath.Parse(source.Data);
        using var whole = new SKPathBuilder();
        whole.AddPath(path);
        // The halves stay separate contours, and a fill closes each straight between its ends.
        // Hence both ends belong on x = 0, or the halves would gape or overlap.
        if (source.IsHalf)
            whole.AddPath(path, SKMatrix.CreateScale(-1, 1));
        return whole.Detach();
    }
}
