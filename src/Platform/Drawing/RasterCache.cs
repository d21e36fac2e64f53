namespace Platform.Drawing;

/// <summary>The sprites' rasters. When they outgrow their budget, the longest unused go.</summary>
internal sealed class RasterCache
{
    // In squares of the screen's longer side. The background is one, and a whole deck a third of one.
    private const float kBudget = 1.75f;

    private readonly Dictionary<(Sprite, SKSizeI), Entry> _entries = [];
    private long _pixels;

    /// <summary>The last two frames that were drawn. What they show is never dropped.</summary>
    private (long Latest, long Previous) _lastFrames;

    public RasterCache() => Host.AtEnd(() => Trim(0, long.MaxValue));

    public SKImage Get(Sprite sprite, SKSizeI size, SKCanvas canvas)
    {
        if (_lastFrames.Latest != Time.Frame)
            _lastFrames = (Time.Frame, _lastFrames.Latest);
        if (!_entries.TryGetValue((sprite, size), out var entry))
        {
            var longerSide = Math.Max(Screen.Width, Screen.Height);
            Trim((long)(kBudget * longerSide * longerSide) - size.Width * size.Height, usedBefore: _lastFrames.Previous);
            _entries[(sprite, size)] = entry = new(MoveToDevice(sprite.Rasterise(size), canvas));
            _pixels += size.Width * size.Height;
        }

        entry.LastUsed = Time.Frame;
        return entry.Image;
    }

    // Skia would otherwise keep the pixels twice, in memory and as a texture.
    private static SKImage MoveToDevice(SKImage raster, SKCanvas canvas)
    {
        if (canvas.Context is not GRContext device || raster.ToTextureImage(device, false, budgeted: false) is not { } texture)
            return raster;
        raster.Dispose();
        return texture;
    }

    private void Trim(long pixels, long usedBefore)
    {
        if (_pixels <= pixels)
            return;
        foreach (var (key, entry) in _entries.OrderBy(pair => pair.Value.LastUsed).ToArray())
        {
            if (_pixels <= pixels || entry.LastUsed >= usedBefore)
                return;
            _pixels -= entry.Image.Width * entry.Image.Height;
            _entries.Remove(key);
            entry.Image.Dispose();
        }
    }

    private sealed class Entry(SKImage image)
    {
        public readonly SKImage Image = image;
        public long LastUsed;
    }
}
