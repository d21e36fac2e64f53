/*
 * Plays Spider through the running app with clicks, drags, keys and waits, then compares the
 * model, the shown texts and the stored data with what the player should find. Each test starts
 * its own TestApp, mostly through InSpider with a fixed seed, and disposes it at the end. Game,
 * Table, Texts and Columns are read from whatever game is current, so a value needed across a
 * move, a restart or a new deal must be put in a local first. Settle lets a turn finish, and a
 * test that aims at the middle of a turn leaves it out or waits a fraction of a second.
 */
using Solitaire.Desktop;
using Solitaire.Spider;
using Solitaire.Spider.Solver;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class SpiderTableTests
{
    private const int kSeed = 20000030;

    /// <summary>
    /// Chosen anew at each reading, so after a move it belongs to the new position. Of equal scores
    /// MaxBy takes the first, and the list must not be empty.
    /// </summary>
    private static HintScoreData BestMove => Game.hintScoreDatas.MaxBy(move => move.score);

    [Fact]
    public void The_first_game_teaches_the_rules_and_deals_the_chosen_difficulty()
    {
        using var app = new TestApp(() => Change<CommonUserData>(common => common.lastPlayGameID = GameID.Spider));
        app.Picture("difficulty").Click("How to play").Picture("how-to-play-1");
        // Page 1 is already open, so five clicks lead to page 6.
        for (var page = 2; page <= 6; page++)
            app.Click("Next").Settle().Snapshot($"how-to-play-{page}");
        Assert.Contains("6 of 6", Texts);

        app.Click("Got it").Click("2 Suits").Click("Game assistant").Settle()
            .Click("Let's play").Settle().AssertTableShowsModel();

        // The chosen two suits must reach both the stored settings and the dealt game, and the
        // single click on the assistant must leave it off.
        var user = Records.Get<SpiderUserData>();
        Assert.Equal((2, 2, false), (user.numberOfSuit, ((SpiderGameData)Game).numberOfSuits, user.enableGameAssistant));
    }

    [Theory]
    [InlineData("classic", 1280, 800)]
    [InlineData("bold", 1280, 800)]
    [InlineData("four-colour", 1280, 800)]
    [InlineData("classic", 450, 900)]
    [InlineData("bold", 360, 640)]
    public void The_whole_suit_on_the_first_page_of_the_rules_shows_every_rank_and_suit_within_its_picture(
        string front, int width, int height)
    {
        using var app = new TestApp(() => Change<CommonUserData>(common => common.lastPlayGameID = GameID.Spider));
        Locator<ThemeManager>.Instance.SetCardFrontTheme(front, fireSignal: false);
        app.Resize(width, height).Click("How to play").Settle();
        var cards = Stage.Root.Descendants<CardRendererUI>().Where(card => card.IsLive).Select(card => card.ScreenBounds).ToArray();
        // The picture has no name to go by, so its colour and height pick it out, and Single fails
        // if another live box shares both.
        var picture = Stage.Root.Descendants<Box>().Single(box => box.IsLive && box.Color == Style.Well && box.Height == 168);
        var suit = Locator<ThemeManager>.Instance.CardFrontTheme.GetCardSprites(Rank.King, Suit.Spade).smallSuit!;
        // The right edge of the small suit as a share of the card's width, the sprite being
        // centred and then shifted by its offset. With a card 100 wide, a suit 20 wide and an
        // offset of -35 this is (40 - 35 + 20) / 100 = 0.25.
        var indexShare = ((CardArt.Size.X - suit.Size.X) / 2 + suit.Offset.X + suit.Size.X) / CardArt.Size.X;

        Assert.Equal(13, cards.Length);
        Assert.All(cards, card => Assert.True(Math.Abs(card.Width - cards[0].Width) + Math.Abs(card.Height - cards[0].Height) < 0.5f));
        Assert.Equal(CardArt.Size.Y / CardArt.Size.X, cards[0].Height / cards[0].Width, 0.01f);
        // Thirteen cards give twelve neighbouring pairs. Each card must start right of the index
        // of the one before, with a pixel of tolerance, which also requires the cards to be found
        // from left to right.
        Assert.All(cards.Zip(cards[1..]), pair => Assert.True(pair.Second.Left - pair.First.Left > indexShare * pair.First.Width - 1));
        Assert.All(cards, card => Assert.True(picture.ScreenBounds.Contains(card)));
    }

    [Fact]
    public void A_game_resumes_with_its_history_and_its_clock()
    {
        using var app = InSpider(kSeed);
        var dealt = Columns();
        app.Wait(3).Drag(BestMove).Settle();
        // BestMove is a different move here than in the drag above, as the position has changed.
        app.ClickCard(BestMove.subCardCollection.cardId).Wait(5).ClickStock().Settle().Picture("spider");
        var played = Columns();

        app.Restart().AssertTableShowsModel();
        Assert.Equal(played, Columns());
        // The two waits make 8 seconds, and the resumed clock may lag them by two at most.
        Assert.InRange(Game.time, 6, 8);

        // Three turns were played, so three undos, by button and by key in turn, must lead back to
        // the deal and leave the button disabled.
        app.Click("Undo").Settle().Press(Key.Escape).Settle().Click("Undo").Settle().AssertTableShowsModel();
        Assert.Equal(dealt, Columns());
        Assert.False(Table.uiController.buttonUndo.Interactable);
    }

    [Fact]
    public void A_game_played_on_without_a_move_keeps_its_clock_but_for_a_few_seconds_and_its_hint()
    {
        using var app = InSpider(kSeed);
        app.Drag(BestMove).Settle().Click("Hint").Wait(25);
        Assert.Contains(Table.hints.Children, hint => hint.IsLive);

        var file = Path.Combine(app.Options.DataFolder, SpiderGameController.kSaveFileName);
        var saved = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file)).Value<int>("time");
        // No move is made during the 25 seconds, so the stored time can only be this close if the
        // clock is saved without one. At 25 seconds, the file must hold at least 15.
        Assert.InRange(Game.time - saved, 0, 10);
    }

    [Fact]
    public void Switching_the_unrestricted_deal_lists_the_deal_anew_and_leaves_the_page_open()
    {
        const int kEasySeed = 10000010;
        using var app = InSpider(kEasySeed);
        // The solver works on its own game of the same seed, and its history then serves as the
        // script for the app.
        var solver = new SpiderSolver(kEasySeed, null, 1000);
        solver.Search();
        // TakeWhile looks at the live game whenever the next turn is asked for, so play stops at
        // the first empty column. This needs Play to take the turns one by one.
        app.Play(solver.Hub.GameData.EventHistories.TakeWhile(_ => Game.tableauPiles.All(column => column.Count > 0))).Settle();
        // With nothing left to deal, a missing deal hint would prove nothing about the setting.
        Assert.True(((SpiderGameData)Game).RemainDealPile > 0);
        var listed = new List<bool> { IsDealHinted() };

        app.Click("Settings").Settle().Click("Unrestricted deal").Settle();
        listed.Add(IsDealHinted());
        // Settings is not clicked again, so this click succeeds only if the page has stayed open.
        app.Click("Unrestricted deal").Settle();
        listed.Add(IsDealHinted());
        Assert.Equal([false, true, false], listed);
        AssertShown("Lets you deal while a column is empty.");
        Assert.DoesNotContain("No more moves!", Texts);

        static bool IsDealHinted() => Game.hintEvents.OfType<HintDealCardEvent>().Any();
    }

    [Fact]
    public void The_clock_stops_at_its_maximum()
    {
        using var app = InSpider(kSeed, () =>
        {
            // The text must match exactly. If the file held the time in another form, nothing
            // would be replaced and the assertion on the maximum would fail.
            var file = Path.Combine(Host.Current.Options.DataFolder, SpiderGameController.kSaveFileName);
            File.WriteAllText(file, File.ReadAllText(file).Replace("\"time\":0", $"\"time\":{int.MaxValue - 1}"));
        });
        // The first second reaches int.MaxValue, and the others would wrap an unchecked int round
        // to a negative time.
        app.ClickStock().Wait(3);
        Assert.Equal(int.MaxValue, Game.time);
    }

    [Fact]
    public void Completed_runs_leave_and_come_back_and_the_stock_refuses_an_empty_column()
    {
        const int kEasySeed = 10000010;
        using var app = InSpider(kEasySeed);
        var (dealt, solver, sounds) = (Columns(), new SpiderSolver(kEasySeed, null, 1000), new List<string>());
        solver.Search();
        // Listening starts before the first turn, so the list holds the sounds in order and its
        // last entry belongs to the latest action.
        app.Host.Mixer.Started += clip => sounds.Add(clip.Name);
        var turns = solver.Hub.GameData.EventHistories;

        app.Play(turns.TakeWhile(_ => Game.GoalPiles[0].Count == 0)).Wait(1.2f).Snapshot("spider-run")
            .Settle().AssertTableShowsModel();
        // Other clips may be in the list, but this one must occur exactly once.
        Assert.Single(sounds, "finish_pile");

        // Each turn played has added one entry to the history, so its count tells where to go on
        // in the script. Skip reads it once, before any further turn is played.
        app.Play(turns.Skip(Game.EventHistories.Count)
            .TakeWhile(_ => Game.tableauPiles.All(column => column.Count > 0))).Settle();
        var stuck = Columns();
        app.ClickStock().Wait(0.3f).Snapshot("spider-refused-deal").Settle().AssertTableShowsModel();
        Assert.Equal(stuck, Columns());
        Assert.Equal("card_deal_failed", sounds[^1]);

        // The undos pile up, since each comes long before the last has been shown.
        for (var frames = 0; frames < 10_000 && Game.EventHistories.Count > 0; frames++)
            app.Press(Key.Escape);
        // The limit on the presses ends the loop even if an undo is never carried out, and the
        // comparison with the deal then fails instead of the test hanging.
        app.Settle().AssertTableShowsModel();
        Assert.Equal(dealt, Columns());
    }

    [Fact]
    public void A_hint_loops_until_the_next_touch()
    {
        using var app = InSpider(kSeed);
        app.Click("Hint").Wait(1.2f).Snapshot("spider-hint").Wait(5);
        Assert.NotEmpty(Table.hints.Children);

        app.Tap(new(5, 5)).Settle();
        // The hint's loop counts as a playing animation, so zero shows that it was stopped and not
        // merely hidden.
        Assert.Equal(0, Animator.PlayingCount);
        Assert.Empty(Table.hints.Children);
    }

    [Fact]
    public void A_cancelled_touch_sends_the_run_back_even_over_a_column_that_would_take_it()
    {
        using var app = InSpider(kSeed);
        var before = Columns();
        // The run is held over the target of a legal move, so only the cancelling can be what
        // sends it back.
        app.Carry(BestMove.subCardCollection.cardId, BestMove.toCollectionId).Snapshot("spider-drag");
        Input.CancelTouch();

        app.Settle().AssertTableShowsModel();
        Assert.Equal(before, Columns());
    }

    [Fact]
    public void A_run_whose_target_is_still_locked_settles_back_when_tapped()
    {
        using var app = InSpider(kSeed);
        var before = Columns();
        var source = BestMove.subCardCollection;
        // Every column is locked but the source, so the run can be picked up while each target
        // refuses it.
        Table.tableauLock.LockAll();
        Table.tableauLock.Unlock(source.tableau.Id);
        app.ClickCard(source.cardId).Settle();
        Table.tableauLock.UnlockAll();

        app.AssertTableShowsModel();
        Assert.Equal(before, Columns());
    }

    [Fact]
    public void A_resize_in_the_middle_of_a_turn_loses_neither_the_score_nor_the_covers()
    {
        using var app = InSpider(kSeed, () => Change<SpiderUserData>(user => user.enableGameAssistant = true));
        // No Settle stands between the two, so the resize falls into the running deal.
        app.ClickStock().Resize(600, 900).Settle().AssertTableShowsModel();
        Assert.Contains(Table.cardRendererMap, view => view.IsShowCover);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_turn_leaves_nothing_of_the_old_game()
    {
        using var app = InSpider(kSeed);
        var dealt = Columns();
        // The first restart breaks off the deal from the stock after 0.2 seconds, the second
        // breaks off the dealing of the restarted game.
        app.ClickStock().Wait(0.2f).Click("Restart").Wait(1.2f).Snapshot("spider-deal")
            .Click("Restart").Settle().AssertTableShowsModel();
        Assert.Equal(dealt, Columns());
    }

    [Fact]
    public void A_new_game_is_confirmed_once_a_move_has_been_made()
    {
        using var app = InSpider(kSeed);
        app.Drag(BestMove).Settle().Click("New game").Settle().Picture("new-game").Click("Cancel").Settle();
        Assert.Equal(kSeed, Game.seed);

        app.Click("New game").Settle().Click("New Game").Settle().AssertTableShowsModel();
        var second = Game.seed;
        // Nothing has been moved in the second game, so this click must deal at once, without the
        // question. Otherwise the seed would stay the same and the check for three distinct ones
        // would fail.
        app.Click("New game").Settle();
        Assert.Distinct([kSeed, second, Game.seed]);
    }

    [Fact]
    public void Escape_closes_the_theme_page_before_it_undoes_and_the_themes_are_kept()
    {
        using var app = InSpider(kSeed);
        app.Drag(BestMove).Settle().Click("Theme").Settle().Picture("theme-table");
        var themes = Locator<ThemeManager>.Instance;
        Theme[] chosen = [themes.BackgroundThemes[3], themes.CardFrontThemes[1], themes.CardBackThemes[2]];
        app.Click(chosen[0].Name).Click("Faces").Click(chosen[1].Name).Picture("theme-faces");
        app.Click("Backs").Click(chosen[2].Name).Picture("theme-backs").Press(Key.Escape).Settle();
        // Escape has closed the page only, so the one move is still in the history.
        Assert.Single(Game.EventHistories);

        app.Restart();
        // The restart calls for a fresh look at the manager, and the themes are compared by id
        // rather than as objects.
        themes = Locator<ThemeManager>.Instance;
        Assert.Equal(
            chosen.Select(theme => theme.Id), [themes.BackgroundTheme.Id, themes.CardFrontTheme.Id, themes.CardBackTheme.Id]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_low_on_the_table_toggles_the_bars_if_they_auto_hide(bool autoHides)
    {
        using var app = InSpider(kSeed, () => Change<CommonUserData>(common => common.autoHideBottomBar = autoHides));
        var low = new Vector2(400, 700);
        app.Tap(low).Settle();
        // With auto-hide both texts must be gone. Without it the check asks only that at least one
        // is still there.
        Assert.Equal(autoHides, !Texts.Contains("Undo") && !Texts.Contains("Score 500"));

        app.Resize(450, 900).Settle();
        Assert.Contains("Score 500", Texts);
        // This tap toggles hidden bars back, so Undo shows in both cases, and the tap at the
        // largest size hides it again only with auto-hide.
        app.Tap(low).Settle();
        Assert.Contains("Undo", Texts);

        app.Resize(7680, 4320).Settle().Tap(new(3000, 3900)).Settle();
        Assert.Equal(autoHides, !Texts.Contains("Undo"));
    }

    [Fact]
    public void A_shared_deal_is_queued_with_a_toast_and_dealt_next()
    {
        using var app = InSpider(kSeed);
        foreach (var link in new[] { "shareGame?seed=nonsense", "shareGame", "shareGame?seed=21234567" })
        {
            // The first two links carry no usable seed, yet they count in the banner. Only the
            // last one queues a deal.
            LocalServices.OpenLink($"quenrake://play/{link}");
            app.Wait(1);
        }

        // The links of a burst share one banner, which counts them and tells what became of the last.
        app.Snapshot("shared-deal");
        AssertShown("3 links came");
        Assert.Contains(Texts, text => text.StartsWith("#21234567: Custom game will be played on next game", StringComparison.Ordinal));
        app.Click("New game").Settle();
        Assert.Equal((21234567, GameType.Custom), (Game.seed, Game.GameType));
        // Dealing the shared game must also take it off the stored queue, or it would come up
        // again.
        Assert.Empty(Records.Get<SpiderUserData>().queueMatches);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_turn_leaves_nothing_running_or_listening()
    {
        using var app = InSpider(kSeed);
        app.ClickStock().Click("Theme");
        // The game is kept in a local, since it must still be examined after its stage has been
        // replaced.
        var (game, version) = (Game, Game.Version);
        Stage.Register("Empty", () => new Node());
        Stage.Load("Empty");
        app.Host.Step();
        Assert.Equal(0, Animator.PlayingCount);

        // A listener left behind by the old stage would react to either signal and change the
        // version or start an animation.
        BackKeySignalBus.Fire();
        SignalHub.Fire<UndoRequestSignal>();
        app.Wait(2);
        Assert.Equal((version, 0), (game.Version, Animator.PlayingCount));
    }
}
