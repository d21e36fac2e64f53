namespace Solitaire;

/// <summary>How things come and go in the win dialog: in from the left and out to the right, fading.</summary>
internal static class WinMotion
{
    private const float kSwapPause = 0.15f;

    private static SharedUIConfig.WinGameDialog Config => Locator<SharedUIConfig>.Instance.winGameDialog;

    /// <summary>Hides the element at once, where <see cref="SlideIn"/> fetches it from.</summary>
    public static Element SetAside(this Element element) =>
        element.With(it => (it.Alpha, it.Offset) = (0, new(-Config.animCellOffsetX, 0)));

    public static Sequence SlideIn(this Element element) => element.Slide(x: 0, alpha: 1);

    /// <summary>Slides the element out, changes it, and slides it in again.</summary>
    public static Sequence Swap(this Element element, System.Action change) => element.Slide(Config.animCellOffsetX, alpha: 0)
        .AppendCallback(() => element.SetAside())
        .AppendCallback(change)
        .AppendInterval(kSwapPause)
        .Append(element.SlideIn());

    private static Sequence Slide(this Element element, float x, float alpha) => new Sequence()
        .Append(element.SlideTo(new(x, 0), Config.animCellAppearTime))
        .Join(element.FadeTo(alpha, Config.animCellAppearTime));
}
