/*
 * Records loading, showing and hiding as short texts in Calls, which tests compare in order.
 * Initialisation and ad events are raised only through FinishInitializing and Report, so a test
 * decides when they happen. A Loaded report makes an ad type ready and Show uses that up, so
 * another Loaded must come before the type is ready again.
 */
namespace Solitaire.Tests.Ads;

/// <summary>An ad client that notes what it is asked and answers only when the test says so.</summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    private readonly HashSet<AdType> _ready = [];

    public event System.Action? Initialized, ConsentDialogLoaded;

    public event Action<AdEvent>? Reported;

    public List<string> Calls { get; } = [];

    public bool IsInitialized { get; private set; }

    public bool ShouldShowConsentDialog { get; set; }

    public string[] TakeCalls()
    {
        // Copied before the clearing, which would otherwise empty the caller's result too.
        string[] calls = [.. Calls];
        Calls.Clear();
        return calls;
    }

    public void FinishInitializing()
    {
        // Set before the event, so that listeners which ask find the client initialised.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void Report(AdType type, AdEventKind kind)
    {
        if (kind == AdEventKind.Loaded)
            _ready.Add(type);
        // Each event carries the same error text and reward of 2 gem, whatever its kind; listeners
        // must go by the kind.
        Reported?.Invoke(new(type, kind, "error", "gem", 2));
    }

    public void Initialize(string adUnitId, AdLogLevel logLevel, IReadOnlyList<Dictionary<string, string>>? mediatedNetworks) =>
        Calls.Add($"init {adUnitId} {mediatedNetworks?[0]["allZoneIds"]}".Trim());

    public void LoadAdapters(AdType type, string adUnitId) => Calls.Add($"adapters {adUnitId}");

    /// <summary>
    /// Answers within the call, unlike the other requests, and leaves no entry in Calls.
    /// </summary>
    public void LoadConsentDialog() => ConsentDialogLoaded?.Invoke();

    public void ShowConsentDialog() => Calls.Add("consent");

    public void Request(AdType type, string adUnitId) => Calls.Add($"request {adUnitId}");

    public void RequestBanner(string adUnitId, BannerPosition position, SKSizeI largestSize) =>
        Calls.Add($"request {adUnitId} {largestSize.Width}x{largestSize.Height}");

    /// <summary>
    /// Readiness is kept by type alone; the unit id plays no part.
    /// </summary>
    public bool IsReady(AdType type, string adUnitId) => _ready.Contains(type);

    public void Show(AdType type, string adUnitId)
    {
        _ready.Remove(type);
        Calls.Add($"show {adUnitId}");
    }

    public void HideBanner(string adUnitId) => Calls.Add($"hide {adUnitId}");
}
