namespace Platform.Tweening;

/// <summary>An animation with a start and an end: a <see cref="Tweener"/> or a <see cref="Sequence"/> of tweens.</summary>
public abstract class Tween
{
    /// <summary>Times this close together count as the same, whatever rounding did to their sums.</summary>
    internal const float kEpsilon = 1e-4f;

    internal Action? Started;
    internal Action? Completed;

    private double _playedUntil;
    private float _elapsed;
    private bool _hasStarted;

    /// <summary>Seconds from the start to the end, without the delay.</summary>
    public abstract float Duration { get; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Whether the tween has completed or was killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Whether the tween plays by itself rather than waiting or being part of a sequence.</summary>
    public bool IsPlaying { get => field && !IsDone; internal set; }

    internal float Delay { get; set; }

    internal bool LoopsForever { get; set; }

    internal float TotalTime => Delay + Duration;

    internal virtual Node? Target => null;

    /// <summary>The nodes that this tween, or those inside it, animate.</summary>
    internal abstract IEnumerable<Node> Targets { get; }

    /// <summary>Jumps to the end. Start and completion callbacks always run; inserted ones only if asked.</summary>
    public void Complete(bool withCallbacks = false)
    {
        LoopsForever = false;
        AdvanceTo(TotalTime, withCallbacks);
    }

    /// <summary>Ends the tween where it is, without any callback.</summary>
    public void Kill() => IsDone = true;

    internal void BeginPlaying()
    {
        if (IsPlaying || IsDone)
            return;
        IsPlaying = true;
        _playedUntil = Time.Now;
        Animator.Add(this);
    }

    internal void Update()
    {
        var time = _elapsed + (float)(Time.Now - _playedUntil) * TimeScale;
        _playedUntil = Time.Now;
        while (LoopsForever && !IsDone && Duration > 0 && time >= TotalTime)
        {
            AdvanceTo(TotalTime, withCallbacks: true);
            if (IsDone || (Targets.Any() && Targets.All(target => target.IsDestroyed)))
            {
                Kill();
                return;
            }

            time -= Duration;
            Rewind();
        }

        AdvanceTo(time, withCallbacks: true);
    }

    /// <summary>Shows the state at a time counted from before the delay.</summary>
    internal void Seek(float time, bool withCallbacks)
    {
        if (Target is { IsDestroyed: true })
            Kill();
        if (IsDone || time + kEpsilon < Delay)
            return;
        if (!_hasStarted)
        {
            _hasStarted = true;
            Log.Guard(Started);
        }

        var hasEnded = time + kEpsilon >= TotalTime;
        if (!IsDone)
            Show(hasEnded ? Duration : Math.Max(0, time - Delay), withCallbacks);
        if (!hasEnded || IsDone || LoopsForever)
            return;
        IsDone = true;
        Log.Guard(Completed);
    }

    /// <summary>Makes the tween ready to run again, from the same starting values.</summary>
    internal virtual void Rewind() => (_elapsed, _hasStarted, IsDone) = (0, false, false);

    /// <summary>The times, counted like <see cref="Seek"/>'s, at which a callback may be due.</summary>
    internal virtual IEnumerable<float> Moments() => [Delay, TotalTime];

    /// <summary>Moves a tween that plays by itself forward to a time.</summary>
    private protected virtual void AdvanceTo(float time, bool withCallbacks)
    {
        _elapsed = time;
        Seek(time, withCallbacks);
    }

    private protected abstract void Show(float time, bool withCallbacks);
}
