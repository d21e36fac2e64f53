namespace Platform.Services;

/// <summary>The remote-configuration client. Fetched values can be read only after they have been activated.</summary>
public interface IRemoteConfigClient
{
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>When a fetch last succeeded, in this run or an earlier one; the start of 1970 if none has.</summary>
    DateTimeOffset LastFetchTime { get; }

    /// <summary>The value of a key; empty when there is none.</summary>
    string GetString(string key);

    /// <summary>Fetches unless the values are younger than the lifetime, and tells whether that succeeded.</summary>
    Task<bool> Fetch(TimeSpan cacheLifetime);

    void Activate();
}
