/*
 * A press and a drag both turn the pointer's place along the track into Value, and Draw turns
 * Value back into the knob's place. The setter clamps first and compares afterwards, so dragging
 * on beyond an end raises no further events.
 */
namespace Platform.UI;

/// <summary>A knob on a track, for a value from 0 to 1.</summary>
public sealed class Slider(SKColor track, SKColor fill, SKColor knob) : Control
{
    private const float kTrackRadius = 3;
    private const float kKnobRadius = 10;
    private const float kHaloRadius = 16;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get;
        set
        {
            var before = field;
            Repaint(ref field, Math.Clamp(value, 0, 1));
            if (field != before)
                ValueChanged?.Invoke(field);
        }
    }

    /// <summary>
    /// Keeps PointerRouter from giving the drag to a surrounding scroll view when the finger drifts
    /// up or down.
    /// </summary>
    internal override bool KeepsDrag => true;

    /// <summary>
    /// The inset keeps the knob within the bounds at 0 and 1. In a slider 220 wide the track is
    /// 200, and a press 60 from the left gives 50 / 200 = 0.25.
    /// </summary>
    private SKRect Track =>
        new(Bounds.Left + kKnobRadius, Bounds.MidY - kTrackRadius, Bounds.Right - kKnobRadius, Bounds.MidY + kTrackRadius);

    internal override void OnPress(Vector2 point) => OnDrag(point);

    internal override void OnDrag(Vector2 point) => Value = (point.X - Track.Left) / Track.Width;

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        var x = float.Lerp(Track.Left, Track.Right, Value);
        canvas.DrawRoundRect(Track, kTrackRadius, kTrackRadius, Brush.Fill(track, alpha));
        canvas.DrawRoundRect(Track with { Right = x }, kTrackRadius, kTrackRadius, Brush.Fill(fill, alpha));
        if (IsHovered || IsPressed)
            canvas.DrawCircle(x, Bounds.MidY, kHaloRadius, Brush.Fill(track, alpha));
        canvas.DrawCircle(x, Bounds.MidY, kKnobRadius, Brush.Fill(knob, alpha));
    }
}
