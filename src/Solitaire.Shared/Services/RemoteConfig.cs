namespace Solitaire;

/// <summary>Gives the JSON document of a key: the remote one where it may be used, else the built-in one.</summary>
public sealed class RemoteConfig
{
    public const string kPrefix = "prod_";

    private readonly Dictionary<string, string> _defaultData = [];

    public bool UseRemoteConfig { get; set; }

    private static IRemoteConfigClient Client => Host.Service<IRemoteConfigClient>();

    public void AddDefaultData(string key, string json) => _defaultData.Add(kPrefix + key, json);

    public string? GetDefaultData(string key) => _defaultData.GetValueOrDefault(kPrefix + key);

    /// <summary>The bare key switches a remote document on; the prefixed key holds it.</summary>
    public string? GetData(string key) =>
        UseRemoteConfig && Client.Keys.Contains(key) ? Client.GetString(kPrefix + key) : GetDefaultData(key);

    /// <summary>Fetches unless the values are younger than the given hours, and activates what arrives.</summary>
    public static void Fetch(int hours) => Runner.StartCoroutine(Activate(Client.Fetch(TimeSpan.FromHours(hours))));

    private static IEnumerator<Wait> Activate(Task<bool> fetch)
    {
        if (!fetch.IsCompleted)
            yield return Wait.For(fetch);
        // A client reports the failures that it foresees; any other is a fault of its own, told in full.
        if (fetch.Exception is { } failure)
            Log.Exception(failure.GetBaseException());
        if (fetch is not { IsCompletedSuccessfully: true, Result: true })
            yield break;
        Log.Info("[FRC] Fetch success, activate fetch!");
        Client.Activate();
    }
}
