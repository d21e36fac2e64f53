/*
 * Fills a client's link template with a mail and hands it to Links.OpenMail. Both entry points
 * store address, subject and text first, since Open reads them from the fields. Show then waits
 * for a button, which opens the mail and closes with an animation, while the SendEmail that takes
 * the mail itself uses the default client and removes the dialog at once.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>Hands a mail to the system's mail program, or to one that the player picks from a list.</summary>
public sealed class EmailPickerDialog : BaseDialog
{
    public const string kDefaultTemplate = "mailto:?to=__to__&subject=__subject__&body=__body__";

    private const float kWidth = 360;

    /// <summary>
    /// Must stand above the list: static fields are set in textual order, so below it the list's
    /// first entry would be null.
    /// </summary>
    private static readonly EmailClient _default = new("default", "Mail program", kDefaultTemplate);

    private static readonly EmailClient[] _emailClients =
    [
        _default,
        new("gmail", "Gmail", "https://mail.google.com/mail/?view=cm&to=__to__&su=__subject__&body=__body__"),
        new("outlook", "Outlook", "https://outlook.live.com/mail/0/deeplink/compose?to=__to__&subject=__subject__&body=__body__"),
    ];

    private string _to = "", _subject = "", _body = "";

    public EmailPickerDialog() => Panel(width: kWidth, content: Column(Space.Medium,
        Title("Write with"),
        Column(Space.Small, _emailClients.Select(client => Button(client.caption, () => SendEmail(client.id)))),
        Button("Cancel", Close, Emphasis.Quiet)));

    /// <summary>Offers the list.</summary>
    public void Show(string to, string subject, string body)
    {
        (_to, _subject, _body) = (to, subject, body);
        PlayShowAnimation();
    }

    /// <summary>Opens the mail at once, without showing the list, and removes the dialog.</summary>
    public void SendEmail(string to, string subject, string body)
    {
        (_to, _subject, _body) = (to, subject, body);
        // Comes before Destroy, because Links climbs from this dialog to find the toast that tells
        // of a failure.
        SendEmailWithDefault();
        Destroy();
    }

    public void SendEmailWithDefault() => Open(_default);

    public void SendEmail(string id)
    {
        // An id that the list does not hold falls back to the default client.
        Open(Array.Find(_emailClients, client => client.id == id) ?? _default);
        Close();
    }

    public void Close() => PlayHideAnimation(HideCompletion.Destroy);

    protected override void OnBackKey() => Close();

    private void Open(EmailClient client) => Links.OpenMail(client, _to, _subject, _body, near: this);
}

/// <summary>A mail program and the form of its link.</summary>
public sealed record EmailClient(string id, string caption, string template)
{
    /// <summary>
    /// Escaping keeps each value inside its own field: "a&amp;b c" goes in as "a%26b%20c".
    /// </summary>
    public string GetUrl(string to, string subject, string body) => template
        .Replace("__to__", Uri.EscapeDataString(to))
        .Replace("__subject__", Uri.EscapeDataString(subject))
        .Replace("__body__", Uri.EscapeDataString(body))
        .Replace("+", "%20");
}
