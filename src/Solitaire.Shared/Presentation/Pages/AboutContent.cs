/*
 * Builds the about tab once, in OnCreate, as a centred column of logo, version line, buttons and
 * font credit. The two mail buttons look up the enclosing controller when pressed and hand its
 * dialog layer to the mail helper.
 */
using Kelvoro;
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>The about tab: the game's name and version, and the ways to say what one thinks of it.</summary>
public abstract class AboutContent(string game, SupportMail mail) : Element
{
    private const float kLogoSize = 200;
    private const float kWidth = 440;
    /// <summary>
    /// Compared with the canvas's height every frame: at 599 the logo is hidden, at 600 it shows.
    /// </summary>
    private const float kHeightWithLogo = 600;

    private readonly Image _logo = new Image(Emblems.Logo).Sized(kLogoSize, kLogoSize).At(Anchor.Center);

    public static void OnRatePressed() => Records.Get<AppInfos>().OpenStorePage();

    /// <summary>
    /// The tab must sit somewhere inside a BaseUIController, or the lookup gives null and the press
    /// throws. The same goes for feature requests.
    /// </summary>
    public void OnReportBugPressed() => mail.ReportBug(Closest<BaseUIController>()!.Dialogs);

    public void OnRequestFeaturePressed() => mail.RequestFeature(Closest<BaseUIController>()!.Dialogs);

    protected override void OnCreate()
    {
        var version = $"{Host.Current.Options.Version} ({NativeHelper.GetAppVersionCode()})";
        var rate = Button("Rate the game", OnRatePressed, icon: Icons.Star).Emits("setting_about_rate");
        // Without a store address there is nothing to open, so the button is shown but cannot be
        // pressed.
        rate.Interactable = Records.Get<AppInfos>().StoreUrl != "";
        Add(Column(Space.Large,
            Column(0,
                _logo,
                Text($"Quenrake - {game} Solitaire {version}", weight: FontWeight.SemiBold).Centered()),
            Column(Space.Small,
                rate,
                Button("Report a bug", OnReportBugPressed, icon: Icons.Bug).Emits("setting_about_reportbug"),
                Button("Request a feature", OnRequestFeaturePressed, icon: Icons.Mail).Emits("setting_about_requestfeature")),
            Caption("Set in Inter, © The Inter Project Authors,\nunder the SIL Open Font License 1.1.").Centered()))
            .Sized(kWidth).At(Anchor.Center);
    }

    // On a low screen the room goes to the buttons.
    protected override void LateUpdate() => _logo.Active = Closest<UICanvas>()!.Size.Y >= kHeightWithLogo;
}
