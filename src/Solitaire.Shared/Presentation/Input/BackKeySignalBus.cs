namespace Solitaire;

/// <summary>Hands the back key to one subscriber only: the one with the lowest priority number, the latest of equals.</summary>
public static class BackKeySignalBus
{
    private static List<Subscriber> Subscribers => PerRun<List<Subscriber>>.Value;

    public static void Bind(System.Action callback, int priority) =>
        Subscribers.Insert(Subscribers.FindLastIndex(other => other.priority < priority) + 1, new(callback, priority));

    public static void Unbind(System.Action callback) => Subscribers.RemoveAll(subscriber => subscriber.callback == callback);

    public static void Fire() => Subscribers.FirstOrDefault()?.callback();

    /// <summary>Whether the back key would reach this callback now.</summary>
    public static bool IsFirst(System.Action callback) => Subscribers.FirstOrDefault()?.callback == callback;

    private sealed record Subscriber(System.Action callback, int priority);
}

/// <summary>Fires the <see cref="BackKeySignalBus"/> when the back key, which is Escape, goes down.</summary>
public sealed class AndroidBackKeyDispatcher : Node
{
    protected override void Update()
    {
        if (Input.Key == Key.Escape)
            BackKeySignalBus.Fire();
    }
}
