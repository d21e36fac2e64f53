namespace Platform.Tweening;

/// <summary>Animates a value of a node. It plays by itself unless it is put into a sequence, and ends with its node.</summary>
public sealed class Tweener : Tween
{
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Easing _ease = Ease.OutQuad;

    /// <param name="target">The node whose value changes.</param>
    /// <param name="duration">Seconds.</param>
    /// <param name="begin">Reads the starting value when the tween starts, and returns what shows a share of the way.</param>
    public Tweener(Node target, float duration, Func<Action<float>> begin)
    {
        (Target, Duration, _begin) = (target, duration, begin);
        BeginPlaying();
    }

    public override float Duration { get; }

    internal override Node Target { get; }

    internal override IEnumerable<Node> Targets => [Target];

    public Tweener SetEase(Easing ease)
    {
        _ease = ease;
        return this;
    }

    private protected override void Show(float time, bool withCallbacks)
    {
        try
        {
            (_apply ??= _begin())(_ease(Duration > 0 ? time / Duration : 1));
        }
        catch (Exception exception)
        {
            // The tween still runs out its time, for the sake of its callbacks and of what waits for it.
            _apply = static _ => { };
            Log.Exception(exception);
        }
    }
}
