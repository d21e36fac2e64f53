/*
 * Play fills an array of flakes with random traits and starts one tween that runs the shared age
 * from 0 to the lifetime. Draw works out each flake's place from that age alone, so no position is
 * carried from frame to frame. Stop, which runs before a new burst and when the tween completes,
 * empties the array, and the empty array is what marks the burst as over.
 */
namespace Platform.UI;

/// <summary>A burst of confetti, thrown up from both lower corners of the element and fluttering down again.</summary>
public sealed class Particles(IReadOnlyList<SKColor> colors, int count = 160) : Element
{
    private const float kLifetime = 4.5f;
    private const float kFadeTime = 1.2f;
    private const float kDrag = 2.6f;
    private const float kSway = 14;

    private Flake[] _flakes = [];
    private float _age;

    public bool IsPlaying => _flakes.Length > 0;

    public void Play()
    {
        Stop();
        _flakes = [.. Enumerable.Range(0, count).Select(index => new Flake(
            Side: index % 2,
            Reach: new(Chance.Range(0.02f, 0.62f), Chance.Range(0.55f, 1.3f)),
            Fall: Chance.Range(0.14f, 0.24f),
            Spin: Chance.Range(3f, 9f),
            Size: Chance.Range(4f, 7f),
            Chance.Pick(colors)))];
        new Tweener(this, kLifetime, () => t => Repaint(ref _age, t * kLifetime)).SetEase(Ease.Linear).OnComplete(Stop);
    }

    public void Stop()
    {
        this.KillTweens();
        _age = 0;
        Repaint(ref _flakes, []);
    }

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        // Drag makes the throw fast at first and then level off: after half a second 1 - e^(-2.6 *
        // 0.5) is already about 0.73.
        var thrown = 1 - MathF.Exp(-kDrag * _age);
        alpha *= Math.Min(1, (kLifetime - _age) / kFadeTime);
        foreach (var flake in _flakes)
        {
            var turn = flake.Spin * (_age + flake.Size);
            // Side 0 gives Reach.X * thrown and side 1 gives one minus that, so a single formula
            // throws inwards from both corners.
            var x = float.Lerp(Bounds.Left, Bounds.Right, Math.Abs(flake.Side - flake.Reach.X * thrown));
            var y = Bounds.Bottom - Bounds.Height * (flake.Reach.Y * thrown - flake.Fall * _age);
            canvas.Save();
            canvas.Translate(x + MathF.Sin(turn / 2) * kSway * thrown, y);
            canvas.RotateRadians(turn / 3);
            canvas.Scale(flake.Size, flake.Size * 0.6f * MathF.Cos(turn));
            canvas.DrawRect(-1, -1, 2, 2, Brush.Fill(flake.Color, alpha));
            canvas.Restore();
        }
    }

    /// <summary>Reach and fall are shares of the element's size.</summary>
    private readonly record struct Flake(int Side, Vector2 Reach, float Fall, float Spin, float Size, SKColor Color);
}
