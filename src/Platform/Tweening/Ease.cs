namespace Platform.Tweening;

/// <summary>Maps the elapsed share of a tween's time to the share of its way, both from 0 to 1.</summary>
public delegate float Easing(float time);

/// <summary>The paces that tweens keep.</summary>
public static class Ease
{
    public static readonly Easing Linear = t => t;
    public static readonly Easing OutQuad = t => t * (2 - t);
    public static readonly Easing OutQuart = t => 1 - MathF.Pow(1 - t, 4);
    public static readonly Easing OutSine = t => float.SinPi(t / 2);
    public static readonly Easing InOutSine = t => (1 - float.CosPi(t)) / 2;
}
