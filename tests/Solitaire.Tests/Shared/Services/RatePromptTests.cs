/*
 * Covers the rating prompt from the decision to show it, through the two questions of its dialog,
 * to the store page or feedback mail that follows. CanShowRate is checked by its result and its
 * last log line. The dialog tests pass ApplyAnswer as the callback, so an answer changes the same
 * RateData record that is read back after a restart. The last test sends mails through the picker
 * directly.
 */
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.Services;

public sealed class RatePromptTests : IDisposable
{
    /// <summary>
    /// A plus sign in the address is written as %2B and spaces as %20, so the mail program reads
    /// both back unchanged.
    /// </summary>
    private const string kFeedback =
        "mailto:?to=a%2Bb%40example.org&subject=%5BFS%20-%201.0.0%281%29%5D%20Feature%20Request&body=";

    /// <summary>
    /// The test framework creates a new instance for each case, so each row begins with a freshly
    /// started app.
    /// </summary>
    private readonly TestApp _app = TestApp.NotStarted().Start();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The checks run in the order enabled, status, wins and streak, then time. The row with 2 wins
    /// also falls short on time, but only the wins are reported; 59 seconds is too short and
    /// exactly 60 is enough.
    /// </summary>
    [Theory]
    [InlineData(false, RateStatus.Rated, 0, 0, 0, "Failed: Not enabled")]
    [InlineData(true, RateStatus.Rated, 9, 9, 99, "Failed: Status is Rated")]
    [InlineData(true, RateStatus.WaiveOnThisVersion, 9, 9, 99, "Failed: Status is WaiveOnThisVersion")]
    [InlineData(true, RateStatus.NotShowYet, 2, 2, 0,
        "Failed: gamesWon [2] < minGameWin [3] || winStreak [2] < minWinGameStreak [2]")]
    [InlineData(true, RateStatus.NotShowYet, 3, 1, 99, "Failed: gamesWon [3]")]
    [InlineData(true, RateStatus.NotShowYet, 3, 2, 59, "= [59] < minTimeToShow [60]")]
    [InlineData(true, RateStatus.NotShowYet, 3, 2, 60, "Success!")]
    public void The_first_unmet_condition_holds_the_prompt_back(
        bool enable, RateStatus status, int wins, int streak, int waited, string line)
    {
        var config = new RateConfig { enable = enable, minWinGame = 3, minWinGameStreak = 2, minTimeToShow = 60 };
        var rate = new RateData { status = status, gamesWon = wins, winStreak = streak };
        // Dating the last showing back by the wanted seconds avoids running the clock.
        rate.lastShowTime = Time.UtcNow.ToUnixTimeSeconds() - waited;
        Assert.Equal(line == "Success!", rate.CanShowRate(config));
        Assert.Contains(line, _app.Host.Logged[^1].Message);
    }

    /// <summary>
    /// Postponing a rating sets the games won back to 0, so they must be earned again; the other
    /// answers keep the 7. The back key on the second question must give the same result as "Not
    /// now".
    /// </summary>
    [Theory]
    [InlineData("Yes, I am", "Rate it", RateStatus.Rated, 7, "https://store.example/page", "rate_rated")]
    [InlineData("Yes, I am", "Not now", RateStatus.NotShowYet, 0, null, "rate_notnow")]
    [InlineData("Not really", "Write to us", RateStatus.WaiveOnThisVersion, 7, kFeedback, "rate_send_feedback")]
    [InlineData("Not really", "Not now", RateStatus.WaiveOnThisVersion, 7, null, "rate_feedback_notnow")]
    [InlineData("Yes, I am", "back key", RateStatus.NotShowYet, 0, null, "rate_notnow")]
    [InlineData("Not really", "back key", RateStatus.WaiveOnThisVersion, 7, null, "rate_feedback_notnow")]
    public void Each_answer_is_acted_on_and_kept(
        string mood, string answer, RateStatus status, int wins, string? url, string reported)
    {
        // The last showing starts at 0, so a value above 0 at the end proves that the answer
        // stamped it.
        var (infos, rate) = (Records.Get<AppInfos>(), Records.Get<RateData>());
        (infos.playStoreUrl, infos.supportEmail, rate.gamesWon, rate.lastShowTime) = ("https://store.example/page", "a+b@example.org", 7, 0);
        var canvas = Stage.Root.Add(new UICanvas { SortOrder = 1 });
        canvas.Add(new RateMeDialog(SupportMail.FreeCell)).Show(rate.ApplyAnswer);
        // The first question has no answer that dismisses it; the second one's is "Not now".
        BackKeySignalBus.Fire();
        _app.Settle().Click(mood).Settle();
        if (answer == "back key")
            BackKeySignalBus.Fire();
        else
            _app.Click(answer);
        _app.Settle();

        Assert.Empty(canvas.Children);
        Assert.Equal(url, _app.Host.OpenedUrls.SingleOrDefault());
        Assert.Equal("event " + reported, _app.ReadLog("analytics")[^1]);
        // Starting again reloads the records, so the old reference is replaced and the comparison
        // covers what was stored.
        _app.Start();
        rate = Records.Get<RateData>();
        Assert.Equal((status, wins, true), (rate.status, rate.gamesWon, rate.lastShowTime > 0));
    }

    [Theory]
    [InlineData(DevicePlatform.IPhone, "https://store.example/phone")]
    [InlineData(DevicePlatform.Android, "https://store.example/other")]
    public void A_rating_goes_to_the_store_of_the_platform(DevicePlatform platform, string page)
    {
        // The platform and the changed document are both set before Start, which brings the app up
        // again with them.
        _app.Options = _app.Options with { Platform = platform };
        _app.ConfigureChanges("appInfos", """{ "appStoreUrl": "https://store.example/phone", "playStoreUrl": "https://store.example/other" }""").Start();
        Records.Get<RateData>().ApplyAnswer(RateResult.Rate);
        Assert.Equal([page], _app.Host.OpenedUrls);
    }

    [Fact]
    public void A_mail_goes_to_the_chosen_program_or_else_to_the_system()
    {
        var picker = Stage.Find<UICanvas>()!.Add(new EmailPickerDialog());
        // Show stores the address, subject and body that the later SendEmail calls use. A known
        // program opens a web page, and an unknown one falls back to mailto.
        picker.Show("a@b", "x y", "1&2");
        picker.SendEmail("outlook");
        picker.SendEmail("unknown");
        _app.Settle();
        Assert.Equal(["https", "mailto"], _app.Host.OpenedUrls.Select(url => url.Split(':')[0]));
        // Escaping the ampersand as %26 keeps "1&2" from being split into a further parameter.
        Assert.All(_app.Host.OpenedUrls, url => Assert.EndsWith("?to=a%40b&subject=x%20y&body=1%262", url));
        Assert.True(picker.IsDestroyed);
    }
}
