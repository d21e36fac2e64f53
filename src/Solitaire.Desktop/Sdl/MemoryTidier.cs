using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Once a new scene has been on screen for a while and the window is quiet, drops the rasters that the picture no longer
/// shows and gives back to the system the memory that opening the scene took; and so again, now and then, while a scene is
/// played, since its pages, hints and deals take memory of their own. A frame makes almost no garbage, so the collector
/// seldom runs, and when it does it keeps the memory it has once taken: a full collection that hands it back is the one
/// way to keep the process's size level over a session. The C library, too, keeps what the drawing freed (shaders
/// compiled and rasters made for the last scene) until it is asked to give it back. All of it takes a few milliseconds,
/// between frames that draw nothing.
/// </summary>
/// <param name="collect">Does the tidying; by default as described, and in a test whatever the test notes.</param>
internal sealed unsafe class MemoryTidier(System.Action? collect = null)
{
    /// <summary>A scene's art and first pictures are made within this, in seconds.</summary>
    public const double kAfterShown = 2;

    /// <summary>The table's clock draws once a second: between its ticks the window is quiet for this long.</summary>
    public const double kQuiet = 0.25;

    /// <summary>While a scene is played, it is tidied again after this many seconds, if it has drawn since.</summary>
    public const double kWhilePlayed = 30;

    // Where the C library has no such calls, its heap is left as it is.
    private static readonly delegate* unmanaged<nuint, int> _trimNativeHeap =
        (delegate* unmanaged<nuint, int>)Export("malloc_trim");

    private static readonly delegate* unmanaged<int, int, int> _setHeapOption =
        (delegate* unmanaged<int, int, int>)Export("mallopt");

    private readonly System.Action _collect = collect ?? CollectFully;
    private string? _scene, _tidied;
    private double _shownAt, _drawnAt, _tidiedAt;

    static MemoryTidier()
    {
        // Left to itself the C library raises the size from which it maps a block of its own each time such a block is
        // freed, so that a raster of a closed page is soon made inside the heap, where its pages stay after it is freed.
        // A fixed size keeps every raster's pixels in blocks that go back to the system as they are freed.
        const int kMmapThreshold = -3, kLeastMappedBytes = 128 << 10;
        if (_setHeapOption != null)
            _setHeapOption(kMmapThreshold, kLeastMappedBytes);
    }

    /// <summary>Called whenever a picture of the scene has been drawn.</summary>
    public void Drawn(string scene, double now)
    {
        if (scene != _scene)
            (_scene, _shownAt) = (scene, now);
        _drawnAt = now;
    }

    /// <summary>Called when the loop is about to sleep.</summary>
    public void AtRest(double now)
    {
        if (_scene is null || now - _drawnAt < kQuiet)
            return;
        var isNew = _scene != _tidied;
        if (isNew ? now - _shownAt < kAfterShown : now - _tidiedAt < kWhilePlayed || _drawnAt < _tidiedAt)
            return;
        (_tidied, _tidiedAt) = (_scene, now);
        _collect();
    }

    private static nint Export(string name) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var export) ? export : 0;

    private static void CollectFully()
    {
        Stage.DropUnseenArt();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (_trimNativeHeap != null)
            _trimNativeHeap(0);
    }
}
