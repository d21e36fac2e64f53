namespace Platform.Drawing;

/// <summary>The sprites' rasters. When they outgrow a few screens' worth of pixels, the longest unused go.</summary>
internal sealed class RasterCache
{
    private const int kScreensKept = 5;

    private readonly Dictionary<(Sprite, SKSizeI), Entry> _entries = [];
    private long _pixels;

    public RasterCache() => Host.AtEnd(() => Trim(0, long.MaxValue));

    public SKImage Get(Sprite sprite, SKSizeI size, SKCanvas canvas)
    {
        if (!_entries.TryGetValue((sprite, size), out var entry))
        {
            var budget = (long)Screen.Width * Screen.Height * kScreensKept;
            if (_pixels > budget)
                Trim(budget * 3 / 4, usedBefore: Time.Frame - 1);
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
