/*
 * Shows the themes of one kind as cells and passes a click on to the ThemeManager. OnCreate lays
 * out the cells, wires their clicks and marks the current theme; a click runs OnThemeSelected,
 * which moves the mark and calls Choose. Each subclass supplies the cells, Current and Choose for
 * its kind, and its Choose fires the signal on which InitThemeJob saves.
 */
namespace Solitaire;

/// <summary>A page of the picker: one cell for each theme of a kind, with the current one marked.</summary>
public abstract class ThemeContent(float minCellWidth, IEnumerable<ThemeUI> cells) : Element
{
    protected const float kOneCardWide = 92;
    /// <summary>
    /// CardFrontSetUI sets four cards 37 apart, so the outer centres lie 3 * 37 = 111 apart, which
    /// leaves 89 for the card width and the padding.
    /// </summary>
    protected const float kFourCardsWide = 200;

    protected abstract Theme Current { get; }

    public void OnThemeSelected(ThemeUI selected, bool hasChanged)
    {
        foreach (var cell in Descendants<ThemeUI>())
            cell.IsSelected = cell == selected;
        // Passing false moves the mark only, without setting a theme or firing a signal.
        if (hasChanged)
            Choose(selected.Theme);
    }

    protected abstract void Choose(Theme theme);

    protected override void OnCreate()
    {
        // The handlers go on the cells found in the grid. The cells sequence is a lazy Select, and
        // enumerating it again would make new cells that are not on the page.
        foreach (var cell in Add(new Grid(minCellWidth, Space.Small, cells).At(Anchor.Middle)).Descendants<ThemeUI>())
        {
            cell.Clicked += () => OnThemeSelected(cell, hasChanged: true);
            cell.IsSelected = cell.Theme == Current;
        }
    }
}

/// <summary>The page of backgrounds.</summary>
public sealed class ThemeBackgroundContent(ThemeManager themes)
    : ThemeContent(kOneCardWide, themes.BackgroundThemes.Select(theme => new BackgroundThemeUI(theme)))
{
    protected override Theme Current => themes.BackgroundTheme;

    protected override void Choose(Theme theme) => themes.SetBackgroundTheme(theme.Id, fireSignal: true);
}

/// <summary>The page of card backs.</summary>
public sealed class ThemeCardBackContent(ThemeManager themes)
    : ThemeContent(kOneCardWide, themes.CardBackThemes.Select(theme => new CardBackThemeUI(theme)))
{
    protected override Theme Current => themes.CardBackTheme;

    protected override void Choose(Theme theme) => themes.SetCardBackTheme(theme.Id, fireSignal: true);
}

/// <summary>The page of card faces.</summary>
public sealed class ThemeCardFrontContent(ThemeManager themes)
    : ThemeContent(kFourCardsWide, themes.CardFrontThemes.Select(theme => new CardFrontSetUI(theme)))
{
    protected override Theme Current => themes.CardFrontTheme;

    protected override void Choose(Theme theme) => themes.SetCardFrontTheme(theme.Id, fireSignal: true);
}
