/*
 * Plays Spider King, a ladder of numbered Spider stages, through its menu, wins, ranking and
 * dialogs, and checks the progress it keeps. Records are indexed by suit count, so stages[1] is
 * the one-suit ladder, and they count from 0 while the screen counts from 1. Tests put records in
 * place as the app is made, then drive it by the buttons. ToMenu leads from a table back to the
 * main menu.
 */
using Solitaire.Desktop;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class SpiderKingTests
{
    /// <summary>
    /// The deals in stage order: Stage 1 on screen is index 0.
    /// </summary>
    private static readonly int[] _ladder = SpiderSeeds.BySuitCount[1].Ladder;

    private static SpiderKingProgressData Player => Records.Get<SpiderKingProgressData>();

    [Fact]
    public void Winning_a_stage_brings_a_rank_and_the_next_stage_and_leaves_the_ordinary_game_alone()
    {
        // One deal from the stock makes the ordinary game differ from a fresh one, so the end of
        // the test can tell whether it was kept.
        using var app = InSpider(20000030).ClickStock().Settle();
        var ordinary = Columns();
        ToMenu(app).Click("Spider King");
        AssertShown("Your stage: 1\nYour rank: No Rank", "Stage 1", "Up next");
        // Undo after the restart works only if the stage's moves were saved along with its table.
        app.Click("Play").Settle().ClickStock().Settle().Restart().Click("Undo").Settle();
        Assert.Equal((_ladder[0], GameType.SpiderKing), (Game.seed, Game.GameType));
        Assert.Equal(["Stage 1"], Texts.Intersect(["Stage 1", "New game", "Solution"]));

        app.Solve().Settle().Picture("spider-king-won").Click("Next Stage").Settle().AssertTableShowsModel();
        Assert.Equal(_ladder[1], Game.seed);
        Assert.Contains("Stage 2", Texts);

        ToMenu(app).Click("Spider King").Click("Ranking").Settle().Picture("spider-king-ranking");
        Assert.Contains("Your stage: 2\nYour rank: 1", Texts);
        // The line holds the place, the name and the stage as shown: stored 1, so 2.
        Assert.Contains(Texts, text => text.Contains($"1. {Player.name}<pos=70%>2"));
        app.Click("Close").Settle().Click("Rules").Settle().Picture("spider-king-rules").Click("Got it").Settle();
        app.Click(Player.name).Settle().Picture("spider-king-name").Click("Okay").Settle();

        Assert.Equal(20000030, Records.Get<SpiderSessionData>().seed);
        app.Click("Spider").Click("Continue").Settle();
        Assert.Equal(ordinary, Columns());
    }

    [Fact]
    public void The_last_rank_that_a_number_holds_is_shown_as_it_is_and_an_absurd_stage_as_the_highest_kept()
    {
        using var app = new TestApp(() => Change<SpiderKingProgressData>(progress =>
            (progress.stages[1], progress.ranks[1]) = (int.MaxValue, int.MaxValue)));
        Change<SpiderUserData>(user => user.numberOfSuit = 1);
        app.Click("Spider King").Settle();
        // The stored stage is held to 1000000 and shown one higher. The rank is shown one higher
        // too, and 2147483647 + 1 no longer fits an int, so the sum has to be made in a wider
        // type.
        AssertShown("Your stage: 1000001\nYour rank: 2147483648", "Stage 1000001");
    }

    [Theory]
    [InlineData("Ranking", typeof(SpiderKingRankingDialog))]
    [InlineData("Rules", typeof(SpiderKingRuleDialog))]
    [InlineData(null, typeof(SpiderKingNameCreatorDialog))]
    public void Escape_closes_a_dialog_of_the_menu_as_its_button_does(string? button, Type dialog)
    {
        using var app = new TestApp(() => { });
        // The player's name is known only at run time and can't stand in InlineData, so null means
        // the button that bears it.
        app.Click("Spider King").Click(button ?? Player.name).Settle();
        Assert.True(IsOpen());
        app.Press(Key.Escape).Settle();
        Assert.False(IsOpen());
        Assert.Contains("Spider King", Texts);

        // Compares the exact type, so another dialog derived from it would not count.
        bool IsOpen() => Stage.Root.Descendants<BaseDialog>().Any(it => it.GetType() == dialog && it.IsLive);
    }

    [Fact]
    public void Long_names_that_a_server_left_in_the_ranking_are_cut_to_fit_their_line()
    {
        using var app = new TestApp(() => Change<SpiderKingRankData>(ranking => ranking.ranks[1] = new()
        {
            userInfos = [new("a", new('W', 5000), 99_999), new("b", "Ann " + new string('m', 300), 9), new("c", "Bea", 2)],
            lastFetchTime = ServerRequest.Now,
        }));
        app.Click("Spider King").Click("Ranking").Settle().Picture("spider-king-ranking-long-names");
        // The stored names themselves are cut to 20 characters, not just their text on screen, and
        // the short one keeps its 3.
        Assert.Equal([20, 20, 3], Records.Get<SpiderKingRankData>().ranks[1].userInfos!.Select(user => user.name!.Length));
        Assert.Contains(Texts, text => text.Contains($"1. {new string('W', 20)}<pos=70%>100000"));
    }

    [Fact]
    public void A_stage_that_is_won_cannot_be_restarted_to_win_the_next_with_it()
    {
        using var app = new TestApp(() => { });
        // Restart is clicked 0.2 seconds after the win, while the won stage may still be in view.
        app.Click("Spider King").Click("Play").Solve().Wait(0.2f).Click("Restart").Settle();
        // The win counts once, and Restart gives the deal of the next stage, not the one just won.
        Assert.Equal((_ladder[1], 1), (Game.seed, Player.stages[1]));
    }

    [Fact]
    public void A_stage_without_a_deal_shows_the_connection_error_and_leads_back_to_the_menu()
    {
        using var app = new TestApp(() =>
        {
            Change<CommonUserData>(common => (common.lastPlayGameID, common.spiderKingSuit) = (GameID.SpiderKing, 2));
            Change<SpiderKingProgressData>(player => player.stages[2] = 70);
        });
        Assert.Contains("Connection Error!", Texts);
        // Escape must leave the message standing, since Okay is clicked after it.
        app.Press(Key.Escape).Picture("spider-king-no-deal").Click("Okay").Settle();
        Assert.Equal(SceneNames.kMainMenu, Stage.SceneName);
    }

    [Fact]
    public void A_player_far_up_the_ladder_plays_on_past_its_end_even_after_losing_the_stored_stages()
    {
        // The last index of the ladder, so winning this stage steps past its end.
        using var app = new TestApp(() => Change<SpiderKingProgressData>(player => player.stages[1] = _ladder.Length - 1));
        Change<SpiderKingMatchData>(stages => stages.matches[1][_ladder.Length - 1] = _ladder[^1]);
        app.Click("Spider King").Click("Play").Solve().Settle().Click("Next Stage").Settle();
        // Past the end the deals start over: stage index Length takes the deal at index 0, while
        // the progress goes on counting.
        Assert.Equal((_ladder[0], _ladder.Length), (Game.seed, Player.stages[1]));

        // Without the stored stages the deal has to be worked out again from the progress, and
        // must come out the same.
        Change<SpiderKingMatchData>(stages => stages.matches[1].Clear());
        ToMenu(app).Restart().Click("Spider King").Click("Play").Settle();
        Assert.Equal((SceneNames.kSpider, _ladder[0]), (Stage.SceneName, Game.seed));
    }

    [Fact]
    public void The_unrestricted_deal_cannot_be_switched_in_Spider_King_and_its_line_says_why()
    {
        using var app = new TestApp(() => { });
        app.Click("Spider King").Click("Play").Settle().Click("Settings").Settle().Picture("settings-spider-king");
        AssertShown("Spider King never deals while a column is empty.");
        app.Click("Unrestricted deal").Settle();
        Assert.False(Records.Get<SpiderUserData>().enableUnrestrictedDeal);
        // Lists the live switches that can't be used, so it also proves that no other setting is
        // locked.
        Assert.Equal(["Unrestricted deal"], Stage.Find<SettingDialog>()!.Descendants<ToggleButton>()
            .Where(toggle => toggle.IsLive && !toggle.Interactable).Select(toggle => toggle.Name));
    }

    [Fact]
    public void After_2038_the_times_of_the_ladder_and_the_configuration_are_kept_whole()
    {
        // This is 2208988800 in Unix seconds, above the int limit of 2147483647. Cut to 32 bits it
        // would turn negative and fall outside the range checked below.
        var in2040 = new DateTimeOffset(2040, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using var app = new TestApp(() => ((HeadlessHost)Platform.Hosting.Host.Current).StartTime = in2040);
        Assert.Equal(in2040.AddMinutes(1).ToUnixTimeSeconds(), Preferences.GetLong("RCUpdateTime"));
        app.Click("Spider King").Click("Play").Solve().Settle().Click("Next Stage").Settle();
        ToMenu(app).Click("Spider King").Click("Ranking").Settle();
        var (uploaded, fetched) = (Player.lastUpdates[1], Records.Get<SpiderKingRankData>().ranks[1].lastFetchTime);
        var (from, to) = (in2040.ToUnixTimeSeconds(), Time.UtcNow.ToUnixTimeSeconds());
        Assert.All([uploaded, fetched], time => Assert.InRange(time, from, to));

        // Reads the times back from what was saved, so a loss in writing or reading would show
        // too.
        app.Restart();
        Assert.Equal((uploaded, fetched), (Player.lastUpdates[1], Records.Get<SpiderKingRankData>().ranks[1].lastFetchTime));
        Assert.DoesNotContain(app.Host.TakeLog(LogLevel.Warning), line => line.Contains("set aside"));
    }

    [Fact]
    public void A_start_from_FreeCell_has_no_name_to_tell_about()
    {
        using var app = NotStarted().Start(freeCell: true);
        ToMenu(app).Click("Spider King").Settle();
        // The name is there as a label, but no button encloses it, so there is nothing to click.
        Assert.Null(Stage.Root.Descendants<Label>().Single(label => label.Text == "Guest").Closest<Button>());
    }

    /// <summary>
    /// Needs a table in view with its Menu button, and returns the same app for chaining.
    /// </summary>
    private static TestApp ToMenu(TestApp app) => app.Click("Menu").Settle().Click("Main menu").Settle();
}
