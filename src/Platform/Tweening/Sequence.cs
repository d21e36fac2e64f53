namespace Platform.Tweening;

/// <summary>Tweens and callbacks laid out in time. It waits until it is played or put into another sequence.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private float _duration;
    private float _lastAppended;
    private float[]? _moments;
    private int _nextMoment;

    public override float Duration => _duration;

    internal override IEnumerable<Node> Targets => _items.SelectMany(item => item.Tween.Targets);

    /// <summary>Adds the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppended = _duration, tween);

    /// <summary>Adds the tween alongside what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppended, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsPlaying = false;
        return Add(new(time, tween));
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppended = _duration;
        _duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_lastAppended = _duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Add(new(time, new Cue(callback)));

    /// <summary>Starts the sequence. Nothing of it runs, and so nothing completes, within this call.</summary>
    public Sequence Play()
    {
        BeginPlaying();
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        _nextMoment = 0;
        foreach (var item in _items)
            item.Tween.Rewind();
    }

    internal override IEnumerable<float> Moments() =>
        _items.SelectMany(item => item.Tween.Moments(), (item, moment) => Delay + item.Time + moment).Concat(base.Moments());

    // Stopping at every moment on the way keeps callbacks, and the starting values that tweens read, in order of time.
    private protected override void AdvanceTo(float time, bool withCallbacks)
    {
        _moments ??= [.. Moments().Distinct().Order()];
        while (!IsDone && _nextMoment < _moments.Length && _moments[_nextMoment] < time)
            base.AdvanceTo(_moments[_nextMoment++], withCallbacks);
        base.AdvanceTo(time, withCallbacks);
    }

    private protected override void Show(float time, bool withCallbacks)
    {
        for (var i = 0; i < _items.Count && !IsDone && _items[i].Start <= time + kEpsilon; i++)
            _items[i].Tween.Seek(time - _items[i].Time, withCallbacks);
    }

    private Sequence Add(Item item)
    {
        _items.Insert(_items.FindLastIndex(other => other.Start <= item.Start + kEpsilon) + 1, item);
        _duration = Math.Max(_duration, item.Time + item.Tween.TotalTime);
        return this;
    }

    private readonly record struct Item(float Time, Tween Tween)
    {
        public float Start => Time + Tween.Delay;
    }

    private sealed class Cue : Tween
    {
        public Cue(Action callback) => Completed = callback;

        public override float Duration => 0;

        internal override IEnumerable<Node> Targets => [];

        private protected override void Show(float time, bool withCallbacks)
        {
            if (!withCallbacks)
                Kill();
        }
    }
}
