/*
 * Checks what the running app writes to its analytics log, as lines of the form "event name
 * key=value" and "property name=value". Some tests click through the real screens, while others
 * fire signals by hand through AssertReports, which compares only the lines added by that signal.
 * The app has to be started first, since the start installs the listener and writes lines of its
 * own. Expected texts are exact, so a changed name, order or number format fails here.
 */
using Solitaire.Spider;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.Listeners;

public sealed class AnalyticsListenerTests : IDisposable
{
    private readonly TestApp _app = TestApp.NotStarted();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(false, "number_of_suits=-1")]
    [InlineData(true, null)]
    public void A_start_reports_the_settings_and_statistics(bool freeCell, string? suits)
    {
        var lines = _app.Start(freeCell).ReadLog("analytics").Select(line => line.Replace("property ", "")).ToList();
        // Find returns null when no line matches, which is how the FreeCell row states that no
        // number of suits is reported.
        Assert.Equal(suits, lines.Find(line => line.StartsWith("number_of_suits", StringComparison.Ordinal)));
        Assert.All(["tester=0", "version_number=10000", "theme=felt_classic_trellis", "games_played=0", "win_rate=0"],
            property => Assert.Contains(property, lines));
        Assert.Contains($"{IAnalytics.kAllowAdPersonalization}=true", lines);
        // Either value will do for these settings; the test holds only that each one is reported,
        // and written as True or False.
        Assert.All(["game_assistant", "win_animation", "single_tap_to_move", "auto_hide_bottom_bar"],
            name => Assert.Contains(lines, line => line == name + "=True" || line == name + "=False"));
    }

    [Fact]
    public void A_first_visit_reports_what_the_player_does_in_order()
    {
        _app.Start().Click("New Game").Settle().Click("2 Suits").Click("Let's play").Settle();
        string[] clicks =
        [
            "Hint", "Solution", "Cancel", "Theme", "Faces", "Backs", "Table", Icons.Close.Name,
            "Settings", "Statistics", "About", "Report a bug", "Request a feature", Icons.Close.Name, "New game",
        ];
        foreach (var caption in clicks)
            _app.Click(caption).Settle();

        // Only the second word of each event line is compared, so parameters are left out. Not
        // every click reports: Theme and Faces together give one cardfront event, and Cancel and
        // the close icon give none. The last click gives three, because the new game also abandons
        // the first one, which was a tutorial deal.
        Assert.Equal(
        [
            "new_game", "select_difficulty", "hint", "view_view_solution",
            "view_theme_tab_cardfront", "view_theme_tab_cardback", "view_theme_tab_background",
            "view_setting_tab_statistic", "view_setting_tab_about",
            "button_setting_about_reportbug", "button_setting_about_requestfeature",
            "new_game", "abandon_game", "tutorial_step_1",
        ], _app.ReadLog("analytics").Where(line => line.StartsWith("event", StringComparison.Ordinal)).Select(line => line.Split(' ')[1]));
    }

    [Fact]
    public void Signals_become_events_under_their_exact_names()
    {
        _app.Start();
        // Games are summed over the suits, 8 + 2 = 10, but the expected win rate is that of the
        // one-suit record: 1 of 8 is 12.5, whereas 1 of 10 would be 10.
        var statistics = Records.Get<StatisticsData>();
        (statistics.oneSuit.gamesPlayed, statistics.oneSuit.gamesWon, statistics.fourSuits.gamesPlayed) = (8, 1, 2);

        AssertReports(new NewGameSignal(), "event new_game", "property games_played=10", "property win_rate=12.5");
        AssertReports(new UndoSignal(), "event undo");
        AssertReports(new HintSignal(), "event hint");
        AssertReports(new RateShowSignal(), "event rate_show");
        AssertReports(new RateResultSignal(RateResult.Rate), "event rate_close", "event rate_rated");
        // A result outside the enum still reports that the prompt closed, but no outcome.
        AssertReports(new RateResultSignal((RateResult)9), "event rate_close");
        AssertReports(new LevelUpSignal { level = 4 }, "event level_up level=4", "property level=4");
        AssertReports(new CardFrontChangedSignal(), "event change_theme_deck", "property theme=felt_classic_trellis");
        AssertReports(new CardBackChangedSignal(), "event change_theme_back", "property theme=felt_classic_trellis");
        AssertReports(new BackgroundChangedSignal(), "event change_theme_background", "property theme=felt_classic_trellis");
        AssertReports(new SelectDifficultySignal(2, true), "event select_difficulty number_of_suit=2 enable_game_assistant=1");
        AssertReports(new ButtonPressedSignal { buttonName = "setting_about_rate" }, "event button_setting_about_rate");
        // With no expected lines, the call asserts that this button adds nothing to the log.
        AssertReports(new ButtonPressedSignal { buttonName = "setting_timer" });
    }

    // Swedish writes its minus as a sign of its own.
    [Theory]
    [MemberData(nameof(Locales.Others), MemberType = typeof(Locales))]
    [InlineData("sv-SE")]
    public void Numbers_are_reported_as_in_the_invariant_culture_under_any_other(string culture) => Locales.Under(culture, () =>
    {
        // Swedish formatting would write the minus as another character, and many cultures would
        // turn the 12.5 and 0.25 below into 12,5 and 0,25.
        Assert.Contains("property number_of_suits=-1", _app.Start().ReadLog("analytics"));
        var statistics = Records.Get<StatisticsData>();
        (statistics.oneSuit.gamesPlayed, statistics.oneSuit.gamesWon) = (8, 1);

        AssertReports(new NewGameSignal(), "event new_game", "property games_played=8", "property win_rate=12.5");
        AnalyticsListenerJob.LogEvent("timed", new AnalyticsListenerJob.UParameter("time", 0.25), new("count", 2L));
        Assert.Equal("event timed time=0.25 count=2", _app.ReadLog("analytics")[^1]);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_start_from_Spider_follows_the_tutorial(bool freeCell)
    {
        _app.Start(freeCell);
        Records.Get<TutorialConfig>().twoSuits = [20000005, 20000006, 20000007];
        // The step is the seed's place in the list counted from one: 20000007 is third, 20000005
        // first. A listed seed played as a custom game, or a tutorial game with an unlisted seed,
        // reports no step.
        AssertReports(new WinGameSignal(20000007, GameType.Tutorial), ["event win_game", .. Step("3 isWin=1")]);
        AssertReports(new AbandonGameSignal(20000005, GameType.Tutorial), ["event abandon_game", .. Step("1 isWin=0")]);
        AssertReports(new WinGameSignal(20000007, GameType.Custom), "event win_game");
        AssertReports(new WinGameSignal(19999999, GameType.Tutorial), "event win_game");

        string[] Step(string text) => freeCell ? [] : ["event tutorial_step_" + text];
    }

    /// <summary>
    /// Fires one signal, runs a frame and compares everything logged since, in order. An extra line
    /// fails as surely as a missing one.
    /// </summary>
    private void AssertReports<T>(T signal, params string[] lines) where T : struct, ISignal
    {
        var before = _app.ReadLog("analytics").Length;
        SignalHub.Fire(signal);
        _app.Host.Step();
        Assert.Equal(lines, _app.ReadLog("analytics")[before..]);
    }
}
