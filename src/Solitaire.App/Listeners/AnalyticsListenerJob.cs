/*
 * Reports what happens in the app to the analytics service for as long as the run lasts. Execute
 * binds one handler after another to the signal hub, calling the two hooks in which a game's own
 * job adds its signals, and then sends the user properties once so that they are known before the
 * first change. The handlers turn a signal into an event name, at times with parameters or a
 * refreshed property. What they send goes through the static LogEvent and SetUserProperty, which
 * look the service up on each call. The derived jobs supply the figures and the assistant setting
 * from their own saved records.
 */
namespace Solitaire;

/// <summary>Turns the app's signals into analytics events and user properties, for the rest of the run.</summary>
public abstract class AnalyticsListenerJob : Job
{
    /// <summary>
    /// Taken when the job is constructed, not when it runs, so the time that TrackBootstrapTime
    /// reports includes any wait before Execute.
    /// </summary>
    private readonly double _startBoostrapTime = Time.Real;

    protected abstract bool UsesGameAssistant { get; }

    protected abstract (long GamesPlayed, float WinRate) Statistics { get; }

    /// <summary>
    /// A null array counts as no parameters. Each parameter is reduced to its key and the one value
    /// that its type marks as filled.
    /// </summary>
    public static void LogEvent(string eventName, params UParameter[]? parameters) => Host.Service<IAnalytics>()
        .LogEvent(eventName, [.. (parameters ?? []).Select(parameter => (parameter.key, parameter.Value))]);

    public static void SetUserProperty(string propertyName, string value) =>
        Host.Service<IAnalytics>().SetUserProperty(propertyName, value);

    // Signals of one frame are delivered in the order of their first use, so the order of binding is that of the events.
    protected override void Execute()
    {
        SignalHub.Bind<NewGameSignal>(_ => LogEvent("new_game"));
        SignalHub.Bind<UndoSignal>(_ => LogEvent("undo"));
        SignalHub.Bind<HintSignal>(_ => LogEvent("hint"));
        SignalHub.Bind<RateShowSignal>(_ => LogEvent("rate_show"));
        SignalHub.Bind<ForceUpdateShowSignal>(_ => LogEvent("force_update_show"));
        SignalHub.Bind<ForceUpdateClickSignal>(_ => LogEvent("force_update_click"));
        // This place in the list matters: what a game binds here comes after the prompts to rate
        // and update, but before rate results and buttons.
        BindEarlySignals();
        SignalHub.Bind<RateResultSignal>(TrackRateResult);
        SignalHub.Bind<ButtonPressedSignal>(TrackButtons);
        SignalHub.Bind<BackgroundChangedSignal>(_ => TrackTheme("change_theme_background"));
        SignalHub.Bind<CardFrontChangedSignal>(_ => TrackTheme("change_theme_deck"));
        SignalHub.Bind<CardBackChangedSignal>(_ => TrackTheme("change_theme_back"));
        // The second handler for this signal; the first logs the event. The figures are sent only
        // here and at the end of Execute, so a finished game shows in them from the next new game
        // or the next run.
        SignalHub.Bind<NewGameSignal>(_ => TrackUserStats());
        SignalHub.Bind<LevelUpSignal>(TrackUserLevelUp);
        SignalHub.Bind<LoadSceneCompleteSignal>(TrackBootstrapTime);
        BindLateSignals();

        // Null sends the theme property without logging a change, since nothing has been changed
        // yet.
        TrackTheme(null);
        TrackGameSettings();
        TrackUserStats();
        SetUserProperty(IAnalytics.kAllowAdPersonalization, "true");
    }

    protected abstract void BindEarlySignals();

    protected virtual void BindLateSignals() { }

    /// <summary>
    /// Called once, from Execute, so these properties describe the settings at the start of the
    /// run. An override adds its own and calls this for the common ones.
    /// </summary>
    protected virtual void TrackGameSettings()
    {
        var user = Records.Get<CommonUserData>();
        SetUserProperty("game_assistant", $"{UsesGameAssistant}");
        SetUserProperty("win_animation", $"{user.winGameAnimation}");
        SetUserProperty("single_tap_to_move", $"{user.singleTapToMove}");
        SetUserProperty("auto_hide_bottom_bar", $"{user.autoHideBottomBar}");
    }

