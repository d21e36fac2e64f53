/*
 * Feeds web and mail addresses to the code that opens them and checks that each is either handed
 * to the host's opener or refused with a toast. Each case runs in a settled Spider game, because
 * the toast is read from the labels on screen.
 */
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.Services;

public sealed class LinksTests
{
    /// <summary>
    /// Only http and https pass. A leading hyphen, a space or a line break spoils an otherwise good
    /// address, and the game's own quenrake scheme is refused too.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/quenrake?id=1", true)]
    [InlineData("http://quenrake.example/update", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xmessage", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("-https://store.example/", false)]
    [InlineData("https://store.example/ --help", false)]
    [InlineData("https://store.example/\n--help", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("quenrake://play/shareGame?seed=10000010", false)]
    [InlineData("store.example/quenrake", false)]
    [InlineData("", false)]
    public void Only_a_web_address_reaches_the_opener_and_anything_else_is_refused_in_a_toast(string address, bool isOpened)
    {
        using var app = TestApp.InSpider(10000010);
        Links.Open(address);
        app.Settle();
        Assert.Equal(isOpened ? [address] : [], app.Host.OpenedUrls);
        Assert.Equal(!isOpened, TestApp.Texts.Contains("This link cannot be opened"));
    }

    /// <summary>
    /// An empty recipient is allowed; a display name, a line break or a leading hyphen is not.
    /// </summary>
    [Theory]
    [InlineData("help@quenrake.example", true)]
    [InlineData("", true)]
    [InlineData("-help@quenrake.example", false)]
    [InlineData("Quenrake <help@quenrake.example>", false)]
    [InlineData("help@quenrake.example\nBcc: other@example.org", false)]
    [InlineData("not an address", false)]
    public void A_mail_is_written_only_to_a_plain_support_address(string to, bool isOpened)
    {
        using var app = TestApp.InSpider(10000010);
        var picker = Stage.Find<UICanvas>()!.Add(new EmailPickerDialog());
        picker.SendEmail(to, "Bug Report", "");
        app.Settle();
        // With nothing opened the chain yields null and so false; more than one opened address
        // makes SingleOrDefault throw.
        Assert.Equal(isOpened, app.Host.OpenedUrls.SingleOrDefault()?.StartsWith("mailto:?to=", StringComparison.Ordinal) ?? false);
        Assert.Equal(!isOpened, TestApp.Texts.Contains("This link cannot be opened"));
    }
}
