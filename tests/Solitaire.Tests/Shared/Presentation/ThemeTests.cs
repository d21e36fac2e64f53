/*
 * Checks how card templates are parsed, how marks are resolved to sprites, and how the chosen
 * themes survive a restart. The parsing and mark tests need no host. The start-up tests create a
 * TestHost, then register a data system, and only then call Start, which runs the theme job and
 * fetches the ThemeManager that the job leaves in the Locator.
 */
using static Solitaire.CardFrontTheme;

namespace Solitaire.Tests.Shared.Presentation;

public sealed class ThemeTests
{
    /// <summary>
    /// Ranks come before the first colon and suits after it; a third part is ignored. Spaces and a
    /// plus sign around a rank are accepted, numbers after the second in a range are dropped, and a
    /// descending range such as 9-3 gives no ranks.
    /// </summary>
    [Theory]
    [InlineData("2-4:C,S", new[] { 2, 3, 4 }, new[] { Suit.Club, Suit.Spade })]
    [InlineData(" 13 ,+1:H:ignored", new[] { 13, 1 }, new[] { Suit.Heart })]
    [InlineData("1-2-9:D", new[] { 1, 2 }, new[] { Suit.Diamond })]
    [InlineData("9-3:D", new int[0], new[] { Suit.Diamond })]
    public void A_template_names_ranks_and_suits(string template, int[] ranks, Suit[] suits)
    {
        var define = new SpriteDefine(template, CardArt.Front);
        define.Parse();
        Assert.Equal(ranks, define.RankValues);
        Assert.Equal(suits, define.SuitValues);
    }

    /// <summary>
    /// The three failures come from a missing suit part, an empty end of a range, and a suit with a
    /// space before it, since suits are not trimmed.
    /// </summary>
    [Theory]
    [InlineData("1-13", typeof(IndexOutOfRangeException))]
    [InlineData("1-:C", typeof(FormatException))]
    [InlineData("1:C, S", typeof(KeyNotFoundException))]
    public void A_malformed_template_fails(string template, Type error) =>
        Assert.Throws(error, new SpriteDefine(template, CardArt.Front).Parse);

    [Fact]
    public void The_later_of_two_marks_for_a_card_holds_and_a_card_without_one_fails()
    {
        // The king is covered by the first mark alone, the queen by both, and no club by either.
        SpriteDefine[] marks = [new("1-13:H", CardArt.Cover), new("12:H", CardArt.Highlight)];
        var theme = new CardFrontTheme("id", "Name", CardArt.Front, marks, marks, marks);

        Assert.Same(CardArt.Cover, theme.GetCardSprites(Rank.King, Suit.Heart).rank);
        Assert.Same(CardArt.Highlight, theme.GetCardSprites(Rank.Queen, Suit.Heart).rank);
        Assert.Null(theme.GetCardSprites(Rank.Queen, Suit.Heart).back);
        Assert.Throws<KeyNotFoundException>(() => theme.GetCardSprites(Rank.Queen, Suit.Club));
    }

    [Fact]
    public void Start_up_falls_back_to_the_first_theme_without_a_signal_or_a_save()
    {
        using var host = new TestHost();
        Locator<IDataSystem>.Set(new DataSystem());
        // Neither id matches a theme: one does not exist, and the other differs from "waves" in
        // case.
        var settings = Records.Get<CommonUserData>();
        (settings.cardFrontThemeId, settings.cardBackThemeId) = ("gone", "WAVES");
        List<CardBackChangedSignal> heard = [];
        // Bound before Start, so a signal fired during start-up would show up as an extra entry in
        // the final comparison.
        SignalHub.Bind<CardBackChangedSignal>(heard.Add, receiveImmediately: true);

        var themes = Start();
        Assert.Equal(("classic", "trellis", "felt"), Chosen(themes));
        // The fallback applies to the running game only; the unmatched id stays in the record,
        // whose version does not move.
        Assert.Equal(("gone", 0), (settings.cardFrontThemeId, settings.Version));

        themes.SetCardBackTheme("waves", fireSignal: true);
        // Choosing the current theme again still fires, with the same id as old and new.
        themes.SetCardBackTheme("waves", fireSignal: true);
        Assert.Equal([new("trellis", "waves"), new("waves", "waves")], heard);
    }

    [Fact]
    public void A_choice_dresses_the_cards_and_is_there_at_the_next_start()
    {
        using var host = new TestHost();
        Locator<IDataSystem>.Set(new DataSystem());
        var themes = Start();
        themes.SetCardFrontTheme("bold", fireSignal: true);
        themes.SetCardBackTheme("fans", fireSignal: true);
        themes.SetBackgroundTheme("night", fireSignal: true);

        var sprites = themes.GetCardSprites(new(Suit.Spade, Rank.Jack, isReveal: true));
        Assert.Same(themes.CardBackThemes[2].Sprite, sprites.back);
        Assert.Same(themes.CardFrontThemes[1].GetCardSprites(Rank.Jack, Suit.Spade).bigSuit, sprites.bigSuit);

        // A second data system loads from storage, so the choices are found only if setting a
        // theme also stored it.
        var stored = new DataSystem();
        stored.Load();
        Locator<IDataSystem>.Set(stored);
        Assert.Equal(("bold", "fans", "night"), Chosen(Start()));
    }

    private static ThemeManager Start()
    {
        new InitThemeJob(BuiltInThemes.Create()).Run();
        return Locator<ThemeManager>.Instance;
    }

    private static (string, string, string) Chosen(ThemeManager themes) =>
        (themes.CardFrontTheme.Id, themes.CardBackTheme.Id, themes.BackgroundTheme.Id);
}
