/*
 * Show, Hide and Toggle all go through Slide, which replaces any slide under way and makes the bar
 * inactive once it is hidden.
 */
namespace Solitaire;

/// <summary>A bar that slides out of the screen and back.</summary>
public sealed class BottomControlBar(params IEnumerable<Node> children) : Box(children)
{
    public const float kSlideTime = 0.25f;

    /// <summary>
    /// Changes only when a slide completes; until then it tells the state before it.
    /// </summary>
    public bool IsShow { get; private set; } = true;

    public bool IsTransiting { get; private set; }

    public void Toggle()
    {
        if (!IsTransiting)
            Slide(!IsShow, kSlideTime, delay: 0);
    }

    public void Show(float time, float delay) => Slide(isShow: true, time, delay);

    public void Hide(float time, float delay) => Slide(isShow: false, time, delay);

    private void Slide(bool isShow, float time, float delay)
    {
        this.KillTweens();
        (Active, IsTransiting, IgnoresPointer) = (true, true, !isShow);
        Stage.LayOut();
        // A bar at the top hides upwards, any other downwards: with a height of 56, to -56 or 56.
        var hidden = new Vector2(0, Anchor.Vertical == Align.Start ? -Bounds.Height : Bounds.Height);
        Offset = IsShow ? Offset : hidden;
        this.SlideTo(isShow ? default : hidden, time).SetEase(Ease.OutQuart).SetDelay(delay)
            .OnComplete(() => (Active, IsShow, IsTransiting) = (isShow, isShow, false));
    }
}
