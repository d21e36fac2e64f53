namespace Platform.Tweening;

/// <summary>Chained settings for any tween. Give them before the tween goes into a sequence.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Starts the tween over each time it ends, until it is killed or completed. Not inside a sequence.</summary>
    public static T Loop<T>(this T tween) where T : Tween
    {
        tween.LoopsForever = true;
        return tween;
    }

    /// <summary>Adds a callback for when the delay is over, before the starting value is read.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    /// <summary>Adds a callback for when the tween reaches its end.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }
}
