/*
 * Walks through the main menu: its tabs for Spider, FreeCell and Spider King, the statistics and
 * levels they show, and the way into a game and back. Records are arranged before the app starts,
 * or changed just before the click that reads them, and the result is checked against the texts on
 * screen and the last game played. The round trip from table to menu and back is shared by both
 * games in one helper, which starts at an open table and ends in the menu.
 */
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class MenuTests
{
    private static CommonUserData Common => Records.Get<CommonUserData>();

    [Fact]
    public void A_new_player_goes_from_consent_through_the_menu_into_each_game_and_back()
    {
        using var app = new TestApp();
        app.Click("Accept").Wait(1);
        // One second is waited instead of settling, because the tip has to be read while the
        // start-up screen is still there.
        Assert.Contains(Stage.Find<StartUpScreen>()!.Tip.Text, Texts);
        app.Settle().Picture("menu-first-spider");
        AssertShown("Novice", "Level 1", "Statistic - 1 Suit", "Games played <pos=50%>-");

        app.Click("New Game").Settle().Click("Let's play").Settle().ClickStock().Settle();
        PlayOnAndComeBack(app, GameID.Spider);

        app.Click("FreeCell").Settle().Picture("menu-first-freecell");
        // Before its first game FreeCell has no statistics block, whereas Spider above shows one
        // with a dash for the count.
        Assert.Null(Stage.Find<StatisticsBlockUI>());
        app.Click("New Game").Settle().Drag(Game.tableauPiles[0].Cards.Last().id, PileIds.kSide).Settle();
        PlayOnAndComeBack(app, GameID.FreeCell);

        // The helper left the player in the menu, so the restart must open there and not at the
        // FreeCell table.
        app.Restart();
        Assert.Equal(SceneNames.kMainMenu, Stage.SceneName);
    }

    /// <summary>
    /// A tie goes to the smaller suit count: with 3, 3 and 0 games, 1 Suit comes first, and with 1,
    /// 3 and 3 it is 2 Suits. The largest count is 3 in each case, so the same "Games played" text
    /// fits them all.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, "1 Suit", "Next", "2 Suits")]
    [InlineData(1, 3, 3, "2 Suits", "Previous", "1 Suit")]
    [InlineData(0, 2, 3, "4 Suits", "Previous", "2 Suits")]
    public void The_suit_count_played_most_comes_first(int one, int two, int four, string first, string arrow, string second)
    {
        using var app = new TestApp(() => Change<StatisticsData>(all =>
            (all.oneSuit.gamesPlayed, all.twoSuits.gamesPlayed, all.fourSuits.gamesPlayed) = (one, two, four)));
        AssertShown($"Statistic - {first}", "Games played <pos=50%>3");
        // The middle page has a neighbour on both sides and so two live arrows; the pages at the
        // ends have one.
        Assert.Equal(first == "2 Suits" ? 2 : 1, Stage.Find<SuitPager>()!.Descendants<Button>().Count(button => button.IsLive));
        app.Click(arrow);
        AssertShown($"Statistic - {second}");
    }

    [Fact]
    public void Each_game_shows_its_own_level_and_statistics()
    {
        using var app = new TestApp(() =>
        {
            Change<SpiderUserData>(user => (user.level, user.xp) = (24, 200));
            Change<FreeCell.FreeCellUserData>(user => user.level = 7);
            Change<FreeCell.StatisticsData>(statistics => statistics.gamesPlayed = 12);
        });
        AssertShown("Level 24");
        app.Click("FreeCell").Settle();
        AssertShown("Level 7", "Games played <pos=50%>12");
    }

    [Fact]
    public void Spider_King_opens_on_the_highest_ladder_and_plays_only_a_stage_whose_deal_has_come()
    {
        using var app = new TestApp(() => Change<SpiderKingProgressData>(progress => progress.stages[2] = 5));
        // The suit setting says 1 while the ladder progress says 2, so opening on 2 Suits shows
        // that the progress decides.
        Change<SpiderUserData>(user => user.numberOfSuit = 1);
        Records.Get<SpiderKingProgressData>().ranks[2] = 0;
        // With no matches left for 4 suits, Play must answer with the connection message and leave
        // the last game at None.
        Records.Get<SpiderKingMatchData>().matches[4].Clear();
        app.Click("Spider King").Settle().Picture("menu-spider-king");
        // Stage and rank are stored from zero: a stored 5 reads as stage 6 and a stored 0 as rank
        // 1.
        AssertShown("Spider King - 2 Suits", "Your stage: 6\nYour rank: 1", "Stage 6");

        app.Click("Next").Click("Play").Settle();
        AssertShown("Connection Error!", "Spider King - 4 Suits");
        Assert.Equal(GameID.None, Common.lastPlayGameID);

        app.Click("Okay").Settle().Click("Previous").Click("Ranking").Settle();
        AssertShown("2 Suits");
        app.Click("Close").Settle().Click("Play").Settle().Restart();
        Assert.Equal((SceneNames.kSpider, GameID.SpiderKing, 2), (Stage.SceneName, Common.lastPlayGameID, Common.spiderKingSuit));

        app.Click("Settings").Settle();
        Assert.DoesNotContain("Number of suits", Texts);
    }

    [Fact]
    public void The_play_button_is_whole_and_in_view_on_every_screen()
    {
        using var app = new TestApp(arrange: () => { });
        // Each length serves as width and as height, which gives 11 x 11 = 121 sizes for each tab.
        // Nothing settles after a resize, so the layout has to be right at once.
        int[] lengths = [360, 400, 519, 520, 619, 620, 680, 720, 800, 1280, 2560];
        foreach (var (tab, caption) in new[] { ("Spider King", "Play"), ("FreeCell", "New Game"), ("Spider", "New Game") })
        {
            app.Click(tab).Settle();
            var play = Stage.Root.Descendants<Label>().Single(label => label.IsLive && label.Text == caption).Closest<Button>()!;
            foreach (var (width, height) in lengths.SelectMany(width => lengths.Select(height => (width, height))))
            {
                app.Resize(width, height);
                Assert.True(
                    IsReachable(play) && play.Bounds is { Width: > 240, Height: > 48 }
                        && SKRect.Create(Screen.Width, Screen.Height).Contains(play.ScreenBounds),
                    $"{tab} at {width}x{height}");
            }
        }
    }

    /// <summary>Leaves the table for the menu, which must describe the game, and continues it from there.</summary>
    private static void PlayOnAndComeBack(TestApp app, GameID game)
    {
        // Seed and columns are noted before the table is left, to be compared with the menu's text
        // and with the table that Continue brings back.
        var (seed, columns) = (Game.seed, Columns());
        Assert.Equal(game, Common.lastPlayGameID);
        app.Click("Menu").Settle().Click("Main menu").Settle().Picture($"menu-continue-{game}".ToLowerInvariant());
        Assert.Contains(Texts, text => text.StartsWith($"#{seed}\nPlayTime: 00:", StringComparison.Ordinal));
        app.Click("Continue").Settle().AssertTableShowsModel();
        Assert.Equal(columns, Columns());
        app.Click("Menu").Settle().Click("Main menu").Settle();
    }
}
