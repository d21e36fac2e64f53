/*
 * Checks the ads layer through a whole app: when a new game brings up an interstitial, when a test
 * video pays, and whether a configured rule document is obeyed. Options and documents are set
 * before the start that is to use them. Signals or clicks then play the part of the player, and
 * the outcome is read from the stage, Orvex and the log.
 */
using Quenrake;
using Solitaire.Desktop;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.Listeners;

public sealed class AdsListenerTests : IDisposable
{
    private readonly TestApp _app = TestApp.NotStarted();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_development_run_shows_an_ad_at_the_third_new_game(bool isDevelopment)
    {
        Start(isDevelopment).Host.Step(60);
        SignalHub.Fire(new NewGameSignal());
        SignalHub.Fire(new NewGameSignal());
        _app.Settle();
        Assert.Null(Stage.Find<TestAdPanel>());
        // Both games feed one count: two plain new-game signals show nothing, and the FreeCell
        // signal makes the third.
        SignalHub.Fire(new FreeCellNewGameSignal());
        _app.Settle();
        Assert.Equal((isDevelopment, isDevelopment), (TestApp.Texts.Contains("Interstitial"), Orvex.IsRewardedReady()));
    }

    [Theory]
    [InlineData(TestAdPanel.kVideoTime - 1, 0)]
    [InlineData(TestAdPanel.kVideoTime + 1, 1)]
    public void A_test_video_rewards_only_those_who_watch_it_and_is_then_ready_again(float watched, int rewards)
    {
        var paid = 0;
        Start(isDevelopment: true);
        Orvex.ShowRewarded((_, _) => paid++);
        // Closing one unit before kVideoTime pays nothing, and closing one after it pays once.
        _app.Wait(watched).Click("Close ad").Settle();
        Assert.Equal((rewards, true), (paid, Orvex.IsRewardedReady()));
        Assert.Null(Stage.Find<TestAdPanel>());
    }

    [Theory]
    [InlineData("""{ "maxAdsPerDay": 5 }""", true)]
    [InlineData("{ broken", false)]
    [InlineData("""{ "maxAdsPerDay": -5 }""", false)]
    [InlineData("""{ "placements": [{ "id": "", "hitCount": 1 }] }""", false)]
    public void Configured_rules_reach_the_ads_layer_unless_they_are_unreadable(string document, bool passes)
    {
        _app.Configure("interConfig", document).Start().Start();
        // This is the first hit, which passes only where the configured rules are in force; a
        // refused document leaves it failing and puts a warning with the key in the log.
        Assert.Equal(passes, Orvex.HitInterstitial("new_game"));
        Assert.Equal(!passes, _app.Host.TakeLog(LogLevel.Warning).Any(line => line.Contains("interConfig")));
    }

    private TestApp Start(bool isDevelopment)
    {
        _app.Options = _app.Options with { IsDevelopment = isDevelopment };
        return _app.Start();
    }
}
