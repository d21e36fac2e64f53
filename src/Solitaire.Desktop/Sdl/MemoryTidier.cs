using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Once a new scene has been on screen for a while and the window is quiet, drops the rasters that the picture no longer
/// shows and gives back to the system the memory that opening the scene took. A frame makes almost no garbage, so the
/// collector seldom runs, and when it does it keeps the memory it has once taken: a full collection that hands it back is
/// the one way to keep the process's size level from scene to scene. The C library, too, keeps what the drawing freed
/// (shaders compiled and rasters made for the last scene) until it is asked to give it back. All of it takes a few
/// milliseconds, between frames that draw nothing.
/// </summary>
/// <param name="collect">Does the tidying; by default as described, and in a test whatever the test notes.</param>
internal sealed unsafe class MemoryTidier(System.Action? collect = null)
{
    /// <summary>A scene's art and first pictures are made within this, in seconds.</summary>
    public const double kAfterShown = 2;

    /// <summary>The table's clock draws once a second: between its ticks the window is quiet for this long.</summary>
    public const double kQuiet = 0.25;

    // Where the C library has no such call, its heap is left as it is.
    private static readonly delegate* unmanaged<nuint, int> _trimNativeHeap =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;

    private readonly System.Action _collect = collect ?? CollectFully;
    private string? _scene, _tidied;
    private double _shownAt, _drawnAt;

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
        if (_scene is null || _scene == _tidied || now - _shownAt < kAfterShown || now - _drawnAt < kQuiet)
            return;
        _tidied = _scene;
        _collect();
    }

    private static void CollectFully()
    {
        Stage.DropUnseenArt();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (_trimNativeHeap != null)
            _trimNativeHeap(0);
    }
}
