namespace GameCore;

/// <summary>Holds the one instance of a service.</summary>
public static class Locator<T> where T : class
{
    /// <summary>Null until whoever owns the service has set it; nothing is made on demand.</summary>
    public static T Instance => PerRun<Slot>.Value.Instance!;

    public static void Set(T? instance) => PerRun<Slot>.Value.Instance = instance;

    private sealed class Slot
    {
        public T? Instance;
    }
}
