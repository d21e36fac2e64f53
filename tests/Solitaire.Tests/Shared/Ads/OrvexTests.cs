/*
 * Checks when Orvex loads, shows and withholds ads, with a fake network that notes requests and a
 * host whose clock the tests move. Start builds a host and network, initialises, gives consent if
 * asked to and steps once, so that the first requests go out. Calling it again within a test
 * stands for a new run of the app: the data folder stays, so consent, counters and remote rules
 * carry over. ShowsAfter then moves the clock and tells whether an interstitial came up.
 */
using Quenrake;
using static Platform.Services.AdEventKind;
using static Platform.Services.AdType;

namespace Solitaire.Tests.Ads;

public sealed class OrvexTests : IDisposable
{
    private const float kMinute = 60, kHour = 3600;

    /// <summary>
    /// One folder for each test instance, shared by its runs; options changed with a
    /// with-expression keep it.
    /// </summary>
    private readonly HostOptions _options = new(TestHost.NewFolder());
    private TestHost? _host;
    private FakeAdNetwork _network = null!;

    private TestHost Host => _host!;

    public void Dispose()
    {
        // The host goes first, since it may still use the folder that is deleted next.
        _host?.Dispose();
        Directory.Delete(_options.DataFolder, recursive: true);
    }

    /// <summary>
    /// Staging has only an interstitial id, so a development build asks for adapters once, and an
    /// empty zone list adds nothing to the init call.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a", "b" }, "init inter [\"a\",\"b\"]", "adapters banner", "adapters inter", "adapters video")]
    [InlineData(true, new string[0], "init staging", "adapters staging")]
    public void The_client_is_set_up_once_with_the_units_of_the_build(bool isDevelopment, string[] zones, params string[] calls)
    {
        Configure(options: _options with { IsDevelopment = isDevelopment })
            .mediatedNetworkAndroid = new() { appId = "app", zones = [.. zones] };
        Orvex.AutoInitialize();
        // A second initialisation must add no calls to those compared below.
        Orvex.Initialize();
        Assert.Equal(calls, _network.Calls);
    }

    [Fact]
    public void Without_initialising_nothing_loads_passes_or_shows()
    {
        Configure().autoInit = false;
        Orvex.AutoInitialize();
        Orvex.AcceptGDPR();
        // Neither callback may run: the refusal shows only as an error in the log.
        Orvex.ShowRewarded((_, _) => Assert.Fail("rewarded"), () => Assert.Fail("failed"));
        Host.Run(1);
        Assert.False(Orvex.HitInterstitial("new_game"));
        Assert.Empty(_network.Calls);
        Assert.Equal(["[Orvex] Show Rewarded Video: Rewarded Video is not ready!!!"], Host.TakeLog(LogLevel.Error));
    }

    [Fact]
    public void Loading_waits_for_consent_which_the_next_run_remembers()
    {
        Start(consents: false);
        // TakeCalls also empties the list, so the comparison below sees only what acceptance sets
        // off.
        Assert.DoesNotContain("request inter", _network.TakeCalls());
        _network.ShouldShowConsentDialog = true;
        Orvex.AcceptGDPR();
        Host.Step();
        Assert.Equal(["consent", "request inter", "request video"], _network.Calls);

        Start(consents: false);
        // This run gives no consent of its own; the requests can only come from the one saved
        // before. They are the last two calls, after those of the set-up.
        Assert.Equal(["request inter", "request video"], _network.Calls[^2..]);
    }

    [Theory]
    [InlineData(Interstitial, "request inter")]
    [InlineData(AdType.Rewarded, "request video")]
    public void Failed_loads_back_off_until_one_succeeds(AdType type, string request)
    {
        Start();
        // The wait grows with each failure in a row, 30, 60 and 90 seconds, then stays at 180.
        foreach (var wait in new[] { 30, 60, 90, 180, 180 })
            AssertRetriesAfter(wait);
        // A successful load sets the wait back to 30. Closing the ad brings a fresh request, which
        // the helper clears before it counts.
        _network.Report(type, Loaded);
        _network.Report(type, Closed);
        Host.Step();
        AssertRetriesAfter(30);

        void AssertRetriesAfter(int seconds)
        {
            _network.Calls.Clear();
            _network.Report(type, FailedToLoad);
            // Asking for all ads during the wait must not get round it.
            Orvex.LoadAllAds();
            // One second short of the wait nothing may go out; the next second brings exactly one
            // request.
            Host.Step(seconds - 1);
            Assert.Empty(_network.Calls);
            Host.Step(1);
            Assert.Equal([request], _network.Calls);
        }
    }

