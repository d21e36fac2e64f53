/*
 * Covers the stage while the jobs of a Bootstrap run: they write the tip and open the dialogs, and
 * LateUpdate reacts by showing the plate or fading the masthead. Bootstrap calls Leave when its
 * scene is removed, and the screen then fades and destroys itself. A failure dialog among its
 * children keeps it up.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>The logo, the title and a tip on the player's own table, with the dialogs that can hold the start-up.</summary>
public sealed class StartUpScreen : UICanvas
{
    private const int kSortOrder = 100;
    private const float kLogoSize = 280;
    private const float kWidth = 560;
    private const float kRuleWidth = 40;
    private const float kFadeTime = 0.25f;
    private const float kReadingTime = 2.5f;

    private readonly ThemeManager _themes;
    private readonly Element _masthead;
    private readonly Box _tipPlate;
    private Tween? _reading;
    private bool _isCovered;
    /// <summary>
    /// Stays true once the consent dialog has been seen open, as that dialog is hidden again by the
    /// time Leave asks.
    /// </summary>
    private bool _askedForConsent;

    public StartUpScreen(ThemeManager themes)
    {
        (_themes, SortOrder) = (themes, kSortOrder);
        _tipPlate = new(Tip) { Color = Style.Well, Radius = Style.Radius, Padding = Insets.Symmetric(Space.Large, Space.Medium) };
        _tipPlate.At(Anchor.Center).Spaced(new(Top: Space.Huge));
        _masthead = Add(Column(0,
            new Image(Emblems.Logo).Sized(kLogoSize, kLogoSize).At(Anchor.Center).Grow(),
            Text("Quenrake", TextSize.Display, FontWeight.Bold).Centered(),
            Row(Space.Medium, Rule(), Text("S O L I T A I R E", weight: FontWeight.SemiBold).Tinted(Style.Accent), Rule())
                .At(Anchor.Center),
            _tipPlate));
        _masthead.Sized(kWidth).At(Anchor.Center).Spaced(Space.Large);
        // A click ends the reading time early. Before Leave starts it, _reading is null and the
        // click does nothing.
        Add(new Button { IsQuiet = true }).Clicked += () => _reading?.Complete();
        Add(ConsentDialog);
        Add(Dialog);
        Add(new ToastNotification());
    }

    public Label Tip { get; } = Text("").Centered();

    public GDPRDialog ConsentDialog { get; } = new();

    public StandardDialog Dialog { get; } = new();

    private bool IsShowingDialog => Children.Any(child => child is BaseDialog { Active: true });

    /// <summary>Fades away. A start takes only a moment, so a new player is first given time to read the tip.</summary>
    public void Leave()
    {
        // A step can still fail after the next scene has been asked for.
        if (Children.OfType<StartUpFailureDialog>().Any())
            return;
        // The screen is already opaque, so this fade to 1 changes nothing visible and serves as a
        // timer of 2.5 seconds.
        if (_askedForConsent)
            _reading = this.FadeTo(1, kReadingTime).OnComplete(FadeAway);
        else
            FadeAway();
    }

    protected override void LateUpdate()
    {
        _tipPlate.Active = Tip.Text != "";
        _askedForConsent |= ConsentDialog.Active;
        // Goes on only when a dialog has opened or closed since the last look, so each change
        // starts one fade, not one per frame.
        if (_isCovered == IsShowingDialog)
            return;
        _isCovered = !_isCovered;
        _masthead.FadeTo(_isCovered ? 0 : 1, kFadeTime);
    }

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        var table = _themes.BackgroundTheme.Sprite;
        // The larger ratio makes the table cover the screen without distortion. A 200 by 200 table
        // on a 1000 by 500 screen is scaled by 5 to 1000 by 1000 and drawn from y = -250, which
        // crops top and bottom equally.
        var size = table.Size * Math.Max(Size.X / table.Size.X, Size.Y / table.Size.Y);
        table.Draw(canvas, SKRect.Create((Size.X - size.X) / 2, (Size.Y - size.Y) / 2, size.X, size.Y), SKColors.White, alpha);
    }

    private static Box Rule() => new() { Width = kRuleWidth, Height = 1, Anchor = Anchor.Center, Color = Style.Accent };

    private void FadeAway()
    {
        // Lets input through to the next scene while the fade is still running.
        IgnoresPointer = true;
        this.FadeTo(0, kFadeTime).OnComplete(Destroy);
    }
}
