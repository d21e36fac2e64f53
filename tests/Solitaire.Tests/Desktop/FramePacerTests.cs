/*
 * Checks how the frame pacer turns elapsed time into game time and how long it lets the loop
 * sleep.
 */
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class FramePacerTests
{
    private readonly FramePacer _pacer = new();

    /// <summary>
    /// With 0.1 slept, 0.117 elapsed leaves a frame of 0.017 and counts in full. Without sleep, 2
    /// seconds are cut to the longest frame.
    /// </summary>
    [Theory]
    [InlineData(0.016, 0, 0.016)]
    [InlineData(0.117, 0.1, 0.117)]
    [InlineData(2, 0, FramePacer.kLongestFrame)]
    [InlineData(3600, 3600, FramePacer.kLongestSleep + FramePacer.kLongestFrame)]
    public void Sleep_counts_as_game_time_but_a_hitch_or_a_suspension_does_not(double elapsed, double slept, double gameTime)
    {
        _pacer.CountSleep(slept);
        Assert.Equal(gameTime, _pacer.BeginFrame(elapsed), 5);
    }

    [Fact]
    public void The_loop_sleeps_only_some_frames_after_activity_and_never_past_what_is_due()
    {
        _pacer.StayAwake();
        double[] sleeps = [.. Enumerable.Range(1, 10).Select(now =>
        {
            _pacer.BeginFrame(now);
            return _pacer.SleepTime(now, double.PositiveInfinity);
        })];
        Assert.Equal((0, FramePacer.kLongestSleep), (sleeps[3], sleeps[^1]));
        // The last frame began at 10, so work due in 0.05 falls at 10.05, which is 0.03 after
        // 10.02.
        Assert.Equal(0.03, _pacer.SleepTime(10.02, idleTime: 0.05), 5);
    }
}
