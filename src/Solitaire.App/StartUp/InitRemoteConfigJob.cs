/*
 * Registers a RemoteConfig filled with the built-in documents, which the config jobs later read
 * through the locator, so it has to run before them. Two saved preferences, the version and the
 * time it was first seen, decide whether fetched values count. The fetch is started and not
 * awaited.
 */
namespace Solitaire;

/// <summary>Registers the configuration reader, decides whether this run uses remote values, and starts a fetch.</summary>
public sealed class InitRemoteConfigJob(IEnumerable<(string Key, string Json)> defaultConfigs, bool fetches = true) : Job
{
    private const string kRCVersion = "RCVersion";
    private const string kRCUpdateTime = "RCUpdateTime";
    private const int kCacheHours = 2;
    private const int kLongestVariant = 100;

    private static IRemoteConfigClient Client => Host.Service<IRemoteConfigClient>();

    protected override void Execute()
    {
        var config = new RemoteConfig();
        Locator<RemoteConfig>.Set(config);
        foreach (var (key, json) in defaultConfigs)
            config.AddDefaultData(key, json);

        var app = Host.Current.Options;
        Host.Service<IAnalytics>().SetUserProperty("tester", app.IsDevelopment ? "1" : "0");
        Host.Service<IAnalytics>().SetUserProperty("version_number", $"{CommonUtils.VersionNumber(app.Version)}");
        if (!fetches)
            return;

        // Values that were fetched for another version may not suit this one.
        if (Preferences.GetString(kRCVersion) != app.Version)
        {
            // The time saved here is the mark that later runs compare with, so only a fetch made
            // after this moment counts for the new version.
            Preferences.SetString(kRCVersion, app.Version);
            Preferences.SetLong(kRCUpdateTime, Time.UtcNow.ToUnixTimeSeconds());
            Preferences.Save();
            RemoteConfig.Fetch(0);
            Log.Info("[FRC] New update, use default value instead");
            return;
        }

        // Evaluated before the fetch below starts, so it judges an earlier one. With a mark of
        // 1000, a last fetch at 1000 gives false and one at 1001 gives true. A failed read gives
        // 0, which turns remote values off.
        config.UseRemoteConfig = Preferences.GetLong(kRCUpdateTime) < LastFetchTime();
        RemoteConfig.Fetch(app.IsDevelopment ? 0 : kCacheHours);
        var variant = Client.GetString("variant");
        Log.Info($"[FRC] Use remote config: {config.UseRemoteConfig}, variant: {variant[..Math.Min(variant.Length, kLongestVariant)]}");
    }

    private static long LastFetchTime()
    {
        try
        {
            return Client.LastFetchTime.ToUnixTimeSeconds();
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            return 0;
        }
    }
}
