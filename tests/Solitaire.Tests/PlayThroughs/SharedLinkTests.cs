using Solitaire.Desktop;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class SharedLinkTests
{
    private const int kSeed = 20000030;
    private const string kPrefix = "quenrake://play/shareGame?seed=";

    private static List<int> Queue => Records.Get<SpiderUserData>().queueMatches;

    [Fact]
    public void A_thousand_random_links_queue_a_few_deals_and_every_invalid_one_is_logged_as_such()
    {
        using var app = InSpider(kSeed);
        var random = new Random(14);
        var links = Enumerable.Range(0, 1000).Select(_ => RandomLink(random)).ToList();
        foreach (var (link, _) in links)
        {
            LocalServices.OpenLink(link);
            app.Host.Step();
        }

        app.Settle();
        var sound = links.Where(link => link.IsSound).Select(link => int.Parse(link.Text[kPrefix.Length..])).Distinct();
        Assert.Equal(sound.Take(SpiderUserData.kMostQueuedMatches), Queue);
        Assert.Equal(links.Where(link => link.Text.Contains("shareGame") && !link.IsSound && link.Text.Length < 2048)
            .Select(link => link.Text).Distinct().Count(), Messages(app, "is not a Spider seed"));
        Assert.Equal(links.Count(link => link.Text.Length > 2048), Messages(app, "is refused: no link of the game is that long"));
        Assert.Equal(0, Messages(app, "Seed is playing or already in queue"));

        app.Click("New game").Settle();
        Assert.Equal((sound.First(), GameType.Custom), (Game.seed, Game.GameType));
    }

    [Fact]
    public void A_long_queue_kept_from_before_is_cut_short()
    {
        using var app = InSpider(kSeed,
            () => Change<SpiderUserData>(user => user.queueMatches = [.. Enumerable.Range(10000000, 209)]));
        Assert.Equal(Enumerable.Range(10000000, SpiderUserData.kMostQueuedMatches), Queue);
    }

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
