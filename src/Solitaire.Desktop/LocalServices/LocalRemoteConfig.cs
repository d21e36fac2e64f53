using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Solitaire.Desktop;

/// <summary>
/// Remote configuration out of one JSON object, in a file or at a web address. Activated values are kept in the data
/// folder; a run without a source has no values.
/// </summary>
internal sealed class LocalRemoteConfig(Host host, string? source) : IRemoteConfigClient
{
    private const int kLongestReply = 4 * 1024 * 1024;

    private readonly string _path = Path.Combine(host.Options.DataFolder, "RemoteConfig.json");
    private Snapshot? _active;
    private Snapshot? _fetched;

    public IReadOnlyCollection<string> Keys => Active.Values.Keys;

    public DateTimeOffset LastFetchTime => (_fetched ?? Active).FetchTime;

    private Snapshot Active => _active ??= Load() ?? new("", DateTimeOffset.UnixEpoch, []);

    public string GetString(string key) => Active.Values.GetValueOrDefault(key) ?? "";

    public async Task<bool> Fetch(TimeSpan cacheLifetime)
    {
        if (source is null)
            return false;
        var address = Uri.TryCreate(source, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

        // An address may hold an access token, so it is neither stored nor logged.
        var sourceHash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(source)));
        if (address is not null && Active.SourceHash == sourceHash && (host.UtcNow - LastFetchTime).Duration() < cacheLifetime)
            return true;
        try
        {
            var values = ReadValues(address is null ? File.ReadAllText(source) : await Download(address).ConfigureAwait(false));

            // Rounded up, so that a fetch within the second of a first launch counts as later than that launch.
            _fetched = new(sourceHash, DateTimeOffset.FromUnixTimeSeconds(host.UtcNow.ToUnixTimeSeconds() + 1), values);
            return true;
        }
        catch (Exception exception) when (
            exception is JsonException or HttpRequestException or TaskCanceledException || SafeFile.IsFileError(exception))
        {
            Log.Warning($"[FRC] Could not fetch the configuration: {exception.Message}");
            return false;
        }
    }

    public void Activate()
    {
        if (_fetched is null)
            return;
        _active = _fetched;
        try
        {
            SafeFile.Write(_path, JsonConvert.SerializeObject(_active));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"[FRC] Could not keep the configuration: {exception.Message}");
        }
    }

    private static async Task<string> Download(Uri address)
    {
        using var http = new HttpClient { MaxResponseContentBufferSize = kLongestReply };
        return await http.GetStringAsync(address).ConfigureAwait(false);
    }

    /// <summary>A document may be written out as JSON or given as a string that holds it.</summary>
    private static Dictionary<string, string> ReadValues(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader).Properties().ToDictionary(
            entry => entry.Name,
            entry => entry.Value is JValue { Value: string text } ? text : entry.Value.ToString(Formatting.None));
    }

    private Snapshot? Load()
    {
        if (source is null || !File.Exists(_path))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<Snapshot>(File.ReadAllText(_path));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            SafeFile.SetAside(_path, exception.Message);
            return null;
        }
    }

    [JsonObject(ItemRequired = Required.Always)]
    private sealed record Snapshot(string SourceHash, DateTimeOffset FetchTime, Dictionary<string, string> Values);
}
