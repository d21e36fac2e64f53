/*
 * Puts the three theme pages on tabs of a bottom sheet and fits its height to the screen's
 * orientation. The constructor reads the ThemeManager from the Locator, so InitThemeJob must have
 * published it first.
 */
using GameCore.UniversalUI;
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>The theme picker. It is low, so that the table above it shows each choice at once.</summary>
public sealed class ThemeDialog : BaseBottomDialog
{
    private const float kHeight = 336;
    private const float kPortraitHeight = 512;

    public ThemeDialog()
    {
        var themes = Locator<ThemeManager>.Instance;
        Shade = Style.SoftDim;
        Sheet(Title("Theme"), kHeight);
        AddTab("Table", new ThemeBackgroundContent(themes), "theme_tab_background");
        AddTab("Faces", new ThemeCardFrontContent(themes), "theme_tab_cardfront");
        AddTab("Backs", new ThemeCardBackContent(themes), "theme_tab_cardback");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // This waits for OnCreate because Closest needs the dialog to be in the tree under a
        // UniversalUI.
        Closest<UniversalUI>()!.Record(
            orientation => Height = orientation == Orientation.Portrait ? kPortraitHeight : kHeight,
            new UniElement(this) { cacheLayoutElement = true });
    }
}
