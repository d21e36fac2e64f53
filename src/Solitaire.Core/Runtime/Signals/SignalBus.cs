namespace GameCore;

/// <summary>The queue and the subscribers of one type of signal.</summary>
internal sealed class SignalBus<T> where T : struct, ISignal
{
    private readonly Subscribers _immediate = new();
    private readonly Subscribers _deferred = new();
    private readonly T[] _tempSignals = new T[1];
    private T[] _signals = new T[2];
    private int _totalSignal;

    // Handed over as a delegate rather than through an interface, so that the code compiled ahead for each type of signal
    // includes its delivery.
    public SignalBus() => SignalHub.Add(Dispatch);

    public void Bind(Action<T> subscriber, bool receiveImmediately)
    {
        var subscribers = receiveImmediately ? _immediate : _deferred;
        subscribers.Single = [.. subscribers.Single, new(subscriber)];
    }

    public void Bind(Action<T[], int> subscriber, bool receiveImmediately)
    {
        var subscribers = receiveImmediately ? _immediate : _deferred;
        subscribers.Batch = [.. subscribers.Batch, subscriber];
    }

    public void Unbind(Action<T> subscriber)
    {
        _deferred.Remove(subscriber);
        _immediate.Remove(subscriber);
    }

    public void Fire(T signal)
    {
        if (_totalSignal == _signals.Length)
            Array.Resize(ref _signals, _totalSignal * 2);
        _signals[_totalSignal++] = signal;
        foreach (var subscription in _immediate.Single)
            subscription.Callback?.Invoke(signal);
        _tempSignals[0] = signal;
        foreach (var batch in _immediate.Batch)
            batch(_tempSignals, 1);
    }

    public void Dispatch()
    {
        if (_totalSignal == 0)
            return;
        foreach (var subscription in _deferred.Single)
        {
            for (var i = 0; i < _totalSignal && subscription.Callback is { } callback; i++)
                Log.Guard(_signals[i], callback);
        }

        foreach (var batch in _deferred.Batch)
            Log.Guard((batch, _signals, _totalSignal), static call => call.batch(call._signals, call._totalSignal));
        _totalSignal = 0;
    }

    private sealed class Subscription(Action<T> callback)
    {
        /// <summary>Null once unbound, so that a delivery under way passes it by.</summary>
        public Action<T>? Callback = callback;
    }

    /// <summary>The arrays are replaced, never changed, so subscribers may come and go during a delivery.</summary>
    private sealed class Subscribers
    {
        public Subscription[] Single = [];
        public Action<T[], int>[] Batch = [];

        public void Remove(Action<T> callback)
        {
            if (Array.Find(Single, subscription => subscription.Callback == callback) is not { } found)
                return;
            found.Callback = null;
            Single = Array.FindAll(Single, subscription => subscription != found);
        }
    }
}
