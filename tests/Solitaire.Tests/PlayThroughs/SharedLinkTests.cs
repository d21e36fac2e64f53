/*
 * Opens links to shared Spider deals and checks which seeds are queued, what is logged and what
 * the player reads. One test sends a thousand generated links and works out the expected queue and
 * log counts from the same list, since RandomLink returns each text with a flag that says whether
 * it is sound. The others open chosen links from different places in the app, or start with a
 * stored queue that is too long.
 */
using Solitaire.Desktop;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class SharedLinkTests
{
    private const int kSeed = 20000030;
    /// <summary>
    /// Also cut off by its length to get the seed back out of a sound link, so what follows it
    /// there has to be a plain number.
    /// </summary>
    private const string kPrefix = "quenrake://play/shareGame?seed=";

    private static List<int> Queue => Records.Get<SpiderUserData>().queueMatches;

    [Fact]
    public void A_thousand_random_links_queue_a_few_deals_and_every_invalid_one_is_logged_as_such()
    {
        using var app = InSpider(kSeed);
        // A fixed seed gives the same thousand links on each run, so a failure can be repeated.
        var random = new Random(14);
        var links = Enumerable.Range(0, 1000).Select(_ => RandomLink(random)).ToList();
        foreach (var (link, _) in links)
        {
            LocalServices.OpenLink(link);
            app.Host.Step();
        }

        app.Settle();
        // Seeds in the order they came, with repeats dropped, because a seed that comes again
        // takes no second place in the queue.
        var sound = links.Where(link => link.IsSound).Select(link => int.Parse(link.Text[kPrefix.Length..], CultureInfo.InvariantCulture)).Distinct();
        // The queue keeps the earliest seeds, and those that come once it is full are left out.
        Assert.Equal(sound.Take(SpiderUserData.kMostQueuedMatches), Queue);
        // Distinct, because a bad link that is repeated is logged once. Random text can't slip
        // into this count, as its alphabet lacks the letters of shareGame.
        Assert.Equal(links.Where(link => link.Text.Contains("shareGame") && !link.IsSound && link.Text.Length < 2048)
            .Select(link => link.Text).Distinct().Count(), Messages(app, "is not a Spider seed"));
        // Counted without Distinct: the long links have only ten possible lengths and so repeat
        // often, yet each one is refused and logged again.
        Assert.Equal(links.Count(link => link.Text.Length > 2048), Messages(app, "is refused: no link of the game is that long"));
        Assert.Equal(0, Messages(app, "Seed is playing or already in queue"));

        // A new game takes the seed at the front of the queue and is marked as a custom one.
        app.Click("New game").Settle();
        Assert.Equal((sound.First(), GameType.Custom), (Game.seed, Game.GameType));
    }

    [Theory]
    [InlineData(GameID.Spider, "shareGame?seed=21234567", "#21234567", "Custom game will be played on next game", true)]
    [InlineData(GameID.FreeCell, "shareGame?seed=21234567", "#21234567", "next new game of Spider", true)]
    [InlineData(GameID.None, "shareGame?seed=21234567", "#21234567", "next new game of Spider", true)]
    [InlineData(GameID.SpiderKing, "shareGame?seed=21234567", "#21234567", "next new game of Spider", true)]
    [InlineData(GameID.Spider, "shareGame?seed=20000030", "#20000030", "on the table already", false)]
    [InlineData(GameID.Spider, "shareGame?seed=5", "This link cannot be opened", "#5 is not one of them", false)]
    [InlineData(GameID.FreeCell, "shareGame?seed=5", "This link cannot be opened", "#5 is not one of them", false)]
    [InlineData(GameID.None, "shareGame?seed=x", "This link cannot be opened", "this one names none", false)]
    [InlineData(GameID.None, "other?seed=21234567", "This link cannot be opened", "not a link to a shared deal", false)]
    [InlineData(GameID.FreeCell, "shareGame", "This link cannot be opened", "this one names none", false)]
    public void Every_link_gets_a_word_wherever_the_player_is(GameID place, string link, string title, string word, bool isQueued)
    {
        // The last arm arranges nothing, so the app starts without a game to go back to, while the
        // Spider King arm gets its place from the last game played.
        using var app = place switch
        {
            GameID.Spider => InSpider(kSeed),
            GameID.FreeCell => InFreeCell(1),
            GameID.SpiderKing => new TestApp(() => Change<CommonUserData>(common => common.lastPlayGameID = GameID.SpiderKing)),
            _ => new TestApp(arrange: () => { }),
        };
        app.Settle();
        LocalServices.OpenLink($"quenrake://play/{link}");
        app.Wait(1);
        Assert.Contains(title, Texts);
        Assert.Contains(Texts, text => text.Contains(word));
        // Looks for this one seed whatever the link holds. The row with another function carries
        // it too, and must not queue it.
        Assert.Equal(isQueued, Queue.Contains(21234567));

        // While the first word shows, the second joins it, and the banner counts them.
        LocalServices.OpenLink($"quenrake://play/{link}");
        // The repeat is recognised even where the first link was refused.
        app.Wait(1);
        AssertShown("2 links came", "This link came already: It was answered when it first came.");
    }

    [Fact]
    public void A_long_queue_kept_from_before_is_cut_short()
    {
        using var app = InSpider(kSeed,
            () => Change<SpiderUserData>(user => user.queueMatches = [.. Enumerable.Range(10000000, 209)]));
        // The front of the stored queue survives in its order and the tail of the 209 seeds is
        // dropped.
        Assert.Equal(Enumerable.Range(10000000, SpiderUserData.kMostQueuedMatches), Queue);
    }

    /// <summary>
    /// Draws one number from the shared generator, so another call of it in RandomLink would change
    /// the links that follow.
    /// </summary>
    private static T Pick<T>(Random random, params T[] choices) => choices[random.Next(choices.Length)];

    private static int Messages(TestApp app, string text) => app.Host.Logged.Count(entry => entry.Message.Contains(text));

    /// <summary>A shared deal, a bad number, a link without a seed, another function, random text or one far too long.</summary>
    private static (string Text, bool IsSound) RandomLink(Random random) => random.Next(6) switch
    {
        0 => ($"{kPrefix}{Pick(random, 1, 2, 4) * SpiderUtils.kSeedsPerSuitCount + random.Next(9_999_999)}", true),
        1 => (kPrefix + Pick(random, "-5", "0", "7", "30000000", "49999999", "2147483647", "99999999999", "", "1e7", "x"), false),
        2 => (Pick(random, "quenrake://play/shareGame", "quenrake://play/shareGame?x=1", "shareGame?seed"), false),
        3 => ($"quenrake://play/other?seed={10000000 + random.Next(100)}", false),
        4 => (new string(random.GetItems<char>("abc?&=:/%-_ .#", random.Next(80))), false),
        _ => (kPrefix + new string('9', 5000 + random.Next(10)), false),
    };
}
