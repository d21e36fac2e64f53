/*
 * Turns the network client's reports into the public events and keeps the loading cycle going.
 * OnNetworkInitialized subscribes Handle, which sorts each AdEvent by kind and type. A finished
 * load resets the retry state, a failed interstitial or video is asked for again after a
 * configured wait, and a closed one is replaced at once. The end of a rewarded video also reaches
 * the callbacks given to ShowRewarded, through EndVideo.
 */
namespace Quenrake;

// What the ad client reports.
public static partial class Orvex
{
    public static event Action? OnBannerLoaded, OnBannerFailed, OnBannerClicked;

    public static event Action? OnInterstitialLoaded, OnInterstitialShown, OnInterstitialClicked, OnInterstitialDismissed;

    public static event Action? OnRewardedLoaded, OnRewardedShown, OnRewardedClicked, OnRewardedClosed;

    public static event Action<string>? OnInterstitialFailed, OnRewardedFailed, OnRewardedFailedToPlay;

    public static event Action<string, float>? OnRewardedReceivedReward;

    /// <summary>
    /// Registered by the State constructor to run at the end; the events are static and would
    /// otherwise keep listeners, such as the ad conditions, beyond the state they belong to.
    /// </summary>
    private static void ForgetListeners()
    {
        OnBannerLoaded = OnBannerFailed = OnBannerClicked = null;
        OnInterstitialLoaded = OnInterstitialShown = OnInterstitialClicked = OnInterstitialDismissed = null;
        OnRewardedLoaded = OnRewardedShown = OnRewardedClicked = OnRewardedClosed = null;
        OnInterstitialFailed = OnRewardedFailed = OnRewardedFailedToPlay = null;
        OnRewardedReceivedReward = null;
    }

    private static void Handle(AdEvent ad)
    {
        var isVideo = ad.Type == AdType.Rewarded;
        switch (ad.Kind)
        {
            case AdEventKind.Loaded:
                HandleLoaded(ad.Type);
                break;
            case AdEventKind.FailedToLoad:
                HandleFailedToLoad(ad.Type, ad.Error);
                break;
            case AdEventKind.Clicked when ad.Type == AdType.Banner:
                OnBannerClicked?.Invoke();
                break;
            // Takes up the banner's other kinds. It must stay below the banner cases and above the
            // rest, which tell only video from non-video and would report a banner as an
            // interstitial.
            case var _ when ad.Type == AdType.Banner:
                break;
            case AdEventKind.Shown:
                Warn($"{ad.Type} shown");
                (isVideo ? OnRewardedShown : OnInterstitialShown)?.Invoke();
                break;
            case AdEventKind.Clicked:
                Warn(isVideo ? "Rewarded click" : "Interstitial clicked");
                (isVideo ? OnRewardedClicked : OnInterstitialClicked)?.Invoke();
                break;
            case AdEventKind.Closed:
                Warn(isVideo ? "Rewarded closed" : "Interstitial dismiss");
                // The next ad is requested before listeners run, so a listener that throws cannot
                // prevent it.
                Load(ad.Type, 0);
                (isVideo ? OnRewardedClosed : OnInterstitialDismissed)?.Invoke();
                break;
            case AdEventKind.FailedToPlay when isVideo:
                Warn("Rewarded failed to play");
                EndVideo(() => OnRewardedFailedToPlay?.Invoke(ad.Error), Current.OnLocalRewardFailed);
                break;
            case AdEventKind.Rewarded:
                Warn("Rewarded receive reward");
                EndVideo(
                    () => OnRewardedReceivedReward?.Invoke(ad.Currency, ad.Amount),
                    () => Current.OnLocalRewardCompleted?.Invoke(ad.Currency, ad.Amount));
                break;
        }
    }

    private static void HandleLoaded(AdType type)
    {
        // Fresh data clears isLoading and sets numRetry back to 0, so the next failure starts
        // again with the first wait.
        Current.RuntimeData[type] = new();
        if (type != AdType.Banner)
        {
            Info($"{type} Loaded");
            (type == AdType.Rewarded ? OnRewardedLoaded : OnInterstitialLoaded)?.Invoke();
            return;
        }

        Current.IsBannerReady = true;
        Info($"Banner Loaded - is show = {Current.IsBannerShowing}");
        if (Current.IsBannerShowing && !IsRemoveAds)
            Show(type);
        else
            Network.HideBanner(IdOf(type));
        OnBannerLoaded?.Invoke();
    }

    private static void HandleFailedToLoad(AdType type, string error)
    {
        Warn($"{type} failed to load - [Reason - {error}]");
        var data = Current.RuntimeData[type];
        // Must be cleared before Load below, or Request would take the retry for a duplicate and
        // stop.
        data.isLoading = false;
        if (type == AdType.Banner)
        {
            OnBannerFailed?.Invoke();
            return;
        }

        var waits = Current.Configuration!.retryWaitTimes;
        // Failures in a row move along the list and stay on its last entry: with waits of 30, 60,
        // 90 and 180, the first gives index 0 and 30 seconds, the fifth Min(5, 4) - 1 = 3 and 180.
        Load(type, waits[Math.Min(++data.numRetry, waits.Length) - 1]);
        (type == AdType.Rewarded ? OnRewardedFailed : OnInterstitialFailed)?.Invoke(error);
    }

    /// <summary>
    /// Both callbacks are dropped afterwards, so a later report cannot call them again.
    /// </summary>
    private static void EndVideo(Action tellListeners, Action? tellCaller)
    {
        Log.Guard(tellListeners);
        Log.Guard(tellCaller);
        (Current.OnLocalRewardCompleted, Current.OnLocalRewardFailed) = (null, null);
    }
}
