namespace Platform.Drawing;

/// <summary>The sprites' rasters. When they outgrow their budget, the longest unused go.</summary>
internal sealed class RasterCache
{
    // In squares of the screen's longer side. The background is one, and a whole deck a third of one.
    private const float kBudget = 1.75f;

    // Large art takes long to draw. Small art takes less time than handing it over, and memory on each thread that draws.
    private const int kForeseenPixels = 256 * 256;
    private const TaskCreationOptions kOwnThread = TaskCreationOptions.LongRunning;

    private readonly Dictionary<(Sprite, SKSizeI, SKRectI), Entry> _entries = [];

    /// <summary>Rasters being made on worker threads, for a picture that is yet to be drawn.</summary>
    private readonly Dictionary<(Sprite, SKSizeI, SKRectI), Task<SKImage>> _coming = [];

    private long _pixels;
    private bool _isForeseeing;

    /// <summary>The last two frames that were drawn. What they show is never dropped.</summary>
    private (long Latest, long Previous) _lastFrames;

    public RasterCache() => Host.AtEnd(() =>
    {
        Trim(0, long.MaxValue);
        DropComing();
    });

    /// <summary>The raster of the part of the art at the size; null while foreseeing, when a missing one is only begun.</summary>
    public SKImage? Get(Sprite sprite, SKSizeI size, SKRectI part, SKCanvas canvas)
    {
        if (_isForeseeing)
        {
            Begin(sprite, size, part);
            return null;
        }

        if (_lastFrames.Latest != Time.Frame)
            _lastFrames = (Time.Frame, _lastFrames.Latest);
        if (_entries.TryGetValue((sprite, size, part), out var entry))
        {
            entry.LastUsed = Time.Frame;
            return entry.Image;
        }

        var raster = _coming.Remove((sprite, size, part), out var coming)
            ? coming.GetAwaiter().GetResult()
            : sprite.Rasterise(size, part);
        var longerSide = Math.Max(Screen.Width, Screen.Height);
        Trim((long)(kBudget * longerSide * longerSide) - part.Width * part.Height, usedBefore: _lastFrames.Previous);
        _entries[(sprite, size, part)] = entry = new(MoveToDevice(raster, canvas)) { LastUsed = Time.Frame };
        _pixels += part.Width * part.Height;
        return entry.Image;
    }

    /// <summary>
    /// Paints a picture into nothing and begins each large raster that it lacks on a thread of its own, so that the first
    /// picture of a scene need not wait for them in turn.
    /// </summary>
    public void Foresee(SKSizeI screen, Action<SKCanvas> paint)
    {
        using var canvas = new SKNoDrawCanvas(screen.Width, screen.Height);
        _isForeseeing = true;
        try
        {
            paint(canvas);
        }
        finally
        {
            _isForeseeing = false;
        }
    }

    // Apart from Get, whose every call would otherwise make the lambda's closure.
    private void Begin(Sprite sprite, SKSizeI size, SKRectI part)
    {
        var isLarge = part.Width * part.Height >= kForeseenPixels;
        if (isLarge && !_entries.ContainsKey((sprite, size, part)) && !_coming.ContainsKey((sprite, size, part)))
            _coming[(sprite, size, part)] = Task.Factory.StartNew(() => sprite.Rasterise(size, part), kOwnThread);
    }

    // Skia would otherwise keep the pixels twice, in memory and as a texture.
    /// <summary>The raster as a texture of the canvas's graphics device, if it has one.</summary>
    internal static SKImage MoveToDevice(SKImage raster, SKCanvas canvas)
    {
        if (canvas.Context is not GRContext device || raster.ToTextureImage(device, false, budgeted: false) is not { } texture)
            return raster;
        raster.Dispose();
        return texture;
    }

    /// <summary>Called when a picture has been drawn: what was foreseen for it and not drawn is not going to be.</summary>
    public void DropComing()
    {
        foreach (var coming in _coming.Values)
            coming.ContinueWith(static made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _coming.Clear();
    }

    /// <summary>Drops the rasters that the latest picture did not show, such as those of a scene that has closed.</summary>
    public void DropUnseen() => Trim(0, usedBefore: _lastFrames.Latest);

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
