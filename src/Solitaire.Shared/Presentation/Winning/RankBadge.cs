/*
 * Layers a halo, the badge and a burst, and animates the change of rank. Show resets the effects
 * and sets a rank; Charge then enlarges the badge, and BurstInto swaps the picture and brings the
 * scale back to 1, so they belong together in that order. Both return sequences for the caller to
 * place, while glow and shine run outside them as the single _effect, where a new one replaces the
 * old.
 */
namespace Solitaire;

/// <summary>A badge that can turn into the next rank's: it glows, trembles, bursts, and is left in a turning halo.</summary>
public sealed class RankBadge : Element
{
    private const float kChargeTime = 2;
    private const float kBurstTime = 1;
    private const float kBurstFadeDelay = 0.25f;
    private const float kShineTime = 3;
    private const float kHaloTurnTime = 5;
    private const float kChargedScale = 1.2f;
    private const float kBurstScale = 2.5f;
    private const float kShakeStrength = 5;
    private const int kShakeVibrato = 40;

    private readonly Image _imgHalo, _imgBadge, _imgHaloBurst;
    private Tween? _effect;

    public RankBadge() =>
        (_imgHalo, _imgBadge, _imgHaloBurst) = (Add(new Image(Emblems.Halo)), Add(new Image()), Add(new Image(Emblems.Burst)));

    /// <summary>The side of the badge. The halo is twice as large and takes no room.</summary>
    public float Size
    {
        // The negative margin lets the halo reach half a side beyond the badge: at 128 it is -64
        // all round, which makes the halo 256 wide.
        set => (Width, Height, _imgHalo.Margin) = (value, value, -value / 2);
    }

    public void Show(RankInfo rank)
    {
        Rest();
        _imgBadge.Sprite = rank.badge;
    }

    /// <summary>
    /// The glow lasts 3 seconds and this sequence 2, so the glow is started from a callback and
    /// fades during the burst that follows.
    /// </summary>
    public Sequence Charge() => new Sequence()
        .AppendCallback(() => PlayEffect(new Sequence().Append(GlowTo(1, kChargeTime)).Append(GlowTo(0, kBurstTime)).Play()))
        .Append(_imgBadge.ScaleTo(kChargedScale, kChargeTime))
        .Join(_imgBadge.Shake(kChargeTime, kShakeStrength, kShakeVibrato));

    public Sequence BurstInto(RankInfo rank) => new Sequence()
        .AppendCallback(() =>
        {
            _imgBadge.Sprite = rank.badge;
            (_imgHaloBurst.Alpha, _imgHaloBurst.Scale) = (1, 0);
            (_imgHalo.Alpha, _imgHalo.Color) = (0, rank.color);
            // The endless turn of an earlier rank has to go first, or two would run on the same
            // halo. This must also stay ahead of the fade-in below, which it would otherwise kill.
            _imgHalo.KillTweens();
            _imgHalo.RotateBy(360, kHaloTurnTime).SetEase(Ease.Linear).Loop();
        })
        .Append(_imgBadge.ScaleTo(1, kBurstTime))
        .Join(_imgHalo.FadeTo(1, kBurstTime))
        .Join(_imgHaloBurst.ScaleTo(kBurstScale, kBurstTime).SetEase(Ease.OutQuart))
        .Join(_imgHaloBurst.FadeTo(0, kBurstTime - kBurstFadeDelay).SetDelay(kBurstFadeDelay));

    public void Shine() => PlayEffect(_imgBadge.To(() => 0, share => _imgBadge.Shine = share, 1, kShineTime));

    protected override void OnDisable() => Rest();

    // A turning halo keeps the window drawing, so it turns only while it is seen.
    private void Rest()
    {
        RemoveUIEffect();
        _imgHalo.KillTweens();
        _imgHalo.Alpha = _imgHaloBurst.Alpha = 0;
    }

    private Tweener GlowTo(float glow, float time) =>
        _imgBadge.To(() => _imgBadge.Glow, value => _imgBadge.Glow = value, glow, time);

    private void PlayEffect(Tween effect)
    {
        RemoveUIEffect();
        _effect = effect;
    }

    private void RemoveUIEffect()
    {
        // Killing an effect leaves its value wherever it was, so both are set back by hand.
        _effect?.Kill();
        _imgBadge.Glow = _imgBadge.Shine = 0;
    }
}
