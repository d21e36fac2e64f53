namespace Platform.Hosting;

/// <summary>The clocks of the app.</summary>
public static class Time
{
    /// <summary>Game time in seconds. It is the same throughout a frame and stands still while the app is paused.</summary>
    public static double Now => PerRun<Clock>.Value.Now;

    /// <summary>Seconds since the app started, pauses included.</summary>
    public static double Real => Host.Current.RealTime;

    public static DateTimeOffset UtcNow => Host.Current.UtcNow;

    internal static long Frame => PerRun<Clock>.Value.Frame;

    internal static void Advance(float seconds)
    {
        var clock = PerRun<Clock>.Value;
        clock.Now += seconds;
        clock.Frame++;
    }

    private sealed class Clock
    {
        public double Now;
        public long Frame;
    }
}
