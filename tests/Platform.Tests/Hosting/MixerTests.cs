namespace Platform.Tests;

public sealed class MixerTests
{
    private readonly Mixer _mixer = new();

    [Fact]
    public void Clips_add_up_at_their_volumes_across_reads_and_then_fall_silent()
    {
        _mixer.Play(new("long", () => [0.25f, 0.5f, -0.25f]), 1);
        _mixer.Play(new("short", () => [0.5f]), 0.5f);
        Assert.Equal([0.5f, 0.5f], Read(2));
        Assert.False(_mixer.IsSilent);
        Assert.Equal([-0.25f, 0], Read(2));
        Assert.True(_mixer.IsSilent);
    }

    [Fact]
    public void Overlapping_clips_are_limited_without_losing_their_shape()
    {
        for (var i = 0; i < 100; i++)
            _mixer.Play(new("loud", () => [0.03f, 0.04f, -0.5f]), 1);
        var samples = Read(3);
        Assert.True(samples[0] < samples[1] && samples[1] < 1);
        Assert.InRange(samples[2], -1, -0.9f);
    }

    private float[] Read(int count)
    {
        var buffer = Enumerable.Repeat(9f, count).ToArray();
        _mixer.Read(buffer);
        return buffer;
    }
}
