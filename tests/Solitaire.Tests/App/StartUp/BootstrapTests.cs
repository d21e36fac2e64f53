/*
 * Checks the start-up sequence of both games from outside: the order of its steps, the consent
 * question, the scene it ends in, and what happens when a file or service fails. Tests start the
 * app, often twice on the same data folder, so what the second run knows must have been saved by
 * the first. Services are replaced through the prepare callback, with Cloud and Push as the
 * substitutes. Results are read from the stage, the host's log and the log files.
 */
using Quenrake;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.StartUp;

public sealed class BootstrapTests : IDisposable
{
    private readonly TestApp _app = TestApp.NotStarted();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(false, "GDPR ShowTips InitGameSetting InitDataSystem InitAudioSystem InitScreenOrientation InitTheme "
        + "InitCloudServices Group InitAudioListener InitAnalyticsListener InitRemoteConfig LoadConfigs LoadSpiderConfig "
        + "CheckFirstLaunch InitDynamicLink InitMessaging CheckForceUpdate InitTutorialMatch InitSpiderWinnableDeal "
        + "InitSpiderKing LoadStartUpScene InitAdsSystem InitAdsListener SequenceGroup")]
    [InlineData(true, "InitGameSetting InitDataSystem InitScreenOrientation InitAudioSystem InitTheme Group InitAudioListener "
        + "InitCloudServices InitDynamicLink InitRemoteConfig LoadConfigs CheckFirstLaunch CheckForceUpdate LoadScene "
        + "InitAdsSystem InitAdsListener InitAnalyticsListener SequenceGroup")]
    public void Every_step_runs_in_its_place(bool freeCell, string order)
    {
        // Names are listed in the order in which steps finish, without their Job ending. Moving a
        // step in either game therefore means changing its row here.
        Assert.Equal(order.Split(' '), _app.Start(freeCell).FinishedSteps);
        Assert.Empty(_app.Host.TakeLog(LogLevel.Error));
        Assert.Null(Stage.Find<StartUpScreen>());

        Log.Info("<b>later</b>");
        // Contains compares whole lines, so the markup tags must have been stripped, and messages
        // logged after the start must still reach the file.
        Assert.Contains("later", _app.ReadLog("crash"));
    }

    [Fact]
    public void A_first_start_asks_for_consent_once_then_shows_a_tip_and_the_menu()
    {
        Preferences.SetInt(GDPRJob.kConsentKey, 0);
        _app.Start().Picture("consent").Click("Privacy policy");
        // The policy opens as a local page, exactly once, and its text has to name the folder
        // where this run keeps its data.
        Assert.Contains(_app.Options.DataFolder, File.ReadAllText(new Uri(Assert.Single(_app.Host.OpenedUrls)).LocalPath));
        // Consent is the first step of this start, so nothing may finish while the question is
        // open.
        Assert.Empty(_app.FinishedSteps);
        Assert.False(Orvex.HasGDPRConsent);

        _app.Click("Accept").Wait(1).Snapshot("start-up");
        Assert.Contains(TestApp.Texts, text => text.StartsWith("<b>Tips</b>: ", StringComparison.Ordinal));
        _app.Settle();
        Assert.Equal((SceneNames.kMainMenu, true, null), (Stage.SceneName, Orvex.HasGDPRConsent, Stage.Find<StartUpScreen>()));

        // No click follows this second start: reaching the menu shows that the answer was
        // remembered.
        _app.Start();
        Assert.Equal(SceneNames.kMainMenu, Stage.SceneName);
    }

    /// <summary>
    /// The plain start follows the saved game, with both Spider kinds sharing a scene and an
    /// unknown id leading to the menu. A FreeCell start ignores the record and opens FreeCell, even
    /// when Spider was played last.
    /// </summary>
    [Theory]
    [InlineData(GameID.Spider, false, SceneNames.kSpider)]
    [InlineData(GameID.SpiderKing, false, SceneNames.kSpider)]
    [InlineData(GameID.FreeCell, false, SceneNames.kFreeCell)]
    [InlineData((GameID)9, false, SceneNames.kMainMenu)]
    [InlineData(GameID.Spider, true, SceneNames.kFreeCell)]
    public void The_app_reopens_where_it_was_left(GameID last, bool freeCell, string scene)
    {
        _app.Start();
        Records.Get<CommonUserData>().lastPlayGameID = last;
        // The next start reads its records from the data folder, so an unsaved change would be
        // lost.
        Records.Get<CommonUserData>().Save();
        _app.Start(freeCell);
        Assert.Equal(scene, Stage.SceneName);
        // The bootstrap time is reported only when the start ends in the Spider scene.
        Assert.Equal(scene == SceneNames.kSpider,
            _app.ReadLog("analytics").Any(line => line.StartsWith("event bootstrap time=", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_screen_follows_the_saved_orientation()
    {
        _app.Start();
        Records.Get<CommonUserData>().orientation = CommonUserData.ScreenOrientation.Portrait;
        Records.Get<CommonUserData>().Save();
        // The signal says Landscape while the record says Portrait. Portrait must win, so the
        // value carried by the signal is not what gets applied.
        SignalHub.Fire(new ScreenOrientationChangedSignal(CommonUserData.ScreenOrientation.Landscape));
        _app.Host.Step();
        Assert.Equal(OrientationLock.Portrait, _app.Host.OrientationLock);
        Assert.Equal(OrientationLock.Portrait, _app.Start().Host.OrientationLock);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_is_set_aside_while_the_app_comes_up_is_on_record_in_both_games(bool freeCell)
    {
        string[] damaged = ["Preferences.json", "DefaultProfile/Solitaire.FreeCell.StatisticsData"];
        // The files are damaged between two runs, while no app is running that could overwrite
        // them or already hold their content.
        _app.Start(freeCell, whileEnded: () =>
        {
            foreach (var name in damaged)
                SafeFile.Write(Path.Combine(_app.Options.DataFolder, name), "{oops");
        });
        // Damaged preferences lose the stored consent, so a start that asks for it waits here,
        // before the steps that read the other damaged file. The FreeCell start has no such step,
        // hence the condition.
        if (TestApp.Texts.Contains("Accept"))
            _app.Click("Accept").Settle();
        Assert.All(damaged, name =>
            Assert.Contains(_app.ReadLog("crash"), line => line.StartsWith($"{Path.GetFileName(name)} was set aside", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_that_throws_is_logged_and_shown_with_the_place_of_the_log(bool freeCell)
    {
        // The service has to be provided from prepare, when the new host exists but
        // InitCloudServices has not yet run.
        _app.Start(freeCell, prepare: () => _app.Host.Provide<ICloudCore>(new Cloud(() => throw new IOException("No luck"))));
        Assert.Single(_app.Host.TakeLog(LogLevel.Exception));
        Assert.Contains("No luck", TestApp.Texts);
        Assert.Contains(_app.ReadLog("crash"), line => line.StartsWith("InitCloudServicesJob failed", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(_app.Options.DataFolder, "Logs", "crash.log"), TestApp.Texts);
        // Quitting from the failure screen ends the process with code 1, not the 0 of a normal
        // end.
        Assert.Equal(1, _app.Picture("start-up-failure").Click("Quit").Host.ExitCode);
    }

    [Fact]
    public void Unavailable_cloud_services_do_not_hold_the_start()
    {
        _app.Start(prepare: () => _app.Host.Provide<ICloudCore>(new Cloud(() => DependencyStatus.Unavailable)));
        // An unavailable service costs one logged error, while a thrown exception, as in the test
        // above, stops the start.
        Assert.Contains("Unavailable", Assert.Single(_app.Host.TakeLog(LogLevel.Error)));
        Assert.Equal(SceneNames.kMainMenu, Stage.SceneName);
    }

    [Theory]
    [InlineData(DevicePlatform.Android, 2)]
    [InlineData(DevicePlatform.IPhone, 0)]
    public void Push_messages_are_logged_on_Android_without_the_token(DevicePlatform platform, int lines)
    {
        var push = new Push();
        _app.Options = _app.Options with { Platform = platform };
        // Clearing the log drops the lines of the start, so the count covers only what Deliver
        // causes: one line for the token and one for the message on Android.
        _app.Start(prepare: () => _app.Host.Provide<IPushMessaging>(push)).Host.Logged.Clear();
        push.Deliver("secret", "sender");
        Assert.Equal(lines, _app.Host.Logged.Count);
        Assert.DoesNotContain(_app.Host.Logged, entry => entry.Message.Contains("secret"));
    }

    private sealed class Cloud(Func<DependencyStatus> check) : ICloudCore
    {
        public object DefaultApp => this;

        /// <summary>
        /// The check runs before a task exists, so a throwing delegate throws out of the call
        /// itself instead of returning a failed task.
        /// </summary>
        public Task<DependencyStatus> CheckDependencies() => Task.FromResult(check());
    }

    private sealed class Push : IPushMessaging
    {
        /// <summary>
        /// Without a subscriber both events are null, and Deliver then does nothing.
        /// </summary>
        public event Action<string>? TokenReceived, MessageReceived;

        public void Deliver(string token, string sender)
        {
            TokenReceived?.Invoke(token);
            MessageReceived?.Invoke(sender);
        }
    }
}
