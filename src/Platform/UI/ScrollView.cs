/*
 * The scroll position is kept only as the content's offset, and ArrangeContent sets the maximum
 * that it is clamped to. The wheel glides towards a goal, while press, drag and release move the
 * content or the thumb directly and may end in a fling. DrawOver derives the thumb from the same
 * position and maximum.
 */
namespace Platform.UI;

/// <summary>Shows content that may be taller than its room, with a thumb whenever there is more to see.</summary>
public sealed class ScrollView : Control
{
    private const float kWheelStep = 72;
    private const float kGlideTime = 0.25f;
    private const float kFlingFrames = 8;
    private const float kThumbWidth = 4;
    private const float kThumbInset = 6;
    private const float kThumbGrip = 16;
    private const float kShortestThumb = 32;
    private const float kThumbAlpha = 0.28f;
    private const float kPressedThumbAlpha = 0.5f;

    private readonly Element _content;
    /// <summary>
    /// Where the latest glide ends; it counts only while that glide is running.
    /// </summary>
    private float _wheelGoal;
    private float _lastY;
    private float _lastStep;
    private bool _holdsThumb;

    public ScrollView(Element content) => _content = Add(content);

    /// <summary>How far the content is scrolled, from 0 at the top to <see cref="MaxPosition"/>.</summary>
    public float Position
    {
        get => -_content.Offset.Y;
        set => _content.Offset = new(0, -Math.Clamp(value, 0, MaxPosition));
    }

    public float MaxPosition { get; private set; }

    internal override Cursor Cursor => Cursor.Arrow;

    // Content that fits may glow or fly beyond the edges.
    protected override bool ClipsChildren => MaxPosition > 0;

    private float TrackLength => Bounds.Height - 2 * kThumbInset;

    /// <summary>
    /// The thumb is to its track as the view is to the content: with a height of 400 and a maximum
    /// of 400 it is 388 * 400 / 800 = 194 long.
    /// </summary>
    private float ThumbLength => Math.Max(kShortestThumb, TrackLength * Bounds.Height / (Bounds.Height + MaxPosition));

    internal void OnWheel(float notches)
    {
        // A notch during a glide adds to its goal, not to the place reached so far, so two quick
        // notches of -1 from the top lead to 144.
        var from = this.KillTweens() > 0 ? _wheelGoal : Position;
        GlideTo(from - notches * kWheelStep);
    }

    internal override void OnPress(Vector2 point)
    {
        this.KillTweens();
        (_lastY, _lastStep, _holdsThumb) = (point.Y, 0, point.X > Bounds.Right - kThumbGrip);
    }

    internal override void OnDrag(Vector2 point)
    {
        // Content follows the finger, so its position runs against it. The thumb covers its free
        // track while the content covers MaxPosition: with 194 free and a maximum of 400, 10 units
        // of drag scroll about 20.6.
        _lastStep = (point.Y - _lastY) * (_holdsThumb ? MaxPosition / Math.Max(1, TrackLength - ThumbLength) : -1);
        _lastY = point.Y;
        Position += _lastStep;
    }

    internal override void OnRelease(bool isClick)
    {
        // A finger that rests before it lifts has a last step of 0 and starts no fling.
        if (!_holdsThumb && _lastStep != 0)
            GlideTo(Position + _lastStep * kFlingFrames);
    }

    protected override Vector2 MeasureContent(Vector2 room) => _content.Measure(room with { Y = float.PositiveInfinity });

    protected override void ArrangeContent(SKRect area)
    {
        var height = Math.Max(area.Height, MeasureContent(new(area.Width, 0)).Y);
        _content.Arrange(area with { Bottom = area.Top + height });
        // Rounding down keeps an excess of less than one unit from making the content scrollable.
        MaxPosition = MathF.Floor(height - area.Height);
        Position = Math.Min(Position, MaxPosition);
    }

    protected override void DrawOver(SKCanvas canvas, float alpha)
    {
        if (MaxPosition == 0)
            return;
        var top = Bounds.Top + kThumbInset + (TrackLength - ThumbLength) * Position / MaxPosition;
        var thumb = SKRect.Create(Bounds.Right - kThumbInset - kThumbWidth, top, kThumbWidth, ThumbLength);
        var brush = Brush.Fill(SKColors.White, alpha * (IsPressed ? kPressedThumbAlpha : kThumbAlpha));
        canvas.DrawRoundRect(thumb, kThumbWidth / 2, kThumbWidth / 2, brush);
    }

    private void GlideTo(float position)
    {
        _wheelGoal = Math.Clamp(position, 0, MaxPosition);
        this.To(() => Position, value => Position = value, _wheelGoal, kGlideTime).SetEase(Ease.OutQuart);
    }
}
