/*
 * Sets up nodes in chained calls and animates elements. Settings go through With, which changes
 * the node at once and returns it in its own type, so that calls chain. Tweens go through To or
 * From, whose Tweener already plays when returned and reads the current value only once it starts.
 */
namespace Platform.UI;

/// <summary>Chained settings for building a screen in one expression, and the tweens of elements.</summary>
public static class ElementExtensions
{
    public static T With<T>(this T node, Action<T> setUp) where T : Node
    {
        setUp(node);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node => node.With(it => it.Name = name);

    public static T Hidden<T>(this T node) where T : Node => node.With(it => it.Active = false);

    public static T At<T>(this T element, Anchor anchor) where T : Element => element.With(it => it.Anchor = anchor);

    /// <summary>
    /// An omitted side is set to null, which clears a size given before.
    /// </summary>
    public static T Sized<T>(this T element, float? width = null, float? height = null) where T : Element =>
        element.With(it => (it.Width, it.Height) = (width, height));

    public static T Grow<T>(this T element, float flex = 1) where T : Element => element.With(it => it.Flex = flex);

    public static T Padded<T>(this T element, Insets padding) where T : Element => element.With(it => it.Padding = padding);

    public static T Spaced<T>(this T element, Insets margin) where T : Element => element.With(it => it.Margin = margin);

    public static Tweener SlideTo(this Element element, Vector2 offset, float duration) =>
        element.From(() => element.Offset, duration, (start, t) => element.Offset = Vector2.Lerp(start, offset, t));

    public static Tweener ScaleTo(this Element element, float scale, float duration) =>
        element.To(() => element.Scale, value => element.Scale = value, scale, duration);

    public static Tweener RotateBy(this Element element, float degrees, float duration) =>
        element.From(() => element.Rotation, duration, (start, t) => element.Rotation = start + degrees * t);

    public static Tweener FillTo(this Box box, float amount, float duration) =>
        box.To(() => box.FillAmount, value => box.FillAmount = value, amount, duration);

    /// <summary>Jerks the element about its place, <paramref name="vibrato"/> times a second, and puts it back.</summary>
    public static Tweener Shake(this Element element, float duration, float strength, int vibrato)
    {
        const float kScatter = 2.4f;
        return element.From(() => element.Offset, duration, (start, t) =>
        {
            // At 10 a second, half a second holds 5 jerks, and t = 0.3 gives 1.5, midway through
            // the second. The linear ease below keeps their pace even.
            var jerks = t * duration * vibrato;
            var (sin, cos) = float.SinCos(MathF.Floor(jerks) * kScatter);
            // The direction changes only at whole jerks, where the sine is zero, so nothing jumps.
            // At t = 1 the starting offset returns exactly, even if a jerk is cut short.
            element.Offset = start + (t < 1 ? new Vector2(cos, sin) * strength * float.SinPi(jerks % 1) : default);
        }).SetEase(Ease.Linear);
    }
}
