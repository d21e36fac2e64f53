namespace Quenrake;

/// <summary>The settings of the ads layer that are built into the app.</summary>
public sealed class OrvexConfiguration
{
    public bool autoInit = true;

    /// <summary>Seconds to wait after the first, second and each further failed load in a row; the last one repeats.</summary>
    public float[] retryWaitTimes = [30, 60, 90, 180];

    public BannerPosition bannerPosition;
    public AdUnitConfiguration stagingIOS = new(), productionIOS = new(), stagingAndroid = new(), productionAndroid = new();
    public InterstitialConfig interstitialConfig = new();
    public MediatedNetworkConfiguration mediatedNetworkIOS = new(), mediatedNetworkAndroid = new();

    /// <summary>The app sets this before its first scene loads; otherwise it holds no ad units.</summary>
    public static OrvexConfiguration Instance
    {
        get => PerRun<Slot>.Value.Value;
        set => PerRun<Slot>.Value.Value = value;
    }

    public AdUnitConfiguration AdUnitConfig => Host.Current.Options.IsDevelopment ? stagingAndroid : productionAndroid;

    public MediatedNetworkConfiguration MediatedNetwork => mediatedNetworkAndroid;

    private sealed class Slot
    {
        public OrvexConfiguration Value = new();
    }
}

/// <summary>The ad units of one platform and kind of build.</summary>
public sealed class AdUnitConfiguration
{
    public string bannerId = "", interstitialId = "", rewardedId = "", nativeId = "";
    public AdLogLevel logLevel;

    public string IdOf(AdType type) => type switch
    {
        AdType.Banner => bannerId,
        AdType.Interstitial => interstitialId,
        _ => rewardedId,
    };
}

/// <summary>The settings of the one mediated ad network.</summary>
public sealed class MediatedNetworkConfiguration
{
    public string appId = "";
    public List<string> zones = [];

    /// <summary>The networks to hand to the ad client: this one if it is complete, else none.</summary>
    internal List<Dictionary<string, string>>? ToNetworks() => appId == "" || zones.Count == 0
        ? null
        : [new() { ["appId"] = appId, ["allZoneIds"] = $"[{string.Join(',', zones.Select(zone => $"\"{zone}\""))}]" }];
}

/// <summary>The texts that list ad-network identifiers for an iPhone build's manifest.</summary>
public sealed class SKAdNetworkConfig
{
    public List<string> skAdNetworkIdAssets = [];

    public static SKAdNetworkConfig Instance => PerRun<SKAdNetworkConfig>.Value;
}
