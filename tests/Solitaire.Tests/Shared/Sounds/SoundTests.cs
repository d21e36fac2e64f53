/*
 * Checks the built-in clips as raw samples, and the mixer and audio system by what they put out.
 * The clip tests measure level and fades, alone and mixed. The effect tests build small audio
 * systems from made-up entries and play them through the test host's mixer, reading either the
 * names of the clips it starts or the samples it returns.
 */
namespace Solitaire.Tests.Sounds;

public sealed class SoundTests
{
    private static readonly SoundClip[] _builtIn = [.. BuiltInSounds.Create().audioInfos.SelectMany(info => info.clips)];

    [Fact]
    public void Every_clip_is_audible_peaks_below_minus_six_decibels_and_fades_at_both_ends() => Assert.All(_builtIn, clip =>
    {
        float[] levels = [.. clip.Samples.Select(sample => Math.Abs(sample / SoundClip.kFullScale))];
        // In linear terms the peak lies between about 0.063 and 0.501 of full scale. A silent clip
        // gives minus infinity and fails too.
        Assert.InRange(20 * MathF.Log10(levels.Max()), -24, -6);
        Assert.InRange(levels[..5].Max(), 0, 0.001f);
        Assert.InRange(levels[^50..].Max(), 0, 0.001f);
    });

    [Fact]
    public void All_effects_at_once_do_not_clip()
    {
        var (mixer, output) = (new Mixer(), new float[Mixer.kSampleRate]);
        foreach (var clip in _builtIn)
            mixer.Play(clip, volume: 1);
        mixer.Read(output);
        Assert.InRange(output.Max(Math.Abs), 0.1f, 0.99f);
    }

    [Fact]
    public void An_effect_plays_a_clip_of_the_first_entry_with_its_id_or_warns()
    {
        using var host = new TestHost();
        var played = new SortedSet<string>();
        host.Mixer.Started += clip => played.Add(clip.Name);
        var audio = AudioWith(
            Entry("one", AudioType.Single, "first", "second"), Entry("one", AudioType.Single, "shadowed"),
            Entry("any", AudioType.Random, "a", "b", "c"), Entry("empty", AudioType.Random));

        // Thirty rounds make it very unlikely that a random pick misses one of three clips, while
        // "one" must stay on its first clip each time.
        for (var i = 0; i < 30; i++)
        {
            audio.PlayEffect("one");
            audio.PlayEffect("any");
        }

        // Ids are matched by case, and an entry without clips gives the same warning as an unknown
        // id.
        audio.PlayEffect("ONE");
        audio.PlayEffect("empty");
        Assert.Equal(["a", "b", "c", "first"], played);
        Assert.Equal(["Can not found audio ONE", "Can not found audio empty"], host.TakeLog(LogLevel.Warning));
    }

    [Theory]
    [InlineData(0.5f, 0.125f)]
    [InlineData(40, 0.25f)]
    [InlineData(0, 0)]
    [InlineData(float.NaN, 0)]
    public void The_volume_scales_effects_and_at_zero_silences_warnings_too(float volume, float heard)
    {
        using var host = new TestHost();
        var audio = AudioWith(Entry("one", AudioType.Single, "clip"));
        audio.EffectVolume = volume;
        audio.PlayEffect("one");
        audio.PlayEffect("unknown");

        var output = new float[1];
        host.Mixer.Read(output);
        // The clip's only sample is 0.25, so a volume of 0.5 gives 0.125, and 40 gives 0.25
        // because it counts as 1.
        Assert.Equal(heard, output[0]);
        Assert.Equal(heard > 0 ? 1 : 0, host.TakeLog(LogLevel.Warning).Length);
    }

    private static AudioInfo Entry(string id, AudioType type, params string[] clips) =>
        new() { id = id, audioType = type, clips = [.. clips.Select(name => new SoundClip(name, () => [0.25f]))] };

    private static AudioSystem AudioWith(params AudioInfo[] entries)
    {
        var audio = new AudioSystem();
        audio.Initialize(new() { audioInfos = [.. entries] });
        return audio;
    }
}