    /// <summary>
    /// The property joins the three theme ids, so ids a, b and c give "a_b_c". It is sent whole
    /// whichever part changed, and after the event.
    /// </summary>
    private static void TrackTheme(string? changeEvent)
    {
        if (!string.IsNullOrEmpty(changeEvent))
            LogEvent(changeEvent);
        var themes = Locator<ThemeManager>.Instance;
        SetUserProperty("theme", $"{themes.BackgroundTheme.Id}_{themes.CardFrontTheme.Id}_{themes.CardBackTheme.Id}");
    }

    /// <summary>
    /// A result logs "rate_close" first and then the answer, if it is one of the four known. Any
    /// other result leaves "rate_close" alone.
    /// </summary>
    private static void TrackRateResult(RateResultSignal signal)
    {
        LogEvent("rate_close");
        var answer = signal.result switch
        {
            RateResult.FeedbackNotNow => "rate_feedback_notnow",
            RateResult.SendFeedback => "rate_send_feedback",
            RateResult.Rate => "rate_rated",
            RateResult.RateNotnow => "rate_notnow",
            _ => null,
        };
        if (answer is not null)
            LogEvent(answer);
    }

    private static void TrackButtons(ButtonPressedSignal signal)
    {
        // Only the buttons named here become events; the rest reach just the log. The prefix tells
        // an action from a view that opens: "setting_about_rate" is sent as
        // "button_setting_about_rate", and "setting_tab_about" as "view_setting_tab_about". A
        // renamed button must be renamed here too, or its event stops.
        var prefix = signal.buttonName switch
        {
            "setting_about_requestfeature" or "setting_about_reportbug" or "setting_about_rate" or "setting_statistics_reset"
                or "select_difficulty_howtoplay" or "view_solution_watchad" or "view_solution_bottom_watchad" => "button_",
            "setting_tab_setting" or "setting_tab_statistic" or "setting_tab_about" or "theme_tab_background"
                or "theme_tab_cardfront" or "theme_tab_cardback" or "view_solution" => "view_",
            _ => null,
        };
        if (prefix is not null)
            LogEvent(prefix + signal.buttonName);
        Log.Info($"Button [{signal.buttonName}] pressed");
    }

    private static void TrackUserLevelUp(LevelUpSignal signal)
    {
        LogEvent("level_up", new UParameter("level", signal.level));
        SetUserProperty("level", Invariant($"{signal.level}"));
    }

    /// <summary>
    /// Both values are written in the invariant culture, so a rate of 0.5 is sent as "0.5" even
    /// where the player's language writes a decimal comma.
    /// </summary>
    private void TrackUserStats()
    {
        SetUserProperty("games_played", Invariant($"{Statistics.GamesPlayed}"));
        SetUserProperty("win_rate", Statistics.WinRate.ToString(CultureInfo.InvariantCulture));
    }

    private void TrackBootstrapTime(LoadSceneCompleteSignal signal)
    {
        // Loads of other scenes, such as the menu, are not measured.
        if (signal.name != SceneNames.kSpider)
            return;
        var seconds = Time.Real - _startBoostrapTime;
        Log.Warning(Invariant($"Bootstrap total time: {(float)seconds}"));
        LogEvent("bootstrap", new UParameter("time", seconds));
    }

    public enum UValueType { String, Double, Long }

    /// <summary>One parameter of an event.</summary>
    public sealed record UParameter(string key, UValueType valueType, string stringValue, double doubleValue, long longValue)
    {
        public UParameter(string key, string value) : this(key, UValueType.String, value, 0, 0) { }

        public UParameter(string key, double value) : this(key, UValueType.Double, "", value, 0) { }

        /// <summary>
        /// An int argument also lands here, since C# prefers the conversion from int to long over
        /// the one to double.
        /// </summary>
        public UParameter(string key, long value) : this(key, UValueType.Long, "", 0, value) { }

        /// <summary>
        /// The string arm leaves the three without a common type, so each is boxed as it is. With
        /// only the two numbers, a long would be turned into a double first.
        /// </summary>
        public object Value =>
            valueType switch { UValueType.Double => doubleValue, UValueType.Long => longValue, _ => stringValue };
    }
}
