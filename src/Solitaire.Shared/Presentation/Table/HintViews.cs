/*
 * Plays one hint at a time as an endless loop. ShowGlide and ShowPulse both stop the previous
 * hint, add their views as children of this node and hand a sequence to Play, which keeps it so
 * that Stop can kill it. Glow and Pulse are static and touch none of that state.
 */
namespace Solitaire;

/// <summary>A hint's loop: copies of a run that glide to their target, or a glow that pulses over a pile.</summary>
public sealed class HintViews : Node
{
    private const float kWaitTime = 0.5f;
    private const float kGlideTime = 0.5f;
    private const float kRestTime = 1;
    private const float kPulseTime = 0.5f;
    /// <summary>
    /// The fade ends with the swelling: it starts at 0.5 - 0.3 = 0.2 seconds and both finish at
    /// 0.5.
    /// </summary>
    private const float kPulseFadeTime = 0.3f;
    private const float kPulseScale = 1.3f;

    private static readonly Vector3 _overTable = new(0, 0, -CardRenderer.kLift);

    private Sequence? _loop;

    /// <summary>A glow in the shape of a card, over a pile.</summary>
    public static SpriteRenderer Glow(VisualHelper layout, int pileId, SKColor color) => new()
    {
        Sprite = CardArt.Highlight,
        Color = color,
        Position = _overTable + new Vector3(layout.PilePos(pileId), 0),
        Scale = new(layout.cardScale),
    };

    /// <summary>A glow's swelling and fading.</summary>
    public static Sequence Pulse(SpriteRenderer glow, float fadeTime) => new Sequence()
        .Append(glow.ScaleTo(glow.Scale * kPulseScale, kPulseTime))
        .Insert(kPulseTime - fadeTime, glow.FadeTo(0, fadeTime));

    public void ShowGlide(IEnumerable<CardRenderer> copies, Vector2 offset)
    {
        Stop();
        var holder = Add(new Actor { Name = "HintCards", Position = _overTable });
        foreach (var copy in copies)
            holder.Add(copy);
        // MoveBy is relative, so each pass first returns the holder to its start, or the copies
        // would drift. One pass lasts 0.5 + 0.5 + 1 = 2 seconds.
        Play(new Sequence()
            .AppendCallback(() => holder.Position = _overTable)
            .AppendInterval(kWaitTime)
            .Append(holder.MoveBy(new(offset, 0), kGlideTime).SetEase(Ease.InOutSine))
            .AppendInterval(kRestTime));
    }

    public void ShowPulse(SpriteRenderer glow)
    {
        Stop();
        // Each pass ends with the glow faded out, so its alpha is restored at time 0.
        Play(Pulse(Add(glow), kPulseFadeTime).InsertCallback(0, () => glow.Alpha = 1));
    }

    public void Stop()
    {
        // Killed before the children are cleared, so the loop stops driving views that are being
        // removed.
        _loop?.Kill();
        Clear();
    }

    private void Play(Sequence loop)
    {
        _loop = loop.Loop().Play();
        SignalHub.Fire<HintSignal>();
    }
}
