using System.Net;
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>Tells a new player what the game stores, and asks them to accept it.</summary>
public sealed class GDPRDialog : BaseDialog
{
    private const float kLogoSize = 144;
    private const float kHeightWithLogo = 560;
    private const string kPrivacyPage = "Privacy.html";

    private readonly Image _logo = new Image(Emblems.Logo).Sized(kLogoSize, kLogoSize).At(Anchor.Center);
    private System.Action? _onAccept;

    public GDPRDialog() => Panel(
        Column(Space.Medium,
            Column(0, _logo, Title("Welcome to Quenrake")),
            Group(Column(Space.Medium,
                Fact(Icons.Folder, "Saved on this computer",
                    "Your games, settings and statistics, and logs of your play and of errors."),
                Fact(Icons.Shield, "Private by default",
                    "There is no account, and nothing is sent anywhere unless you set up a server.")))),
        footer: Row(Space.Small, Button("Privacy policy", OpenTOSLink), Button("Accept", Accept, Emphasis.Primary).Grow()));

    /// <summary>Writes the privacy page into the data folder, which it names, and opens it in the browser.</summary>
    public void OpenTOSLink()
    {
        var folder = Path.GetFullPath(Host.Current.Options.DataFolder);
        var path = Path.Combine(folder, kPrivacyPage);
        var page = BuiltInDocuments.Read(kPrivacyPage).Replace("#folder#", WebUtility.HtmlEncode(folder));
        SafeFile.Save(path, page, failure =>
        {
            if (failure is null)
                Links.OpenPage(path, near: this);
            else
                Log.Warning($"Could not write the privacy page: {failure.Message}");
        });
    }

    public void Show(System.Action onAccept)
    {
        _onAccept = onAccept;
        PlayShowAnimation();
    }

    public void Accept()
    {
        PlayHideAnimation(HideCompletion.Deactive);
        _onAccept?.Invoke();
    }

    // On a low screen the room goes to what the player is asked to accept.
    protected override void LateUpdate() => _logo.Active = Closest<UICanvas>()!.Size.Y >= kHeightWithLogo;
}
