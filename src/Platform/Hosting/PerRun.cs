namespace Platform.Hosting;

/// <summary>The state of a static service: made on first use and forgotten when the host ends.</summary>
public static class PerRun<T> where T : class, new()
{
    private static T? _value;

    public static T Value => _value ?? Create(new T());

    /// <summary>The value, made by <paramref name="make"/> if there is none yet.</summary>
    public static T Make(Func<T> make) => _value ?? Create(make());

    private static T Create(T made)
    {
        if (Interlocked.CompareExchange(ref _value, made, null) is null)
            Host.AtEnd(() => _value = null);
        return _value;
    }
}