    [Theory]
    [InlineData(new[] { Shown, AdEventKind.Rewarded, AdEventKind.Rewarded, Closed }, "2 gem")]
    [InlineData(new[] { Shown, Closed }, "")]
    [InlineData(new[] { FailedToPlay, AdEventKind.Rewarded }, "failed")]
    public void A_video_answers_its_caller_at_most_once(AdEventKind[] events, string expected)
    {
        Start();
        // Answers are appended, so a second one would show: two rewards would read "2 gem2 gem".
        var answers = "";
        _network.Report(AdType.Rewarded, Loaded);
        Orvex.ShowRewarded((currency, amount) => answers += $"{amount} {currency}", () => answers += "failed");
        foreach (var kind in events)
            _network.Report(AdType.Rewarded, kind);
        Assert.Equal(expected, answers);
    }

    [Fact]
    public void A_listener_that_throws_does_not_cost_the_reward()
    {
        Start();
        var isRewarded = false;
        Orvex.OnRewardedReceivedReward += (_, _) => throw new InvalidOperationException();
        _network.Report(AdType.Rewarded, Loaded);
        // The general listener throws, yet this caller's own callback must still run, and the
        // exception is logged once.
        Orvex.ShowRewarded((_, _) => isRewarded = true);
        _network.Report(AdType.Rewarded, AdEventKind.Rewarded);
        Assert.True(isRewarded);
        Assert.Single(Host.TakeLog(LogLevel.Exception));
    }

    [Fact]
    public void Removing_ads_leaves_only_the_videos()
    {
        // Consent is held back so that giving it later would set off loading for all types; only
        // the video request may then appear.
        Start(consents: false);
        _network.Calls.Clear();
        Orvex.IsRemoveAds = true;
        Orvex.ShowBanner();
        Orvex.AcceptGDPR();
        Host.Step();
        Assert.Equal(["request video"], _network.Calls);
        Assert.False(Orvex.HitInterstitial("new_game"));
    }

    /// <summary>
    /// Android goes by size: 800 pixels at density 3 are about 267 units, too narrow for 728. On an
    /// iPhone platform the model decides, so the iPad gets the wide banner even at density 3 and
    /// the phone the small one at density 1.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "", 1, "728x90")]
    [InlineData(DevicePlatform.Android, "", 3, "320x50")]
    [InlineData(DevicePlatform.IPhone, "iPad7,1", 3, "728x90")]
    [InlineData(DevicePlatform.IPhone, "iPhone9,1", 1, "320x50")]
    public void A_banner_fits_the_device_and_follows_the_latest_wish(
        DevicePlatform platform, string model, int density, string size)
    {
        Start(options: _options with { Platform = platform, DeviceModel = model });
        Screen.Resize(1280, 800, density);
        _network.Calls.Clear();
        Orvex.ShowBanner();
        Host.Step();
        Orvex.HideBanner();
        _network.Report(Banner, Loaded);
        Orvex.ShowBanner();
        // The second hide answers the load, which finished after the banner was no longer wanted.
        // The last wish shows the loaded banner without a second request.
        Assert.Equal([$"request banner {size}", "hide banner", "hide banner", "show banner"], _network.Calls);
    }

    [Fact]
    public void The_first_hours_are_spared_once_and_the_first_minutes_in_every_run()
    {
        var rules = new InterstitialConfig { maxAdsPerDay = 9, ftuePreventInHours = 24, sessionPreventInMinutes = 3 };
        Start(rules);
        // One second before 24 hours are up no ad comes; the next second allows it.
        Assert.Equal([false, true], [ShowsAfter(24 * kHour - 1), ShowsAfter(1)]);
        // This run begins after the first 24 hours, so only the three minutes at its start still
        // hold ads back.
        Start(rules, hoursLater: 25);
        Assert.Equal([false, true], [ShowsAfter(3 * kMinute - 1), ShowsAfter(1)]);
    }

