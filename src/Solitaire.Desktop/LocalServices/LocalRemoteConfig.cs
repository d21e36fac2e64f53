using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Solitaire.Desktop;

/// <summary>
/// Remote configuration out of one JSON object, in a file or at a web address. Activated values are kept in the data
/// folder for the same source; a run without a source, or with another one, has no values until a fetch succeeds.
/// </summary>
internal sealed class LocalRemoteConfig(Host host, string? source) : IRemoteConfigClient
{
    /// <summary>The largest configuration that a file or a web address may hold.</summary>
    public const int kLongestSource = 4 * 1024 * 1024;

    public const string kNoFile = "there is no such file";

    // Each document of a reply is kept as a string, where its quotes and backslashes count twice.
    private const int kLargestKept = 2 * kLongestSource + 64 * 1024;

    private readonly string _path = Path.Combine(host.Options.DataFolder, "RemoteConfig.json");

    // An address may hold an access token, so it is neither stored nor logged.
    private readonly string? _sourceHash = source is null ? null : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(source)));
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
        var address = WebAddress(source);
        if (address is not null && Active.SourceHash == _sourceHash && (host.UtcNow - LastFetchTime).Duration() < cacheLifetime)
            return true;
        try
        {
            // A file is read at once, so that its values serve the start that reads it; its checks keep that short.
            var values = ReadValues(address is null ? ReadFile(source) : await Download(address).ConfigureAwait(false));

            // Rounded up, so that a fetch within the second of a first launch counts as later than that launch.
            _fetched = new(_sourceHash!, DateTimeOffset.FromUnixTimeSeconds(host.UtcNow.ToUnixTimeSeconds() + 1), values);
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
        var kept = JsonConvert.SerializeObject(_active);

        // Escapes can make the kept text far longer than the source, and what is kept has to be read back.
        if (Encoding.UTF8.GetByteCount(kept) is var size and > kLargestKept)
        {
            Log.Warning($"[FRC] The configuration is used but not kept: kept, it would take {size / 1024} kB, "
                + $"and no more than {kLargestKept / 1024} kB is read back.");
            return;
        }

        SafeFile.Save(_path, kept, failure =>
        {
            if (failure is not null)
                Log.Warning($"[FRC] Could not keep the configuration: {failure.Message}");
        });
    }

    /// <summary>The source as a web address; null when it names a file.</summary>
    public static Uri? WebAddress(string source) =>
        Uri.TryCreate(source, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>
    /// Why a file cannot be a source; null when it can, or when it cannot be looked at now, which only fails its fetch.
    /// Only a regular file tells its length, and a pipe or a device that tells none could hold its reader for ever or
    /// without end, so it is refused before it is opened. The player names the file, so a link to it is followed, and
    /// what it leads to is judged.
    /// </summary>
    public static string? FindFileFault(string path)
    {
        var notRegular = $"it is not a regular file of 1 byte to {kLongestSource / 1024 / 1024} MB";
        try
        {
            return PlainFile.Check(path, kLongestSource, followLink: true) == 0 ? notRegular : null;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return kNoFile;
        }
        catch (UnusableFileException)
        {
            return Directory.Exists(path) ? "it is a folder" : notRegular;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return null;
        }
    }

    // What was checked is checked again as it is opened, since it may have been swapped since.
    private static string ReadFile(string path) => FindFileFault(path) is { } fault
        ? throw new IOException($"'{path}' cannot be read: {fault}.")
        : PlainFile.ReadAllText(path, kLongestSource, followLink: true).TrimStart('\uFEFF');

    private static async Task<string> Download(Uri address)
    {
        using var http = new HttpClient(new SameOriginRedirects(new SocketsHttpHandler { AllowAutoRedirect = false }))
        {
            MaxResponseContentBufferSize = kLongestSource,
        };
        try
        {
            return await http.GetStringAsync(address).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException)
        {
            // The answer's character set decides how its text is read: an unknown name is thrown as the first, and a
            // set that is known but not supported, such as UTF-7, as the second.
            throw new HttpRequestException($"The answer cannot be read: {exception.Message}", exception);
        }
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
        if (source is null || !PlainFile.Exists(_path))
            return null;
        try
        {
            // Values belong to the source they came from; another one's are never used.
            var kept = JsonConvert.DeserializeObject<Snapshot>(StoredJson.Read(_path, kLargestKept));
            return kept?.SourceHash == _sourceHash ? kept : null;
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
