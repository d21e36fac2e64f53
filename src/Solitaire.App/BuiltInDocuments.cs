using System.Reflection;
using Quenrake;

namespace Solitaire;

/// <summary>The files of the Documents folder, which are built into the app.</summary>
public static class BuiltInDocuments
{
    private static Assembly Assembly => typeof(BuiltInDocuments).Assembly;

    /// <summary>Every JSON file is the default of the configuration key that it is named after.</summary>
    public static IEnumerable<(string Key, string Json)> Configs => Assembly.GetManifestResourceNames()
        .Where(name => name.EndsWith(".json", StringComparison.Ordinal))
        .Select(name => (Path.GetFileNameWithoutExtension(name), Read(name)));

    public static string TutorialDeals => Read("TutorialDeals.txt");

    public static string PlayerNames => Read("PlayerNames.txt");

    public static string Read(string fileName)
    {
        using var reader = new StreamReader(Assembly.GetManifestResourceStream(fileName)!);
        return reader.ReadToEnd();
    }

    public static OrvexConfiguration Ads() => new()
    {
        stagingAndroid = new() { interstitialId = "test_interstitial", rewardedId = "test_rewarded", bannerId = "test_banner" },
        productionAndroid = new()
        {
            interstitialId = "interstitial",
            rewardedId = "rewarded",
            bannerId = "banner",
            logLevel = AdLogLevel.None,
        },
        interstitialConfig = InterstitialConfig.TryRead(Read("interConfig.json"))!,
    };
}