    [Fact]
    public void Pacing_counts_from_the_whole_minute_of_the_last_ad()
    {
        Start(new() { maxAdsPerDay = 9, minutesPerAd = 2 });
        // The first ad comes at 50 seconds and counts from minute 0, so the next is due at 120. At
        // 50 + 69 = 119 it is refused, at 121 allowed; counted from the ad itself it would be due
        // only at 170.
        Assert.Equal([true, false, true], [ShowsAfter(50), ShowsAfter(69), ShowsAfter(2)]);
    }

    [Fact]
    public void The_daily_cap_is_lifted_only_by_a_run_that_starts_on_a_later_day()
    {
        var rules = new InterstitialConfig { maxAdsPerDay = 2 };
        Start(rules);
        Assert.True(ShowsAfter(1));
        Start(rules, hoursLater: 1);
        // The first run used one of the two ads, so this one has one left. A further 24 hours
        // within the same run do not renew the allowance.
        Assert.Equal([true, false, false], [ShowsAfter(1), ShowsAfter(kMinute), ShowsAfter(24 * kHour)]);
        Start(rules, hoursLater: 26);
        Assert.True(ShowsAfter(1));
    }

    [Fact]
    public void Hits_add_up_across_runs_until_an_ad_has_been_seen()
    {
        var rules = new InterstitialConfig { maxAdsPerDay = 9, placements = [new() { id = "new_game", hitCount = 3 }] };
        Start(rules);
        // A placement without a rule of its own passes at once, though new_game has only two of
        // its three hits.
        Assert.Equal([false, false, true], [ShowsAfter(1), ShowsAfter(1), Orvex.HitInterstitial("elsewhere")]);
        Start(rules);
        // The first call is the third hit, counting those of the earlier run. Passing alone does
        // not reset the count, so the next hit passes too and shows the ad; after that counting
        // starts again.
        Assert.Equal([true, true, false], [Orvex.HitInterstitial("new_game"), ShowsAfter(1), ShowsAfter(kMinute)]);
    }

    [Fact]
    public void Remote_rules_apply_from_the_next_start_of_the_same_version()
    {
        Start();
        Orvex.SetRemoteConfig(new() { maxAdsPerDay = 0 });
        // The new rules allow no ads at all, but the current run keeps those it started with.
        Assert.True(Orvex.HitInterstitial("new_game"));
        Start();
        Assert.False(Orvex.HitInterstitial("new_game"));
        // Another version does not take up the stored rules and falls back on its built-in ones.
        Start(options: _options with { Version = "2.0" });
        Assert.True(Orvex.HitInterstitial("new_game"));
    }

    private OrvexConfiguration Configure(InterstitialConfig? rules = null, HostOptions? options = null, int hoursLater = 0)
    {
        // The previous run must end before the next opens the same folder.
        _host?.Dispose();
        _host = new TestHost(options ?? _options);
        _host.StartTime += TimeSpan.FromHours(hoursLater);
        _host.Provide<IAdNetwork>(_network = new());
        return OrvexConfiguration.Instance = new()
        {
            productionAndroid = new() { bannerId = "banner", interstitialId = "inter", rewardedId = "video" },
            stagingAndroid = new() { interstitialId = "staging" },
            interstitialConfig = rules ?? new() { maxAdsPerDay = 9 },
        };
    }

    private void Start(InterstitialConfig? rules = null, HostOptions? options = null, int hoursLater = 0, bool consents = true)
    {
        Configure(rules, options, hoursLater);
        Orvex.AutoInitialize();
        // Consent comes before the network is ready, so loading can begin as soon as
        // initialisation finishes.
        if (consents)
            Orvex.AcceptGDPR();
        _network.FinishInitializing();
        Host.Step();
    }

    /// <summary>Lets time pass and starts a new game; an interstitial that comes up is closed again.</summary>
    private bool ShowsAfter(float seconds)
    {
        Host.Step(seconds);
        // An ad is reported as loaded each time, so a refusal can only come from the rules and not
        // from a missing ad.
        _network.Report(Interstitial, Loaded);
        Orvex.HitAndShowInterstitial("new_game");
        var isShown = _network.TakeCalls().Contains("show inter");
        if (isShown)
            _network.Report(Interstitial, Closed);
        return isShown;
    }
}
