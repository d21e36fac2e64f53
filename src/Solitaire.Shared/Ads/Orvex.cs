/*
 * Sets up the ads layer and keeps the player's consent and ad-removal choice in Preferences.
 * Initialize takes the configuration, starts the network client and builds the show conditions;
 * when the client reports ready, OnNetworkInitialized subscribes Handle. The first load waits for
 * both consent and a ready client, so whichever comes last, AcceptGDPR or OnNetworkInitialized,
 * calls LoadAllAds. State, reached through Current, holds what the class's methods share during a
 * run.
 */
using Newtonsoft.Json;

namespace Quenrake;

/// <summary>The games' one way to ads. This file holds its set-up and the player's consent.</summary>
public static partial class Orvex
{
    private const string kConsentKey = "Ads_GDPRConsent";
    private const string kRemoveAdsKey = "Ads_RemoveAdsKey";

    public static bool IsInitialized => Network.IsInitialized;

    public static bool HasGDPRConsent { get => Preferences.GetInt(kConsentKey) == 1; set => Store(kConsentKey, value); }

    /// <summary>Switches off interstitials and banners, but not rewarded videos.</summary>
    public static bool IsRemoveAds { get => Preferences.GetInt(kRemoveAdsKey) == 1; set => Store(kRemoveAdsKey, value); }

    private static IAdNetwork Network => Host.Service<IAdNetwork>();

    private static State Current => PerRun<State>.Value;

    /// <summary>Called once the first scene has loaded.</summary>
    public static void AutoInitialize()
    {
        if (OrvexConfiguration.Instance.autoInit)
            Initialize();
    }

    public static void Initialize()
    {
        // Configuration also marks that set-up was tried, so a second call does nothing even while
        // the client is still starting, or after the id check below has stopped the first.
        if (IsInitialized || Current.Configuration is not null)
            return;
        var configuration = Current.Configuration = OrvexConfiguration.Instance;
        var units = configuration.AdUnitConfig;
        Info("Initialize with data: " + JsonConvert.SerializeObject(units));
        if (units.interstitialId == "")
        {
            Error("Can not initialize without an interstitial ad unit id");
            return;
        }

        // Subscribed first, so that an event raised inside Network.Initialize is not missed.
        Network.Initialized += OnNetworkInitialized;
        Network.Initialize(units.interstitialId, units.logLevel, configuration.MediatedNetwork.ToNetworks());
        SetUpConditions(configuration.interstitialConfig);
        foreach (var type in Enum.GetValues<AdType>().Where(type => IdOf(type) != ""))
            Network.LoadAdapters(type, IdOf(type));
    }

    public static void AcceptGDPR()
    {
        if (!HasGDPRConsent)
        {
            Info("Accept GDPR");
            HasGDPRConsent = true;
            if (Network.ShouldShowConsentDialog)
            {
                Network.ConsentDialogLoaded += Network.ShowConsentDialog;
                Network.LoadConsentDialog();
            }

            if (IsInitialized)
                LoadAllAds();
        }

        // Stands outside the check above, so it also runs for a player who had already given
        // consent.
        if (!Current.IsShowIDFAConsent)
            ShowIDFAConsent();
    }

    /// <summary>Nothing tracks the player, so there is never a tracking consent to ask for.</summary>
    public static bool ShouldShowIDFAConsent() => false;

    public static void ShowIDFAConsent() => Current.IsShowIDFAConsent = true;

    /// <summary>The ad client has no debug view to open.</summary>
    public static void OpenDebug() { }

    private static void OnNetworkInitialized()
    {
        // Removing before adding keeps Handle subscribed once if the client reports ready again;
        // subscribed twice, it would announce each reward twice.
        Network.Reported -= Handle;
        Network.Reported += Handle;
        if (HasGDPRConsent)
            LoadAllAds();
    }

    /// <summary>
    /// An empty id stands for no configuration or no ad unit; callers then skip the type.
    /// </summary>
    private static string IdOf(AdType type) => Current.Configuration?.AdUnitConfig.IdOf(type) ?? "";

    /// <summary>
    /// Saves at once; the getters take 1 as true and any other number as false.
    /// </summary>
    private static void Store(string key, bool value)
    {
        Preferences.SetInt(key, value ? 1 : 0);
        Preferences.Save();
    }

    private static void Info(string message) => Log.Info("[Orvex] " + message);

    private static void Warn(string message) => Log.Warning("[Orvex] " + message);

    private static void Error(string message) => Log.Error("[Orvex] " + message);

    private sealed class AdRuntimeData
    {
        public int numRetry;
        public bool isLoading;
    }

    private sealed class State
    {
        /// <summary>
        /// Holds an entry for each AdType from the start, so lookups by type need no check.
        /// </summary>
        public readonly Dictionary<AdType, AdRuntimeData> RuntimeData =
            Enum.GetValues<AdType>().ToDictionary(type => type, _ => new AdRuntimeData());

        public readonly Dictionary<string, HitCountCondition> PlacementConditions = [];
        public ICondition[]? GlobalConditions;
        public OrvexConfiguration? Configuration;
        public string? LastShownPlacementId;
        public bool IsShowIDFAConsent, IsBannerShowing, IsBannerReady, IsBannerLoaded;
        public Action<string, float>? OnLocalRewardCompleted;
        public Action? OnLocalRewardFailed;

        public State() => Host.AtEnd(ForgetListeners);
    }
}
