/*
 * Loads and shows banners, interstitials and rewarded videos through the network client. Loading
 * runs the Request routine, which drops needless requests, waits, then calls the network; the
 * answer comes back later through Handle. Showing a video or interstitial first asks IsReady,
 * while banners go by flags in Current: IsBannerShowing is the game's wish, IsBannerReady says
 * that one has arrived, and IsBannerLoaded that one was asked for.
 */
namespace Quenrake;

// Loading and showing.
public static partial class Orvex
{
    private const float kDotsPerPoint = 160;
    private const float kTabletInches = 6.5f;

    private static readonly SKSizeI _tabletBanner = new(728, 90), _phoneBanner = new(320, 50);

    public static void LoadAllAds()
    {
        LoadBannerAd(0);
        LoadInterstitialAd(0);
        LoadRewardedAd(0);
    }

    public static void LoadInterstitialAd(float waitTime) => Load(AdType.Interstitial, waitTime);

    public static void LoadRewardedAd(float waitTime) => Load(AdType.Rewarded, waitTime);

    public static void LoadBannerAd(float waitTime)
    {
        if (Current.IsBannerShowing && !IsRemoveAds)
            Load(AdType.Banner, waitTime);
    }

    public static bool IsInterstitialReady() => IsReady(AdType.Interstitial);

    public static bool IsRewardedReady() => IsReady(AdType.Rewarded);

    public static bool IsBannerReady() => Current.IsBannerReady;

    public static void ShowInterstitial()
    {
        if (!IsInterstitialReady())
        {
            Error("ShowInterstitial: interstitial is not ready!!!");
            return;
        }

        Info("Show Interstitial");
        Show(AdType.Interstitial);
    }

    /// <summary>Ask <see cref="IsRewardedReady"/> first: without a video, neither callback is called.</summary>
    public static void ShowRewarded(Action<string, float>? onCompleted, Action? onFailed = null)
    {
        if (!IsRewardedReady())
        {
            Error("Show Rewarded Video: Rewarded Video is not ready!!!");
            return;
        }

        // The callbacks are stored before showing, so an event raised during Show finds them;
        // EndVideo clears them.
        Info("Show Rewarded Video");
        (Current.OnLocalRewardCompleted, Current.OnLocalRewardFailed) = (onCompleted, onFailed);
        Show(AdType.Rewarded);
    }

    public static void ShowBanner()
    {
        // The wish is kept even when no banner has arrived yet, so that HandleLoaded can show it
        // once it comes.
        Current.IsBannerShowing = true;
        Info("Show Banner");
        if (IsRemoveAds)
            return;
        if (!Current.IsBannerLoaded && IsInitialized)
            Runner.StartRoutine(Request(AdType.Banner, 0));
        if (Current.IsBannerReady)
            Show(AdType.Banner);
    }

    public static void HideBanner()
    {
        Info("Hide Banner");
        Current.IsBannerShowing = false;
        Network.HideBanner(IdOf(AdType.Banner));
    }

    private static bool IsReady(AdType type) => IsInitialized && Network.IsReady(type, IdOf(type));

    private static void Show(AdType type) => Network.Show(type, IdOf(type));

    private static string Title(AdType type) => type == AdType.Rewarded ? "Rewarded Video" : type.ToString();

    private static void Load(AdType type, float waitTime)
    {
        Info(Invariant($"Request {Title(type)} [Num retry - {Current.RuntimeData[type].numRetry}] [Wait time - {waitTime}s]"));
        Runner.StartRoutine(Request(type, waitTime));
    }

    private static IEnumerator<Wait> Request(AdType type, float waitTime)
    {
        // Marks that a banner was asked for, not that one arrived. It is set ahead of the id
        // check, so with an empty id ShowBanner does not ask again.
        Current.IsBannerLoaded |= type == AdType.Banner;
        if (IdOf(type) == "")
        {
            var name = type == AdType.Interstitial ? "interstitial" : type.ToString();
            Error($"Can not load {name} ad. Either configuration is null or id is empty");
            yield break;
        }

        var data = Current.RuntimeData[type];
        if (data.isLoading || (type == AdType.Interstitial && IsRemoveAds))
            yield break;
        // Set before the wait, so a second request for the same type is dropped while a retry is
        // still counting down; HandleLoaded or HandleFailedToLoad lifts it.
        data.isLoading = true;
        yield return Wait.Seconds(waitTime);

        Info($"Requesting {Title(type)}...");
        // Configuration cannot be null here: without one IdOf gives an empty id, and the routine
        // has ended above.
        if (type == AdType.Banner)
            Network.RequestBanner(IdOf(type), Current.Configuration!.bannerPosition, IsTablet() ? _tabletBanner : _phoneBanner);
        else
            Network.Request(type, IdOf(type));
    }

    private static bool IsTablet()
    {
        if (Host.Current.Options.Platform == DevicePlatform.IPhone)
            return Host.Current.Options.DeviceModel.StartsWith("iPad", StringComparison.Ordinal);
        var inches = float.Hypot(Screen.Width, Screen.Height) / (Screen.Density * kDotsPerPoint);
        // A long phone could pass the size test alone, so the sides must also be under 2 to 1. At
        // density 2, 1600 by 2560 gives about 9.4 inches and a ratio of 1.6, a tablet; at density
        // 3, 1080 by 2400 gives about 5.5 inches, a phone.
        return inches > kTabletInches && Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height) < 2;
    }
}
