namespace Platform.Tweening;

/// <summary>Something with an opacity from 0 to 1.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>The tweens of plain values and of actors.</summary>
public static class Tweens
{
    public static Tweener To(this Node target, Func<float> get, Action<float> set, float end, float duration) =>
        target.From(get, duration, (start, t) => set(float.Lerp(start, end, t)));

    /// <summary>A tween that reads a value when it starts, and shows each share of the way given that value.</summary>
    public static Tweener From<T>(this Node target, Func<T> get, float duration, Action<T, float> show) =>
        new(target, duration, () =>
        {
            var start = get();
            return t => show(start, t);
        });

    public static Tweener FadeTo<T>(this T node, float alpha, float duration) where T : Node, IFadeable =>
        node.To(() => node.Alpha, value => node.Alpha = value, alpha, duration);

    public static Tweener MoveBy(this Actor actor, Vector3 offset, float duration) =>
        actor.From(() => actor.Position, duration, (start, t) => actor.Position = start + offset * t);

    public static Tweener ScaleTo(this Actor actor, Vector2 end, float duration) =>
        actor.From(() => actor.Scale, duration, (start, t) => actor.Scale = Vector2.Lerp(start, end, t));
}
