namespace GameCore;

/// <summary>Values kept in memory for a number of seconds by the wall clock.</summary>
public static class MemCache
{
    /// <summary>The key of the seed of the deal on the table.</summary>
    public const string kGameSeed = "game_seed";

    private static Dictionary<string, CacheData> Entries => PerRun<Dictionary<string, CacheData>>.Value;

    public static void Set(string? key, object? data, long lifespan = int.MaxValue)
    {
        if (data is not null && !string.IsNullOrEmpty(key))
            Entries[key] = new(data, TimeSinceEpoch() + lifespan);
    }

    public static T? Get<T>(string key, bool isRemove = false)
    {
        var now = TimeSinceEpoch();
        foreach (var (expired, _) in Entries.Where(entry => entry.Value.expireTime < now).ToList())
            Entries.Remove(expired);
        var isFound = isRemove ? Entries.Remove(key, out var found) : Entries.TryGetValue(key, out found);
        return isFound ? (T)found.data : default;
    }

    // Only a span is counted, so the local time zone, which may be unreadable, has no part in it.
    private static long TimeSinceEpoch() => Time.UtcNow.ToUnixTimeSeconds();

    private readonly record struct CacheData(object data, long expireTime);
}
