using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Hosting;

/// <summary>A small key/value store, kept as one flat JSON object and written at the end of a frame that changed it.</summary>
public static class Preferences
{
    // A handful of keys, and the rules for ads out of a configuration document, which is at most that large.
    private const int kLargestFile = 4 * 1024 * 1024;

    private static string FilePath => Path.Combine(Host.Current.Options.DataFolder, "Preferences.json");

    private static JsonObject Values => PerRun<Store>.Value.Values ??= Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    /// <summary>For times, which outgrow 32 bits in 2038; it reads what <see cref="SetInt"/> wrote too.</summary>
    public static long GetLong(string key, long fallback = 0) =>
        Values[key] is not JsonValue value ? fallback
        : value.TryGetValue(out long number) ? number
        : value.TryGetValue(out int small) ? small
        : fallback;

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetLong(string key, long value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Hands pending changes to the writer. A failure is logged, and tells the host that saves are failing; the next
    /// change, pause or the end tries again.
    /// </summary>
    public static void Save()
    {
        var store = PerRun<Store>.Value;
        if (!store.HasChanged && !store.HasFailed)
            return;
        (store.HasChanged, store.HasFailed) = (false, false);
        string text;
        try
        {
            text = Values.ToJsonString();
        }
        // Text that cannot be written, were any to come in, fails the save; nothing that a save meets ends the game.
        catch (InvalidOperationException exception)
        {
            store.HasFailed = true;
            Log.Warning($"Could not save the preferences: {exception.Message}");
            return;
        }

        SafeFile.Save(FilePath, text, failure =>
        {
            if (failure is null)
                return;
            store.HasFailed = true;
            Log.Warning($"Could not save the preferences: {failure.Message}");
        });
    }

    internal static void SaveIfChanged()
    {
        if (PerRun<Store>.Value.HasChanged)
            Save();
    }

    private static T Get<T>(string key, T fallback) =>
        Values[key] is JsonValue value && value.TryGetValue(out T? typed) ? typed : fallback;

    private static void Set(string key, JsonNode value)
    {
        Values[key] = value;
        PerRun<Store>.Value.HasChanged = true;
    }

    private static JsonObject Load()
    {
        if (!PlainFile.Exists(FilePath))
            return [];
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(StoredJson.Read(FilePath, kLargestFile), documentOptions: strict) as JsonObject
                ?? throw new JsonException("It does not hold an object.");
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            SafeFile.SetAside(FilePath, exception.Message);
            return [];
        }
    }

    private sealed class Store
    {
        public JsonObject? Values;
        public bool HasChanged;
        public bool HasFailed;
    }
}
