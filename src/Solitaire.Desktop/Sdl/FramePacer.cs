namespace Solitaire.Desktop;

/// <summary>Decides how long the loop waits between frames, and how much game time each frame gets. Times are seconds.</summary>
internal sealed class FramePacer
{
    /// <summary>Routines that poll, and workers' results, are served this often at rest.</summary>
    public const double kLongestSleep = 0.1;

    /// <summary>After a hitch animations go on from where they were, rather than jump.</summary>
    public const double kLongestFrame = 1.0 / 15;

    // Signals and routines hop from frame to frame without showing anything on the way.
    private const int kFramesAfterActivity = 6;

    private double _frameStart;
    private double _slept;
    private int _busyFrames;

    /// <summary>There was input or drawing, so more may follow.</summary>
    public void StayAwake() => _busyFrames = kFramesAfterActivity;

    /// <summary>Forgets the time since the last frame.</summary>
    public void Skip(double now) => (_frameStart, _slept) = (now, 0);

    /// <summary>Time spent asleep is no hitch: it counts in full, so the game's clock keeps up at rest.</summary>
    public void CountSleep(double seconds) => _slept += Math.Min(seconds, kLongestSleep);

    /// <summary>Returns the game time of the frame that begins.</summary>
    public float BeginFrame(double now)
    {
        var seconds = Math.Min(now - _frameStart, _slept + kLongestFrame);
        Skip(now);
        _busyFrames = Math.Max(0, _busyFrames - 1);
        return (float)seconds;
    }

    /// <summary>What is left of the current frame at the given rate.</summary>
    public double RestOfFrame(double now, double framesPerSecond) => Math.Max(0, _frameStart + 1 / framesPerSecond - now);

    /// <summary>How long to sleep on events, given for how long from the frame's start the app has nothing to do.</summary>
    public double SleepTime(double now, double idleTime) =>
        _busyFrames > 0 ? 0 : Math.Clamp(_frameStart + idleTime - now, 0, kLongestSleep);
}
