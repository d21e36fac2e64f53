namespace Platform.Hosting;

/// <summary>The state of a static service: made on first use and forgotten when the host ends.</summary>
public static class PerRun<T> where T : class, new()
{
    private static T? _value;

    public static T Value => _value ?? Create();

    private static T Create()
    {
        if (Interlocked.CompareExchange(ref _value, new T(), null) is null)
            Host.AtEnd(() => _value = null);
        return _value;
    }
}
