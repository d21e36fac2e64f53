/*
 * Plays Spider and FreeCell deals to their last move and checks what a win leaves behind: the
 * dialog, statistics, history, level and XP, and the saved game. Most tests begin one move before
 * the end, attach their signal listeners and only then make the winning move, since the signals
 * come during the celebration. The others change one circumstance, such as leaving early,
 * resizing, a huge reward or a shared deal, and check that the win is still counted correctly.
 * Records are often read after a restart, which shows that they were saved.
 */
using Solitaire.Desktop;
using Solitaire.FreeCell;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class WinningTests
{
    private static BaseWinGameDialog Dialog => Stage.Root.Descendants<BaseWinGameDialog>().Single();

    private static string Rows =>
        string.Join(", ", Dialog.Descendants<StatisticsCellUI>().Select(row => $"{row.Name} {row.textValue.Text}"));

    private static StatisticsSuit OneSuit => Records.Get<Solitaire.Spider.StatisticsData>().oneSuit;

    private static (int Level, int XP) Standing => (Table.UserData.level, Table.UserData.xp);

    [Fact]
    public void A_whole_deal_of_Spider_is_won_booked_and_celebrated()
    {
        // One win of 3725 seconds and 1000 moves and one loss are booked beforehand, so this deal
        // is the third game and the second win: 2 of 3 is 66.67%.
        using var app = InSpider(kWinnableSpiderSeed, () => Change<Solitaire.Spider.StatisticsData>(statistics =>
        {
            statistics.oneSuit.AddWin(time: 3725, moves: 1000);
            statistics.oneSuit.AddLoss();
        }));
        var (leaps, wins, levelUps) = (Heard<EndGameAnim1Signal>(), Heard<WinGameSignal>(), Heard<LevelUpSignal>());
        // The picture is taken while cards are in the air; Settle then lets the celebration finish
        // before the dialog is compared.
        app.Play(SpiderSolution).WaitUntil(() => leaps.Count > 0).Wait(1.2f).Snapshot("spider-win-leap");
        app.Settle().Picture("spider-win");

        var (score, time, moves) = (((SpiderGameData)Game).score, Game.time, SpiderSolution.Count);
        var clock = CommonUtils.TimeToString(time);
        Assert.Equal(
            $"Game number #{kWinnableSpiderSeed}, Score {score}, High score {score}, Time {clock}, Best time {clock}, "
            + "Games played 3, Games won 2, Win percentage 66.67%", Rows);
        Assert.Equal((8, new(kWinnableSpiderSeed, GameType.Random), new(2, 1)), (leaps.Count, wins.Single(), levelUps.Single()));
        // A won game must leave no save file, or the next start could bring the finished deal
        // back.
        Assert.False(HasGameFile(app, SpiderGameController.kSaveFileName));

        app.Restart();
        // The averages run over the two wins only. The earlier win was booked without a score and
        // counts as zero, hence score / 2, while its 3725 seconds and 1000 moves enter the other
        // averages and are the worst values. The loss after it broke the streak, so both win
        // streaks are 1.
        Assert.Equivalent(new StatisticsSuit
        {
            gamesPlayed = 3,
            gamesWon = 2,
            gamesLost = 1,
            highScore = score,
            averageScore = score / 2f,
            bestTime = time,
            averageTime = (time + 3725) / 2f,
            worstTime = 3725,
            bestMoves = moves,
            averageMoves = (moves + 1000) / 2f,
            worstMoves = 1000,
            currentWinStreak = 1,
            longestWinStreak = 1,
            longestLoseStreak = 1,
        }, OneSuit);
        Assert.Equivalent(
            new { seed = kWinnableSpiderSeed, isWin = true, score, time, move = moves },
            Records.Get<GameHistory>().records.Single());
        Assert.Equal((2, 20), Standing);
    }

    [Fact]
    public void A_whole_deal_of_FreeCell_is_won_booked_and_celebrated()
    {
        using var app = InFreeCell(kWinnableFreeCellSeed);
        var leaps = Heard<EndGameAnim1Signal>();
        app.Play(kFreeCellSolution).WaitUntil(() => leaps.Count > 0).Wait(1.2f).Snapshot("freecell-win-leap");
        app.Settle().Picture("freecell-win");

        var clock = CommonUtils.TimeToString(Game.time);
        Assert.Equal(
            $"Game number #8, Time {clock}, Best time {clock}, Games played 1, Games won 1, Win percentage 100.00%", Rows);
        Assert.False(HasGameFile(app, FreeCellGameController.kSaveFileName));

        // A new deal is begun and left untouched across a restart; it must add neither a game nor
        // a loss to the figures below.
        app.Click("New Game").Settle().AssertTableShowsModel().Restart();
        Assert.Equivalent(
            new { gamesPlayed = 1, gamesWon = 1, currentWinStreak = 1 }, Records.Get<Solitaire.FreeCell.StatisticsData>());
        Assert.Equal((2, 40), Standing);
    }

    [Theory]
    [InlineData("end the app")]
    [InlineData("end the scene")]
    [InlineData("New game")]
    [InlineData("Restart")]
    public void Leaving_while_the_cards_leap_keeps_the_win_and_books_no_loss(string way)
    {
        using var app = AboutToWin();
        var leaps = Heard<EndGameAnim1Signal>();
        app.MakeWinningMove().WaitUntil(() => leaps.Count > 0).Wait(0.3f);
        // The save file is gone while the cards still leap, so ending the app at this point cannot
        // bring the game back.
        Assert.False(HasGameFile(app, SpiderGameController.kSaveFileName));
        if (way == "end the scene")
            Stage.Load(SceneNames.kSpider);
        else
            _ = way == "end the app" ? app.Restart() : app.Click(way);

        // The tap and the long wait give anything left over from the broken-off celebration time
        // to act, such as opening the dialog over the new table.
        app.Settle().Tap(new(5, 5)).Wait(12).AssertTableShowsModel();
        Assert.False(Dialog.Active);
        // One game played and one won leaves no room for a loss, and level 2 with 20 XP is the
        // same reward as for a win watched to its end.
        Assert.Equal((1, 1, (2, 20)), (OneSuit.gamesPlayed, OneSuit.gamesWon, Standing));
        Assert.True(Records.Get<GameHistory>().records.Single().isWin);
    }

    [Theory]
    [InlineData("touch")]
    [InlineData("resize")]
    [InlineData("switched off")]
    public void The_leaping_can_be_cut_short_and_the_win_cannot_be_undone(string way)
    {
        using var app = AboutToWin(() => Change<CommonUserData>(common => common.winGameAnimation = way != "switched off"));
        var wins = Heard<WinGameSignal>();
        // Escape is pressed once as the leaping begins and again two seconds later; neither press
        // may end the celebration or take back the move.
        app.MakeWinningMove().Press(Key.Escape).Wait(2).Press(Key.Escape);
        // With the animation switched off there is nothing to wait for, so the dialog is already
        // open here.
        Assert.Equal(way == "switched off", Dialog.Active);
        _ = way == "resize" ? app.Resize(700, 900) : app.Tap(new(5, 5));

        Assert.True(Dialog.Active);
        Assert.DoesNotContain(Table.cardRendererMap, view => view.IsMoving);
        app.Press(Key.Escape).Settle();
        // A count of one shows that cutting the animation short does not announce the win a second
        // time.
        Assert.Equal((GameState.Ended, 1), (Game.GameState, wins.Count));
    }

    /// <summary>
    /// The sizes include 801 by 800 and 800 by 800, on either side of the point where width exceeds
    /// height.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, LayoutDirection.Right)]
    [InlineData(2100, 900, LayoutDirection.Left)]
    [InlineData(801, 800, LayoutDirection.Right)]
    [InlineData(800, 800, LayoutDirection.Left)]
    [InlineData(360, 840, LayoutDirection.Right)]
    public void Every_card_leaps_off_the_screen(int width, int height, LayoutDirection side)
    {
        using var app = AboutToWin(() => Change<SpiderUserData>(user => user.layoutDirection = side));
        app.Resize(width, height).MakeWinningMove().Settle();

        var camera = VisualHelper.cameraAutoSize;
        // Half a card is added to the screen's edge because a position is the middle of a card;
        // only beyond this is the whole card out of sight.
        var reach = new Vector2(camera.Right, camera.Top) + Table.visualHelper.cardSize / 2;
        // Leaving by either side or by the bottom counts; a card above the top edge would not
        // pass.
        Assert.All(Table.cardRendererMap, view => Assert.True(Math.Abs(view.Position.X) > reach.X || view.Position.Y < -reach.Y));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_levels_and_a_new_rank_are_shown_in_turn_and_then_the_window_rests(bool isImpatient)
    {
        // From 70 XP, the 215 set below make 285. The bar is expected to end at 55 of 220, so the
        // two levels passed take 230 between them.
        using var app = AboutToWin(() => Change<SpiderUserData>(user => user.xp = 70));
        Records.Get<SpiderXPConfig>().randomGameXPs["1"] = 215;
        var steps = Heard<WinGameAnimSignal>();
        app.MakeWinningMove().WaitUntil(() => steps.Count > 0);
        // The impatient player clicks at the first step, yet the list of steps below must be
        // complete and in the same order.
        _ = isImpatient ? app.Click("New Game") : app.Settle().Picture("win-new-rank");

        Assert.Equal(
            "xp_spawn xp_fill xp_full xp_full rank_transition_start rank_transition_burst",
            string.Join(' ', steps.Select(step => step.state)));
        var reward = Dialog.Descendants<RewardBlock>().Single();
        Assert.Equal(["Apprentice", "Level 3", "+", "215", "XP"], reward.Descendants<Label>().Select(label => label.Text));
        Assert.Contains(reward.Descendants<Box>(), bar => bar.FillAmount == 55f / 220);
        _ = isImpatient ? app.Settle() : app.Click("New Game").Settle();
        // An animation still running after the dialog has gone would keep the window drawing.
        Assert.Equal(0, Animator.PlayingCount);
    }

    [Fact]
    public void A_reward_of_a_million_levels_shows_the_last_few_and_the_window_rests()
    {
        using var app = AboutToWin();
        // Near the upper limit of a 32-bit integer, so adding up XP carelessly would overflow.
        Records.Get<SpiderXPConfig>().randomGameXPs["1"] = 2_000_000_000;
        var steps = Heard<WinGameAnimSignal>();
        app.MakeWinningMove().Settle();

        Assert.Equal(1_000_000, Standing.Level);
        // Only five full bars are played, though the level rises by almost a million; one for each
        // level would hardly end.
        Assert.Equal(5, steps.Count(step => step.state == "xp_full"));
        app.Click("New Game").Settle();
        Assert.Equal(0, Animator.PlayingCount);
    }

    [Fact]
    public void A_shared_deal_is_queued_by_its_link_and_winning_it_earns_nothing()
    {
        using var app = AboutToWin(type: GameType.Custom);
        var steps = Heard<WinGameAnimSignal>();
        app.MakeWinningMove().Settle().Click("Share").WaitUntil(() => Texts.Contains("Copied to the clipboard"));
        app.Wait(1).Snapshot("win-shared");
        // Statistics, level, XP and the count towards a rating stay as they were, and no reward
        // step is played; only the history below takes note of the win.
        Assert.Equal((0, (1, 0), 0, 0), (OneSuit.gamesPlayed, Standing, Records.Get<RateData>().gamesWon, steps.Count));
        Assert.True(Records.Get<GameHistory>().records.Single().isWin);

        app.Click("New Game").Settle();
        // The link is the last word of the copied text. It is opened after another deal has begun,
        // so the shared seed cannot simply be the one still on the table.
        LocalServices.OpenLink(app.Host.Clipboard.Split(' ')[^1]);
        // Opening the link only queues the deal; the next new game deals it.
        app.Settle().Click("New game").Settle();
        Assert.Equal((kWinnableSpiderSeed, GameType.Custom), (Game.seed, Game.GameType));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_rating_is_asked_for_after_enough_wins(int winsNeeded, bool isAsked)
    {
        using var app = AboutToWin();
        var config = Records.Get<RateConfig>();
        (config.enable, config.minWinGame, config.minWinGameStreak, config.minTimeToShow) = (true, winsNeeded, 1, 0);
        app.MakeWinningMove().Settle().Click("New Game").Settle();

        Assert.Equal(isAsked, Texts.Contains("Enjoying Quenrake?"));
        if (isAsked)
            app.Click("Yes, I am").Settle().Click("Rate it").Settle();
        // The answer must outlast a restart, so that a player who has rated is not taken for one
        // who was never asked.
        app.Restart();
        Assert.Equal(isAsked ? RateStatus.Rated : RateStatus.NotShowYet, Records.Get<RateData>().status);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(450, 900)]
    [InlineData(360, 640)]
    [InlineData(640, 360)]
    public void The_dialog_fits_without_scrolling_and_leaves_when_a_deal_begins(int width, int height)
    {
        using var app = AboutToWin();
        app.MakeWinningMove().Settle().Resize(width, height).Settle().Snapshot($"spider-win-{width}x{height}");
        // A largest scroll position of zero means that the content is no taller than its view.
        Assert.Equal(0, Dialog.Descendants<ScrollView>().Single().MaxPosition);

        // The request is fired directly, not by the dialog's button, so the dialog has to close in
        // answer to the signal itself.
        SignalHub.Fire<NewGameRequestSignal>();
        app.Settle().AssertTableShowsModel();
        Assert.False(Dialog.Active);
    }

    [Fact]
    public void A_developer_can_replay_the_dialog_over_an_unfinished_game()
    {
        using var app = InFreeCell(kWinnableFreeCellSeed);
        BaseWinGameDialog.TestWinGame();
        app.WaitUntil(() => Dialog.Active).Wait(2);
        // The animation is started again on a dialog already open, after two seconds of the first
        // run.
        Dialog.TestAnim();
        app.Settle();
        Assert.Contains("Level 2", Texts);
        // Each label must end fully opaque and in its place, even though a second run began over
        // the first.
        Assert.All(Dialog.Descendants<Label>(), label => Assert.Equal((1, Vector2.Zero), (label.Alpha, label.Offset)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_the_player_does_after_the_last_move_the_win_counts_once(int seed)
    {
        using var app = AboutToWin();
        // The two shunned buttons are kept out of the random play; the other inputs may start new
        // games, but the finished one may not be booked again.
        new Monkey(app.MakeWinningMove(), seed) { Shuns = ["Main menu", "Settings"] }.Play(inputs: 100);
        Assert.Equal(1, OneSuit.gamesWon);
    }

    /// <summary>
    /// Looks at the disk itself, so a file still waiting to be deleted counts as present.
    /// </summary>
    private static bool HasGameFile(TestApp app, string name) => File.Exists(Path.Combine(app.Options.DataFolder, name));
}
