/*
 * Exercises what lies over the table: settings, statistics, about and theme pages, toasts, and
 * links that leave the app. Most tests open a table on a fixed deal, click through a page, and
 * compare the screen with the stored records, often again after a restart. Saves are counted by
 * the version of a record, button signals by a list bound before the clicks, and toasts by the
 * bounds of their labels. Times matter in the toast and volume tests, where the waits are chosen
 * to fall just before or after a limit.
 */
using System.Runtime.CompilerServices;
using Solitaire.FreeCell;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class PageTests
{
    private const int kSpiderDeal = 10000010;

    private static CommonUserData Common => Records.Get<CommonUserData>();

    private static Slider Volume => Stage.Find<Slider>()!;

    [Theory]
    [InlineData(GameID.Spider)]
    [InlineData(GameID.FreeCell)]
    public void Each_setting_changes_its_own_value_and_lasts_a_restart(GameID game)
    {
        using var app = AtTable(game);
        (string Control, Func<object> Value, string? Announced)[] settings =
        [
            ("Single tap to move", () => Common.singleTapToMove, "setting_tap_to_move"),
            ("Game assistant", () => Table.UserData.enableGameAssistant, null),
            ("Left", () => Table.UserData.layoutDirection, "setting_layout_direction"),
            ("Show timer", () => Table.UserData.enableShowTimer, "setting_show_timer"),
            ("Auto-hide the bar", () => Common.autoHideBottomBar, "setting_auto_hide_bottom_bar"),
            ("Win animation", () => Common.winGameAnimation, null),
            ("Portrait", () => Common.orientation, "setting_screen_orientation"),
            .. game == GameID.FreeCell
                ? [("Auto-move cards", () => Records.Get<FreeCellUserData>().enableAutoMoveCards, null)]
                : new (string, Func<object>, string?)[]
                {
                    ("4 Suits", () => Records.Get<SpiderUserData>().numberOfSuit, "setting_suit"),
                    ("Winnable deals", () => Records.Get<SpiderUserData>().enableWinnableDeal, null),
                    ("Unrestricted deal", () => Records.Get<SpiderUserData>().enableUnrestrictedDeal, null),
                },
        ];
        // A save raises the version of its record. The two versions are added up, so one setting
        // counts as one save whichever record holds it.
        var (saves, announced) = (Common.Version + Table.UserData.Version, Announcements());
        app.Click("Settings").Settle().Picture($"settings-{game}".ToLowerInvariant());
        // Opening the page fills in its controls, and that must not count as a change.
        Assert.Equal(saves, Common.Version + Table.UserData.Version);

        foreach (var (control, _, _) in settings)
        {
            var before = Values();
            app.Click(control).Settle();
            // Compares all the values with those before the click, so a control that also changes
            // another setting fails, as does one that changes nothing.
            Assert.Equal([control], settings.Where((setting, i) => !setting.Value().Equals(before[i])).Select(it => it.Control));
        }

        // One save for each click: Spider has ten settings here and FreeCell eight.
        Assert.Equal(saves + settings.Length, Common.Version + Table.UserData.Version);
        // Settings listed with null drop out of the expected names, so a signal sent for one of
        // them would fail the comparison.
        Assert.Equal(settings.Select(setting => setting.Announced).OfType<string>(), announced);
        var (values, switches) = (Values(), Switches());
        app.Restart().Click("Settings").Settle();
        Assert.Equal(values, Values());
        Assert.Equal(switches, Switches());

        // Each call runs the functions again, and they fetch the records anew, so the values after
        // a restart come from the reloaded records.
        object[] Values() => [.. settings.Select(setting => setting.Value())];

        // Reads the controls as shown, which could differ from the stored values if the page were
        // filled in wrongly.
        static object[] Switches() =>
        [
            .. Stage.Find<SettingDialog>()!.Descendants<ToggleButton>().Select(toggle => toggle.IsOn),
            .. Stage.Find<SettingDialog>()!.Descendants<RadioButtons>().Select(radio => radio.ActiveIndex),
        ];
    }

    [Theory]
    [InlineData(1280, 800, "Settings")]
    [InlineData(1280, 800, "Menu")]
    [InlineData(800, 600, "Theme")]
    [InlineData(1280, 600, "Settings")]
    [InlineData(1000, 560, "Settings")]
    [InlineData(360, 640, "Settings")]
    [InlineData(360, 640, "Theme")]
    [InlineData(640, 360, "Settings")]
    [InlineData(450, 900, "Settings")]
    [InlineData(450, 900, "Menu")]
    public void A_toast_stands_clear_of_the_page_or_dialog_that_is_open(int width, int height, string opener)
    {
        using var app = AtTable(GameID.Spider);
        app.Resize(width, height).Settle().Click(opener).Settle();
        Table.uiController.toastNotification.Show("A word", "of two lines", 3);
        app.Wait(1);
        // A dialog is measured by its panel and a page by its whole bounds. Just one of the two
        // kinds may be open.
        SKRect[] open =
        [
            .. Stage.Root.Descendants<BaseDialog>().Where(dialog => dialog.IsLive).Select(dialog => dialog.PanelScreenBounds),
            .. Stage.Root.Descendants<BaseBottomDialog>().Where(page => page.IsLive).Select(page => page.ScreenBounds),
        ];
        // The query runs again at each use, so the check after closing sees the labels that are
        // live then.
        var words = Stage.Root.Descendants<Label>().Where(label => label.IsLive && label.Text is "A word" or "of two lines");
        Assert.Single(open);
        Assert.Equal(2, words.Count());
        Assert.All(words, label => Assert.False(open[0].IntersectsWith(label.ScreenBounds), $"{label.Text} at {width}x{height}"));

        // Where there was no room beside it, the word comes once it has closed.
        app.Press(Key.Escape).Wait(1.2f);
        Assert.All(words, label => Assert.True(SKRect.Create(Screen.Width, Screen.Height).Contains(label.ScreenBounds)));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(2400, 600)]
    public void A_toast_makes_way_for_a_page_opened_over_it_and_comes_back_for_the_rest_of_its_time(int width, int height)
    {
        using var app = AtTable(GameID.Spider);
        app.Resize(width, height).Settle();
        // As tall as a shared deal's word, which reaches down to a page's title.
        Table.uiController.toastNotification.Show("A word", "of\nfour\nlines", 3);
        // One of the toast's three seconds is used up here. The page then covers a second and 1.5
        // more pass after it closes, 3.5 in all, so the toast can still be seen only if its time
        // stood still meanwhile.
        app.Wait(1);
        Assert.Equal(2, Words().Count(IsAtTheTopMiddle));

        app.Click("Settings").Wait(1);
        var page = Stage.Root.Descendants<BaseBottomDialog>().Single(page => page.IsLive).ScreenBounds;
        Assert.All(Words(), label => Assert.False(page.IntersectsWith(label.ScreenBounds), $"{label.Text} at {width}x{height}"));
        app.Press(Key.Escape).Wait(1.5f);
        Assert.Equal(2, Words().Count(IsAtTheTopMiddle));
        // By now the time left over has run out as well, and the words must be off the screen.
        app.Wait(2);
        Assert.DoesNotContain(Words(), label => SKRect.Create(Screen.Width, Screen.Height).IntersectsWith(label.ScreenBounds));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(2400, 600)]
    public void On_the_welcome_a_toast_stands_at_the_top_middle_at_every_shape(int width, int height)
    {
        using var app = AtTable(GameID.FreeCell);
        // Without the stored consent the restart opens on the welcome, where there is no table.
        Preferences.SetInt(GDPRJob.kConsentKey, 0);
        app.Restart().Resize(width, height).Settle();
        // The refused link is what raises the toast, whose two labels are counted below.
        app.Host.OpensUrls = false;
        app.Click("Privacy policy").Wait(1);
        Assert.Equal(2, Stage.Root.Descendants<Label>()
            .Count(label => label.IsLive && label.Text is "This computer could not open it" or "The address is on the clipboard."
                && IsAtTheTopMiddle(label)));
    }

    [Fact]
    public void A_burst_of_links_has_one_banner_that_counts_them_for_its_time_after_the_last()
    {
        using var app = AtTable(GameID.Spider);
        // Twenty links come with no wait between them. The last seed is 21234567 + 19 = 21234586,
        // the one the banner must name.
        for (var seed = 21234567; seed < 21234567 + 20; seed++)
            Solitaire.Desktop.LocalServices.OpenLink($"quenrake://play/shareGame?seed={seed}");
        app.Wait(1);
        AssertShown("20 links came");
        Assert.Contains(Texts, text => text.StartsWith("#21234586: ", StringComparison.Ordinal));
        app.Wait(5);
        Assert.DoesNotContain(Texts, text => text.Contains("links came", StringComparison.Ordinal) || text.StartsWith('#'));
    }

    // The first word stays three seconds and goes in half a second; the second stays six after it joins.
    [Theory]
    [InlineData("while the banner shows")]
    [InlineData("as the banner leaves")]
    [InlineData("while the banner is away for a page")]
    public void A_word_that_joins_a_burst_keeps_the_banner_for_its_own_time(string when)
    {
        using var app = AtTable(GameID.Spider);
        var (toast, screen) = (Table.uiController.toastNotification, SKRect.Create(Screen.Width, Screen.Height));
        // Both words are shown with the same burst key, which makes the second join the first in
        // one banner.
        toast.Show("#1", "the first", 3, burst: SharedDeals.kBurst);
        app.Wait(2);
        // The resting place is noted while the banner stands still, as the mark for telling when
        // it starts to leave.
        var resting = Bounds("the first");
        Assert.True(screen.Contains(resting));
        var isPaged = when.EndsWith("page", StringComparison.Ordinal);
        if (isPaged)
        {
            app.Click("Settings").Settle();
            Assert.False(screen.IntersectsWith(Bounds("the first")));
        }
        else if (when.EndsWith("leaves", StringComparison.Ordinal))
            app.WaitUntil(() => Bounds("the first").Top < resting.Top);

        toast.Show("#2", "the second", 6, burst: SharedDeals.kBurst);
        var joined = Time.Now;
        if (isPaged)
            app.Wait(0.5f).Press(Key.Escape);
        // Waits until five seconds after the joining, whatever the case has used up already. That
        // is inside the second word's six seconds, and the two seconds added below go past them.
        app.Wait((float)(joined + 5 - Time.Now));
        Assert.True(screen.Contains(Bounds("2 links came")) && screen.Contains(Bounds("#2: the second")), $"Joining {when}");
        app.Wait(2);
        Assert.DoesNotContain(Texts, text => text.Contains("links came", StringComparison.Ordinal) || text.StartsWith('#'));
    }

    /// <summary>
    /// Throws unless exactly one live label has this text, so a banner shown twice fails too.
    /// </summary>
    private static SKRect Bounds(string text) =>
        Stage.Root.Descendants<Label>().Single(label => label.IsLive && label.Text == text).ScreenBounds;

    private static IEnumerable<Label> Words() =>
        Stage.Root.Descendants<Label>().Where(label => label.IsLive && label.Text is "A word" or "of\nfour\nlines");

    /// <summary>
    /// Allows under one pixel beside the middle. The top must lie strictly between 0 and 120, so a
    /// toast still partly above the screen does not count.
    /// </summary>
    private static bool IsAtTheTopMiddle(Label label) =>
        Math.Abs(label.ScreenBounds.MidX - Screen.Width / 2f) < 1 && label.ScreenBounds.Top is > 0 and < 120;

    [Theory]
    [InlineData(GameID.Spider)]
    [InlineData(GameID.FreeCell)]
    public void The_table_follows_its_settings_at_once(GameID game)
    {
        using var app = AtTable(game);
        if (game == GameID.Spider)
            app.ClickStock().Settle();
        // The state is noted instead of assumed, and the test asks only that the assistant's
        // switch turns it over.
        var wasDimmed = IsDimmed();
        app.Click("Settings").Settle().Click("Game assistant").Settle();
        Assert.NotEqual(wasDimmed, IsDimmed());
        app.Click("Show timer").Settle().Click("Left").Settle().Click("Portrait").Settle().Press(Key.Escape).Settle();
        Assert.False(Table.uiController.textTimer.IsLive);
        Assert.True(Screen.Width < Screen.Height);
        // After "Left" the side piles must lie in the left half, measured against the width that
        // "Portrait" has just changed.
        Assert.True(PointOfPile(PileIds.kSide).X < Screen.Width / 2);
        app.AssertTableShowsModel();

        static bool IsDimmed() => Table.cardRendererMap.Any(card => card.IsShowCover);
    }

    [Theory]
    [InlineData("Settings", 0.5f)]
    [InlineData("Theme", 0.8f)]
    public void A_page_dims_the_table_behind_it_and_ends_its_list_above_the_bottom_edge(string page, float mostLight)
    {
        using var app = AtTable(GameID.Spider);
        // A point near the left edge at half height, where the table's felt shows beside the page.
        var felt = new Vector2(Space.Small, Screen.Height / 2);
        var light = Lightness(felt);
        app.Click(page).Settle();
        // The dimming has a lower limit as well: for Settings the felt keeps 40 to 50 percent of
        // its light, for Theme 70 to 80.
        Assert.InRange(Lightness(felt), light * (mostLight - 0.1f), light * mostLight);
        var list = Stage.Root.Descendants<BaseBottomDialog>().Single(dialog => dialog.IsLive).Descendants<ScrollView>().First();
        Assert.InRange(list.ScreenBounds.Bottom, 0, Screen.Height - Space.Medium);

        app.Press(Key.Escape).Settle();
        // The sum must be exactly as before, so no trace of the dimming may stay behind.
        Assert.Equal(light, Lightness(felt));

        // Adds up the three colour channels of one pixel in a fresh picture, from 0 for black to
        // 765 for white.
        static float Lightness(Vector2 pixel)
        {
            using var picture = SKBitmap.FromImage(HeadlessHost.TakePicture());
            var colour = picture.GetPixel((int)pixel.X, (int)pixel.Y);
            return colour.Red + colour.Green + colour.Blue;
        }
    }

    [Fact]
    public void The_volume_changes_at_once_and_is_saved_once_when_the_slider_has_rested()
    {
        using var app = AtTable(GameID.Spider).Click("Settings").Settle();
        var saves = Common.Version;
        // The click lands on the middle of the slider, which sets the volume to one half.
        app.Click("Volume").Wait(1.5f);
        Assert.Equal(0.5f, Locator<IAudioSystem>.Instance.EffectVolume, 0.01f);
        AssertShown("50%");
        // The second change comes before the first was saved and starts the waiting over: three
        // seconds after the first click there is still no save.
        app.Tap(Middle(Volume) + new Vector2(20, 0)).Wait(1.5f);
        Assert.Equal(saves, Common.Version);
        app.Wait(1).Press(Key.Escape).Settle();
        // Two changes have made one save, and closing the page adds no second one.
        Assert.Equal(saves + 1, Common.Version);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("minimise")]
    [InlineData("end")]
    public void A_volume_that_waits_to_be_saved_is_not_lost(string how)
    {
        using var app = AtTable(GameID.FreeCell).Click("Settings").Settle();
        var saves = Common.Version;
        app.Click("Volume");
        if (how == "close")
            app.Press(Key.Escape).Wait(0.5f);
        app.Host.IsPaused = how == "minimise";
        // Closing or pausing must save before the slider has rested. When the app simply ends,
        // nothing is saved yet at this point, and the restart below has to do it.
        Assert.Equal(how == "end" ? saves : saves + 1, Common.Version);
        app.Restart();
        Assert.Equal(0.5f, Locator<IAudioSystem>.Instance.EffectVolume, 0.01f);
    }

    [Fact]
    public void Spider_statistics_are_reset_for_one_suit_count_and_only_when_confirmed()
    {
        using var app = InSpider(kSpiderDeal, () => Change<Spider.StatisticsData>(statistics =>
        {
            statistics.oneSuit =
                new() { gamesPlayed = 3, gamesWon = 2, averageScore = 990.9f, averageTime = 59.9f, worstTime = 3600 };
            statistics.fourSuits.gamesPlayed = 8;
        }));
        app.Click("Settings").Settle().Click("Statistics").Settle().Picture("statistics-spider");
        // Two wins in three games give 66.67%. Fractions are cut off, not rounded: 990.9 shows as
        // 990 and 59.9 seconds as 00:59. A best time that was never set shows as a dash.
        AssertShown("Win percentage <pos=50%>66.67%", "Average score <pos=50%>990", "Average time <pos=50%>00:59",
            "Worst time <pos=50%>01:00:00", "Best time <pos=50%>-");

        // Cancel must leave the count alone; only the second button named Reset, in the question,
        // clears it.
        app.Click("Reset").Settle().Click("Cancel").Settle();
        AssertShown("Games played <pos=50%>8");
        app.Click("Reset").Settle();
        AssertShown("Are you sure you want to reset statistics of <b>[4 Suits]?");
        app.Click("Reset").Settle();
        Assert.DoesNotContain("Games played <pos=50%>8", Texts);
        app.Restart();
        var kept = Records.Get<Spider.StatisticsData>();
        // The one-suit games are still there after the restart, so the reset reached the four-suit
        // record alone.
        Assert.Equal((3, 0), (kept.oneSuit.gamesPlayed, kept.fourSuits.gamesPlayed));
    }

    [Fact]
    public void FreeCell_statistics_follow_the_games_and_can_be_reset()
    {
        using var app = AtTable(GameID.FreeCell).Click("Settings").Settle().Click("Statistics").Settle();
        // The record changes while the page is open, and the page has to follow without being
        // opened again.
        Change<FreeCell.StatisticsData>(statistics => statistics.gamesPlayed = 4);
        AssertShown("Games played <pos=50%>4");
        app.Picture("statistics-freecell").Click("Reset").Settle().Click("Reset").Settle();
        AssertShown("Games played <pos=50%>-");
        app.Restart();
        Assert.Equal(0, Records.Get<FreeCell.StatisticsData>().gamesPlayed);
    }

    [Theory]
    [InlineData(GameID.Spider, "SS")]
    [InlineData(GameID.FreeCell, "FS")]
    public void The_about_tab_names_the_game_in_its_mails_and_rates_only_with_a_store_page(GameID game, string tag)
    {
        using var app = AtTable(game);
        var (version, code, announced) = (app.Options.Version, app.Options.VersionCode, Announcements());
        app.Click("Settings").Settle().Click("About").Settle().Picture($"about-{game}".ToLowerInvariant());
        AssertShown($"Quenrake - {game} Solitaire {version} ({code})");
        app.Click("Rate the game").Click("Report a bug").Click("Request a feature").Settle();
        // The collection must have exactly two addresses, so the click on "Rate the game" opened
        // nothing while there was no store page. The bug report names the deal by its seed, the
        // request does not.
        Assert.Collection(app.Host.OpenedUrls.Select(Uri.UnescapeDataString),
            bug => Assert.Contains($"[{tag} #{Game.seed} - {version}({code})] Bug Report", bug),
            wish => Assert.Contains($"[{tag} - {version}({code})] Feature Request", wish));
        Assert.Equal(["setting_tab_about", "setting_about_reportbug", "setting_about_requestfeature"], announced);

        app.Restart();
        // Set after the restart and before the page opens, so that the page finds a store address.
        Records.Get<AppInfos>().playStoreUrl = "https://store.example/quenrake";
        app.Click("Settings").Settle().Click("About").Click("Rate the game");
        Assert.Equal(["https://store.example/quenrake"], app.Host.OpenedUrls);
    }

    [Theory]
    [InlineData("Privacy policy", "file:")]
    [InlineData("Report a bug", "mailto:")]
    [InlineData("Request a feature", "mailto:")]
    [InlineData("Rate the game", "https:")]
    public void A_link_that_the_computer_cannot_open_is_told_of_and_left_on_the_clipboard(string link, string scheme)
    {
        using var app = AtTable(GameID.FreeCell);
        if (link == "Privacy policy")
        {
            // The policy link is reached from the welcome, so the consent is taken back first. The
            // other links are on the about tab.
            Preferences.SetInt(GDPRJob.kConsentKey, 0);
            app.Restart();
        }
        else
        {
            Records.Get<AppInfos>().playStoreUrl = "https://store.example/quenrake";
            app.Click("Settings").Settle().Click("About").Settle();
        }

        app.Host.OpensUrls = false;
        app.Click(link).Wait(1);
        AssertShown("This computer could not open it", "The address is on the clipboard.");
        // The scheme shows that the clipboard holds the address of the link that was clicked, not
        // just some text.
        Assert.StartsWith(scheme, app.Host.Clipboard);
        if (link == "Report a bug")
            app.Picture("link-not-opened");
    }

    [Theory]
    [InlineData(GameID.Spider)]
    [InlineData(GameID.FreeCell)]
    public void Nothing_holds_on_to_the_pages_or_the_menu_after_their_scene(GameID game)
    {
        using var app = AtTable(game);
        var left = VisitPagesAndMenu(app, game);
        // Only weak references are left by now, so a node that survives the collection is still
        // held by something in the app. The type names say which.
        GC.Collect();
        Assert.Empty(left.Select(node => node.Target?.GetType().Name).OfType<string>().Distinct());
    }

    // In a method of its own, so that no local keeps the nodes alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] VisitPagesAndMenu(TestApp app, GameID game)
    {
        app.Click("Settings").Settle().Click("Volume").Click("Statistics").Click("About");
        // Taken while the dialog is open and after its tabs were visited, so the elements of those
        // tabs are among them.
        WeakReference[] pages = [.. Stage.Find<SettingDialog>()!.Descendants<Element>().Select(node => new WeakReference(node))];
        app.Press(Key.Escape).Settle().Click("Menu").Settle().Click("Main menu").Settle().Click("Spider King").Click($"{game}");
        WeakReference[] menu = [.. Stage.Root.Descendants<MenuPage>().Select(node => new WeakReference(node))];
        // The menu's scene is left for the table before the count. Which button is there depends
        // on whether the menu offers a game to continue.
        app.Click(Texts.Contains("Continue") ? "Continue" : "New Game").Settle().Click("Hint").Wait(3);
        return [.. pages, .. menu];
    }

    private static TestApp AtTable(GameID game) => game == GameID.Spider ? InSpider(kSpiderDeal) : InFreeCell(seed: 164);

    /// <summary>
    /// Returns the list at once and goes on filling it as buttons are pressed, so it has to be
    /// asked for before the clicks that matter.
    /// </summary>
    private static List<string> Announcements()
    {
        List<string> names = [];
        SignalHub.Bind<ButtonPressedSignal>(signal => names.Add(signal.buttonName));
        return names;
    }
}
