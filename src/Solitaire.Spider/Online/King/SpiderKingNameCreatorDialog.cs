/*
 * Shows the stored player name in a panel with a single button; the button and the back key both
 * close it.
 */
using static Solitaire.Widgets;

namespace Solitaire.Spider;

/// <summary>Tells the player the name that was drawn for them.</summary>
public sealed class SpiderKingNameCreatorDialog : BaseDialog
{
    private const float kWidth = 380;

    /// <summary>
    /// Tags are off so that the name appears letter for letter.
    /// </summary>
    private readonly Label _textName = Title("").Tinted(Style.Accent).With(label => label.HasTags = false);

    public SpiderKingNameCreatorDialog() => Panel(
        Column(Space.Medium,
            Title("Your name"),
            Group(_textName),
            Paragraph("The ranking shows you under this name. It was drawn at random, and it stays yours.").Centered()),
        footer: Column(0, Button("Okay", Hide, Emphasis.Primary)),
        kWidth);

    public void Show()
    {
        // Read at each showing, because the dialog may have been built before the name was drawn.
        _textName.Text = Records.Get<SpiderKingProgressData>().name;
        PlayShowAnimation();
    }

    public void Hide() => PlayHideAnimation(HideCompletion.Deactive);

    protected override void OnBackKey() => Hide();
}
