/*
 * Checks that links handed over by later starts of the program stay bounded in number at each
 * stage on their way into the game. LaterStarts gathers them from another thread and posts one
 * errand, which passes the kept links to the link service, and host steps then deliver a few at a
 * time. The other tests cover the memory for repeated links and the store of links still pending.
 */
using System.Collections.Concurrent;
using Solitaire.Desktop;
using Solitaire.Spider;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.Desktop;

public sealed class HandedLinksTests
{
    private const int kSeed = 20000030;
    private const string kShared = "quenrake://play/shareGame?seed=21234567";

    [Fact]
    public async Task A_flood_of_later_starts_waits_as_one_errand_keeps_its_latest_links_and_hands_the_app_a_few_in_a_frame()
    {
        const int kFlood = 100_000, kKept = 64, kMostInAFrame = 4;
        using var app = TestApp.InSpider(kSeed);
        app.Settle();
        // Takes the place of the main thread's queue: errands only pile up here, so the test can
        // count them and choose when to run one.
        var posted = new ConcurrentQueue<System.Action>();
        var raised = 0;
        var starts = new LaterStarts(posted.Enqueue, () => raised++, LocalServices.DeepLinks);
        var padding = new string('p', 2000);
        await Task.Run(() =>
        {
            // Starts at 1, so these 99,999 links and the shared one below make 100,000. The null
            // is a start without a link and is not counted.
            for (var i = 1; i < kFlood; i++)
                starts.Came($"quenrake://play/f{i}?pad={padding}");
            starts.Came(null);
            starts.Came(kShared);
        });

        var (inFrame, most, delivered) = (0, 0, new List<string>());
        Host.Service<IDeepLinks>().LinkReceived += link =>
        {
            inFrame++;
            delivered.Add(link);
        };
        Assert.True(posted.TryDequeue(out var errand));
        Assert.Empty(posted);
        errand();
        // Starting at -1 forces a first pass; the loop ends after a step that delivers nothing
        // new.
        for (var count = -1; count != delivered.Count;)
        {
            (count, inFrame) = (delivered.Count, 0);
            app.Host.Step();
            most = Math.Max(most, inFrame);
        }

        // The 64 kept links come at most four to a frame, and the whole flood raised the window
        // once.
        Assert.Equal((1, kKept, kMostInAFrame), (raised, delivered.Count, most));
        Assert.Equal(kShared, delivered[^1]);
        Assert.Contains(21234567, Records.Get<SpiderUserData>().queueMatches);
        // 100,000 - 64 = 99,936 links are reported, in one warning rather than one for each.
        Assert.StartsWith($"{kFlood - kKept} links were",
            Assert.Single(app.Host.TakeLog(LogLevel.Warning), line => line.Contains("passed over", StringComparison.Ordinal)));
        app.Wait(1);
        TestApp.AssertShown($"{kKept} links came");

        // Once it is done, the next start is brought over again.
        starts.Came(null);
        Assert.Single(posted);
    }

    [Fact]
    public void A_link_is_answered_as_one_that_came_already_only_while_it_is_among_the_latest_thousand()
    {
        const string kFirst = "quenrake://play/shareGame?seed=7";
        using var app = TestApp.InFreeCell(1);
        app.Settle();
        // The first link is sent three times: twice in a row, then again after 1024 others have
        // pushed it out of memory. The second is taken for a repeat and the third for new, so the
        // log below has two entries.
        foreach (var link in new[] { kFirst, kFirst }.Concat(Enumerable.Range(0, 1024).Select(i => $"quenrake://play/f{i}")).Append(kFirst))
        {
            LocalServices.OpenLink(link);
            app.Host.Step();
        }

        app.Settle();
        Assert.Equal(2, app.Host.Logged.Count(entry => entry.Message == $"Receive Dynamic Link: {kFirst}"));
    }

    [Fact]
    public void Pending_links_of_ever_new_functions_keep_only_the_latest_functions()
    {
        var pending = new PendingDynamicLinks();
        pending.Add(DynamicLinkFunction.Parse("shareGame?seed=1"));
        foreach (var i in Enumerable.Range(0, 16))
            pending.Add(DynamicLinkFunction.Parse($"f{i}"));
        // Sixteen newer functions have pushed out shareGame, the oldest.
        Assert.Null(pending.TryGet("shareGame", deleteIfExist: false));

        pending.Add(DynamicLinkFunction.Parse("shareGame?seed=2"));
        foreach (var i in Enumerable.Range(0, 15))
            pending.Add(DynamicLinkFunction.Parse($"g{i}"));
        // Adding a function again replaces its link and makes it the newest. The 15 that follow
        // therefore push out g0 to g14, while shareGame stays with seed 3.
        pending.Add(DynamicLinkFunction.Parse("shareGame?seed=3"));
        foreach (var i in Enumerable.Range(0, 15))
            pending.Add(DynamicLinkFunction.Parse($"h{i}"));
        Assert.Equal("3", pending.TryGet("shareGame", deleteIfExist: true)?.parameters["seed"]);
        Assert.Null(pending.TryGet("shareGame", deleteIfExist: false));
        Assert.Null(pending.TryGet("g0", deleteIfExist: false));
    }
}
