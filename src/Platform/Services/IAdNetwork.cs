namespace Platform.Services;

/// <summary>The ad-mediation client. Its events come on the main thread, never within the call that led to them.</summary>
public interface IAdNetwork
{
    event Action? Initialized;

    event Action? ConsentDialogLoaded;

    event Action<AdEvent>? Reported;

    bool IsInitialized { get; }

    bool ShouldShowConsentDialog { get; }

    /// <summary>Each mediated network is given as its map of settings.</summary>
    void Initialize(string adUnitId, AdLogLevel logLevel, IReadOnlyList<Dictionary<string, string>>? mediatedNetworks);

    void LoadAdapters(AdType type, string adUnitId);

    void LoadConsentDialog();

    void ShowConsentDialog();

    /// <summary>Asks for an interstitial or a rewarded video.</summary>
    void Request(AdType type, string adUnitId);

    void RequestBanner(string adUnitId, BannerPosition position, SKSizeI largestSize);

    bool IsReady(AdType type, string adUnitId);

    void Show(AdType type, string adUnitId);

    void HideBanner(string adUnitId);
}

/// <summary>The forms that an ad can take.</summary>
public enum AdType { Banner, Interstitial, Rewarded }

/// <summary>How much the ad client logs.</summary>
public enum AdLogLevel { Debug, Info, None }

/// <summary>Where on the screen a banner stands.</summary>
public enum BannerPosition { BottomCenter, TopCenter }

/// <summary>The moments in the life of an ad.</summary>
public enum AdEventKind { Loaded, FailedToLoad, Shown, FailedToPlay, Clicked, Rewarded, Closed }

/// <summary>What happened to an ad. A failure carries its error, and a reward its currency and amount.</summary>
public sealed record AdEvent(AdType Type, AdEventKind Kind, string Error = "", string Currency = "", float Amount = 0);
