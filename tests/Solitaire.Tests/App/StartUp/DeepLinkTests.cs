/*
 * Checks how a link that opens the app is parsed, queued and answered. Links come in through
 * LocalServices.OpenLink or as a fired signal, and the tests read the result from the clipboard,
 * the log, the Spider user's queued matches and the pending links. The app is created without
 * being started, so that a test can set the configuration, the last game played or a waiting link
 * before it calls Start.
 */
using Solitaire.Desktop;
using Solitaire.Spider;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.StartUp;

public sealed class DeepLinkTests : IDisposable
{
    private readonly TestApp _app = TestApp.NotStarted();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// A parameter counts if it has the form name=value. So "x" and "b=c=d?e=5" are dropped, the
    /// later of two values for "a" wins, and its "%32" stays as written instead of becoming "2".
    /// </summary>
    [Theory]
    [InlineData("shareGame?seed=123&x", "shareGame", "seed:123")]
    [InlineData("f?a=1&a=%32&b=c=d?e=5", "f", "a:%32")]
    [InlineData("f", "f", "")]
    public void A_link_is_a_function_with_its_well_formed_parameters(string text, string function, string parameters)
    {
        var link = DynamicLinkFunction.Parse(text);
        Assert.Equal((function, parameters), (link.function, string.Concat(link.parameters.Select(p => $"{p.Key}:{p.Value}"))));
    }

    [Theory]
    [InlineData(GameID.Spider, false)]
    [InlineData(GameID.None, false)]
    [InlineData(GameID.Spider, true)]
    public void The_link_in_a_shared_message_starts_the_app_and_is_queued_with_a_word_wherever_it_opens(GameID last, bool freeCell)
    {
        var isShared = false;
        _app.Start();
        // The 125 seconds must appear in the message as 02:05, that is 2 * 60 + 5.
        DealSharing.Share(21234567, 125, () => isShared = true);
        _app.Settle();
        var message = _app.Host.Clipboard;
        Assert.True(isShared);
        Assert.Contains("#21234567 in 02:05", message);

        TestApp.Change<CommonUserData>(common => common.lastPlayGameID = last);
        TestApp.Change<SpiderUserData>(user => user.numberOfSuit = 1);
        // The link is the last word of the shared message, so the split at spaces ends with it.
        _app.Start(freeCell, prepare: () => LocalServices.OpenLink(message.Split(' ')[^1]));
        _app.WaitUntil(() => TestApp.Texts.Contains("#21234567"));
        Assert.Equal([21234567], Records.Get<SpiderUserData>().queueMatches);
        // Null means that no shareGame link is still pending, so the deal cannot be queued a
        // second time.
        Assert.Null(TakeSeed());
    }

    [Fact]
    public void Each_link_counts_once_and_each_deal_is_answered()
    {
        var announced = 0;
        _app.Start();
        SignalHub.Bind<DynamicLinkReceivedSignal>(_ => announced++);
        foreach (var link in new[] { "quenrake://play/shareGame?seed=1", "quenrake://play/shareGame?seed=2", "??&=nonsense" })
            LocalServices.OpenLink(link);
        _app.Settle();
        // Together with the three links above this makes four, and the expected counts are taken
        // over all of them. The nonsense text is no usable link, yet it is logged as received.
        SignalHub.Fire(new TestDynamicLinkSignal("quenrake://play/shareGame?seed=1"));
        _app.Settle();
        Assert.Equal((3, 2), (announced, _app.Host.Logged.Count(entry => entry.Message.Contains("is not a Spider seed"))));
        Assert.Contains("Receive Dynamic Link: ??&=nonsense", _app.ReadLog("crash"));
    }

    [Fact]
    public void A_document_without_a_prefix_gives_way_to_the_built_in_one()
    {
        _app.Configure("appInfos", """{ "shareGameDynamicLink": "x", "shareGameMessage": "y" }""")
            .Start(prepare: () => LocalServices.OpenLink("quenrake://play/shareGame?seed=1"));
        // The refusal of seed 1 shows that the link was still understood, although the configured
        // prefix "x" does not match it.
        var warnings = _app.Host.TakeLog(LogLevel.Warning);
        Assert.Contains(warnings, line => line.Contains("appInfos"));
        Assert.Contains(warnings, line => line.Contains("\"1\" is not a Spider seed"));
    }

    private static string? TakeSeed() => Locator<PendingDynamicLinks>.Instance.TryGet("shareGame", true)?.parameters["seed"];
}
