namespace Platform.Hosting;

/// <summary>
/// A mono sound at <see cref="Mixer.kSampleRate"/>, whose samples are made on first use. They are kept in 16 bits, as on a
/// compact disc, which is half the memory of the floating point they are made in and sounds the same.
/// </summary>
public sealed class SoundClip(string name, Func<float[]> synthesise)
{
    /// <summary>What a sample of 1 is kept as; the loudest kept is one step short of it.</summary>
    public const float kFullScale = 1 << 15;

    private readonly Lazy<short[]> _samples = new(() => ToSixteenBits(synthesise()));

    public string Name => name;

    /// <summary>May be read from any thread, so that clips can be made ahead of their first playing.</summary>
    public short[] Samples => _samples.Value;

    private static short[] ToSixteenBits(float[] samples) =>
        [.. samples.Select(sample => (short)Math.Clamp(MathF.Round(sample * kFullScale), short.MinValue, short.MaxValue))];
}

/// <summary>Adds up the clips that are playing, for the host's sound device to read from any thread.</summary>
public sealed class Mixer
{
    public const int kSampleRate = 44100;

    private const int kMostVoices = 24;
    private const float kLimiterKnee = 0.6f;

    private readonly List<Voice> _voices = [];

    /// <summary>Raised for each clip that starts.</summary>
    public event Action<SoundClip>? Started;

    public bool IsSilent => _voices.Count == 0;

    public void Play(SoundClip clip, float volume)
    {
        lock (_voices)
        {
            if (_voices.Count == kMostVoices)
                _voices.RemoveAt(0);
            _voices.Add(new(clip, volume));
        }

        Started?.Invoke(clip);
    }

    /// <summary>Drops the clips that are playing.</summary>
    public void Silence()
    {
        lock (_voices)
            _voices.Clear();
    }

    /// <summary>Fills the buffer with the next samples, which stay within ±1 however many clips overlap.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (_voices)
        {
            foreach (var voice in _voices)
                voice.AddTo(buffer);
            _voices.RemoveAll(voice => voice.HasEnded);
        }

        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    private static float Limit(float sample)
    {
        const float kHeadroom = 1 - kLimiterKnee;
        var excess = MathF.Abs(sample) - kLimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(kLimiterKnee + kHeadroom * MathF.Tanh(excess / kHeadroom), sample);
    }

    private sealed class Voice(SoundClip clip, float volume)
    {
        private int _position;

        public bool HasEnded => _position == clip.Samples.Length;

        public void AddTo(Span<float> buffer)
        {
            var (samples, scale) = (clip.Samples, volume / SoundClip.kFullScale);
            for (var i = 0; i < buffer.Length && _position < samples.Length; i++)
                buffer[i] += samples[_position++] * scale;
        }
    }
}
