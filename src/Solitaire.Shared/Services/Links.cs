using System.Net.Mail;

namespace Solitaire;

/// <summary>
/// Hands addresses to the system's opener: web addresses, the mail that the game writes and the game's own pages, and
/// nothing else, since an opener would also run a program or read a file that it is handed. Where it cannot take one, a
/// toast says so and the address goes to the clipboard.
/// </summary>
public static class Links
{
    private const float kToastTime = 4;
    private const int kLongestShown = 200;
    private const string kRefused = "This link cannot be opened";

    /// <summary>Opens a web address, such as one that the configuration or the server gives.</summary>
    /// <param name="url">What is to be opened. Anything but an absolute http or https address is refused.</param>
    /// <param name="near">Something on screen, whose banner tells of a failure. Without it, the scene's banner does.</param>
    public static void Open(string url, Node? near = null)
    {
        if (IsPlain(url) && Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Hand(url, near);
        else
            Refuse(url, "It is not a web address.", near);
    }

    /// <summary>Opens a mail that the game has written, to a support address that must be a plain one, or to nobody.</summary>
    public static void OpenMail(EmailClient client, string to, string subject, string body, Node? near = null)
    {
        if (to != "" && !IsMailAddress(to))
            Refuse(to, "The support address is not an e-mail address.", near);
        else if (client.template.StartsWith("mailto:", StringComparison.Ordinal))
            Hand(client.GetUrl(to, subject, body), near);
        else
            Open(client.GetUrl(to, subject, body), near);
    }

    /// <summary>Opens a page that the game itself has written to a file.</summary>
    public static void OpenPage(string path, Node? near = null) => Hand(new Uri(Path.GetFullPath(path)).AbsoluteUri, near);

    /// <summary>Whether the text is an e-mail address and nothing more.</summary>
    public static bool IsMailAddress(string text) =>
        IsPlain(text) && MailAddress.TryCreate(text, out var address) && address.Address == text && address.DisplayName == "";

    // An opener reads text that begins with "-" as an option of its own.
    private static bool IsPlain(string text) =>
        text.Length > 0 && text[0] != '-' && !text.Any(character => char.IsControl(character) || char.IsWhiteSpace(character));

    // What came from outside goes to the log not at any length; the log itself keeps it to one line.
    private static string Shown(string text) => text.Length <= kLongestShown ? text : text[..kLongestShown];

    private static void Hand(string url, Node? near)
    {
        if (Host.Current.OpenUrl(url))
            return;
        Host.Current.Clipboard = url;
        Toast(near, "This computer could not open it", "The address is on the clipboard.");
    }

    private static void Refuse(string url, string why, Node? near)
    {
        Log.Warning($"A link is not opened: {why} ({Shown(url)})");
        Toast(near, kRefused, why);
    }

    private static void Toast(Node? near, string title, string content)
    {
        var toast = near?.Closest<UICanvas>()?.Descendants<ToastNotification>().FirstOrDefault()
            ?? Stage.Find<ToastNotification>();
        toast?.Show(title, content, kToastTime);
    }
}
