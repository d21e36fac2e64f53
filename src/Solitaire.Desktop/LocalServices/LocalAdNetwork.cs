/*
 * Answers ad requests locally, handing each answer to the runner with a delay of zero and raising
 * it through events. A filled request marks its type as loaded, and showing that type uses the
 * mark up, so another show needs another request.
 */
namespace Solitaire.Desktop;

/// <summary>An ad client that never fills a request, except that a development run gets a test panel for each ad.</summary>
internal sealed class LocalAdNetwork(bool hasTestAds) : IAdNetwork
{
    /// <summary>
    /// Keyed by type alone: requests for one type under two ad unit ids leave a single loaded ad.
    /// </summary>
    private readonly HashSet<AdType> _loaded = [];

    public event System.Action? Initialized;

    public event System.Action? ConsentDialogLoaded { add { } remove { } }

    public event Action<AdEvent>? Reported;

    public bool IsInitialized { get; private set; }

    public bool ShouldShowConsentDialog => false;

    public void Initialize(string adUnitId, AdLogLevel logLevel, IReadOnlyList<Dictionary<string, string>>? mediatedNetworks) =>
        Soon(() =>
        {
            // Set before the event, so that a handler which reads it already sees true.
            IsInitialized = true;
            Initialized?.Invoke();
        });

    public void Request(AdType type, string adUnitId) => Soon(() =>
    {
        // A banner gets "No fill" even with test ads on.
        var fills = hasTestAds && type != AdType.Banner;
        if (fills)
            _loaded.Add(type);
        // Comes after the type is added, so a handler may show the ad at once.
        Reported?.Invoke(fills ? new(type, AdEventKind.Loaded) : new(type, AdEventKind.FailedToLoad, "No fill"));
    });

    public void RequestBanner(string adUnitId, BannerPosition position, SKSizeI largestSize) => Request(AdType.Banner, adUnitId);

    public bool IsReady(AdType type, string adUnitId) => _loaded.Contains(type);

    public void Show(AdType type, string adUnitId)
    {
        // Removal is both test and use: a second call without a new fill shows and reports
        // nothing.
        if (_loaded.Remove(type))
            Stage.Root.Add(new TestAdPanel(type, kind => Reported?.Invoke(new(type, kind, Currency: "test", Amount: 1))));
    }

    // There are no adapters, no consent dialog and no banners here.
    public void LoadAdapters(AdType type, string adUnitId) { }

    public void LoadConsentDialog() { }

    public void ShowConsentDialog() { }

    public void HideBanner(string adUnitId) { }

    private static void Soon(System.Action answer) => Quenrake.Runner.Delay(0, answer);
}
