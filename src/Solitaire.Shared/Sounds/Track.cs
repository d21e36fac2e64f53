namespace Solitaire;

/// <summary>A clip in the making. Times are in seconds and pitches in hertz; levels are relative.</summary>
internal sealed class Track(float seconds, int seed)
{
    private const float kRate = Mixer.kSampleRate;
    private const float kFadeIn = 0.002f, kFadeOutShare = 0.2f;
    private const float kLowestPitch = 70, kHighestHiss = 6500;
    private const float kSixtyDecibels = 6.9f;

    // Higher partials die sooner, so a bell begins bright and ends round. The second beats gently against the first.
    private static readonly Partial[] _bell =
        [new(1, 1, 1), new(1.003f, 0.25f, 1), new(2, 0.3f, 0.6f), new(3.01f, 0.1f, 0.35f), new(4.2f, 0.06f, 0.15f)];

    private static readonly Partial[] _wood =
        [new(1, 1, 1), new(1.62f, 0.6f, 0.7f), new(2.71f, 0.4f, 0.45f), new(4.3f, 0.18f, 0.25f)];

    // In samples, and prime, so that the echoes do not pile up into a pitch.
    private static readonly int[] _echoes = [1031, 1327, 1523, 1871, 2213], _diffusers = [347, 113];

    private readonly float[] _samples = new float[(int)(seconds * kRate)];
    private readonly Random _random = new(seed);

    /// <summary>A factor near 1 that differs from call to call, and is the same in every run.</summary>
    public float Vary(float share) => 1 + share * (2 * _random.NextSingle() - 1);

    public void Bell(float at, float pitch, float ring, float level = 1) =>
        Strike(_bell, at, pitch, ring, level, attack: 0.004f);

    public void Knock(float at, float pitch, float ring, float level = 1) =>
        Strike(_wood, at, pitch, ring, level, attack: 0.002f);

    /// <summary>Noise that glides between two pitches. <paramref name="rise"/> is the share in which it swells.</summary>
    public void Noise(float at, float length, float from, float to, float rise, float level = 1)
    {
        const float kDamping = 1.1f;
        var span = Stretch(at, length);
        float low = 0, band = 0, soft = 0, softer = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var progress = (float)i / span.Length;
            var step = 2 * float.SinPi(float.Lerp(from, to, progress) / kRate);
            low += step * band;
            band += step * (2 * _random.NextSingle() - 1 - low - kDamping * band);
            soft += (band - soft) * Smoothing(kHighestHiss);
            softer += (soft - softer) * Smoothing(kHighestHiss);
            var envelope = progress < rise ? Swell(progress / rise) : MathF.Pow((1 - progress) / (1 - rise), 3);
            span[i] += softer / MathF.Sqrt(step) * envelope * level;
        }
    }

    /// <summary>Adds the reverberation of a small, soft room to all that has been played so far.</summary>
    public void Room(float level = 0.12f)
    {
        const float kFeedback = 0.76f, kDullAbove = 3200, kDiffusion = 0.6f;
        var wet = new float[_samples.Length];
        foreach (var delay in _echoes)
        {
            var (line, dull) = (new float[delay], 0f);
            for (var i = 0; i < wet.Length; i++)
            {
                dull += (line[i % delay] - dull) * Smoothing(kDullAbove);
                line[i % delay] = _samples[i] + dull * kFeedback;
                wet[i] += dull;
            }
        }

        foreach (var delay in _diffusers)
        {
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var fed = wet[i] + line[i % delay] * kDiffusion;
                (wet[i], line[i % delay]) = (line[i % delay] - fed * kDiffusion, fed);
            }
        }

        for (var i = 0; i < wet.Length; i++)
            _samples[i] += wet[i] * level;
    }

    /// <summary>The samples without rumble, faded at both ends, and scaled to peak at the given decibels.</summary>
    public float[] Finish(float peak)
    {
        float rumble = 0, loudest = 0;
        for (var i = 0; i < _samples.Length; i++)
        {
            rumble += (_samples[i] - rumble) * Smoothing(kLowestPitch);
            var fade = Swell(i / (kFadeIn * kRate)) * Swell((_samples.Length - 1 - i) / (kFadeOutShare * _samples.Length));
            _samples[i] = (_samples[i] - rumble) * fade;
            loudest = Math.Max(loudest, Math.Abs(_samples[i]));
        }

        var gain = float.Exp10(peak / 20) / loudest;
        foreach (ref var sample in _samples.AsSpan())
            sample *= gain;
        return _samples;
    }

    private void Strike(Partial[] body, float at, float pitch, float ring, float level, float attack)
    {
        foreach (var partial in body)
        {
            var life = ring * partial.Life;
            var span = Stretch(at, life * 1.5f);
            var turn = Complex.Exp(new Complex(-kSixtyDecibels / life, Math.Tau * pitch * partial.Pitch) / kRate);
            Complex wave = level * partial.Level;
            for (var i = 0; i < span.Length; i++, wave *= turn)
                span[i] += (float)wave.Imaginary * Swell(i / (attack * kRate));
        }
    }

    private Span<float> Stretch(float at, float length)
    {
        var rest = _samples.AsSpan((int)(at * kRate));
        return rest[..Math.Min(rest.Length, (int)(length * kRate))];
    }

    private static float Swell(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    private static float Smoothing(float cutoff) => cutoff / (cutoff + kRate / float.Tau);

    /// <summary>One tone of a struck body, as shares of the pitch, level and ringing time of the stroke.</summary>
    private readonly record struct Partial(float Pitch, float Level, float Life);
}
