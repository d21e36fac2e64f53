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
        Sheet(Title("Theme"), kHeight);
        AddTab("Table", new ThemeBackgroundContent(themes), "theme_tab_background");
        AddTab("Faces", new ThemeCardFrontContent(themes), "theme_tab_cardfront");
        AddTab("Backs", new ThemeCardBackContent(themes), "theme_tab_cardback");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Closest<UniversalUI>()!.Record(
            orientation => Height = orientation == Orientation.Portrait ? kPortraitHeight : kHeight,
            new UniElement(this) { cacheLayoutElement = true });
    }
}

/// <summary>A page of the picker: one cell for each theme of a kind, with the current one marked.</summary>
public abstract class ThemeContent(float minCellWidth, IEnumerable<ThemeUI> cells, Func<string> currentId, Action<string, bool> setTheme)
    : Element
{
    public void OnThemeSelected(ThemeUI selected, bool hasChanged)
    {
        foreach (var cell in Descendants<ThemeUI>())
            cell.IsSelected = cell == selected;
        if (hasChanged)
            setTheme(selected.Id, true);
    }

    protected override void OnCreate()
    {
        foreach (var cell in Add(new Grid(minCellWidth, Space.Small, cells).At(Anchor.Middle)).Descendants<ThemeUI>())
        {
            cell.Clicked += () => OnThemeSelected(cell, hasChanged: true);
            cell.IsSelected = cell.Id == currentId();
        }
    }
}

public sealed class ThemeBackgroundContent(ThemeManager themes) : ThemeContent(
    92, themes.BackgroundThemes.Select(theme => new BackgroundThemeUI(theme)), () => themes.BackgroundTheme.Id, themes.SetBackgroundTheme);

public sealed class ThemeCardBackContent(ThemeManager themes) : ThemeContent(
    92, themes.CardBackThemes.Select(theme => new CardBackThemeUI(theme)), () => themes.CardBackTheme.Id, themes.SetCardBackTheme);

public sealed class ThemeCardFrontContent(ThemeManager themes) : ThemeContent(
    200, themes.CardFrontThemes.Select(theme => new CardFrontSetUI(theme)), () => themes.CardFrontTheme.Id, themes.SetCardFrontTheme);
