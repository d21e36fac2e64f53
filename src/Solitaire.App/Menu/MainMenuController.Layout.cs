/*
 * Builds the menu's look and fits it to the screen. The constructor calls Compose first and then
 * AddGame for each game, while OnCreate calls FollowScreen once the menu is part of the scene.
 * From then on the orientation decides whether title and tabs stand side by side, and the height
 * decides how large the title and gaps are.
 */
using GameCore.UniversalUI;
using static Solitaire.Widgets;

namespace Solitaire;

public sealed partial class MainMenuController
{
    private const float kWideWidth = 1120;
    private const float kWideHeight = 744;
    private const float kTallWidth = 520;
    private const float kLogoSize = 96;
    private const float kSmallLogoSize = 48;
    /// <summary>
    /// In the canvas's units; a height of exactly 720 still counts as roomy.
    /// </summary>
    private const float kRoomyHeight = 720;

    // The tabs share their bar by the length of their captions, plus this many letters.
    private const int kTabSlack = 5;

    private readonly Image _logo = new Image(Emblems.Logo).At(Anchor.Center);
    private readonly Label _title = Text("Quenrake", weight: FontWeight.Bold).With(label => label.LineSpacing = 1.1f);
    private readonly Label _subtitle = Text("S O L I T A I R E", weight: FontWeight.SemiBold).Tinted(Style.Accent);
    private readonly UniversalLayoutGroup _header = new(0);
    private readonly UniversalLayoutGroup _page = new(0) { Type = UniLayoutGroupType.Vertical, Padding = Space.Medium };
    private readonly Element _masthead = new();
    private readonly Box _tabBar = new() { Color = Style.Bar, BorderColor = Style.Hairline, Radius = Style.Radius };

    private void Compose()
    {
        _masthead.Add(Row(Space.Small, _logo, Column(0, _title, _subtitle).At(Anchor.Center)).At(Anchor.Center));
        _tabBar.At(Anchor.Middle).Padded(Space.Tiny).Add(Tabs);
        _header.Add(_masthead);
        _header.Add(_tabBar);
        _page.Add(_header);
        _page.Add(Contents.Grow());
        Add(_page);
    }

    /// <summary>On the table the chosen tab is lit as a whole, like a chosen radio button.</summary>
    private DialogTabInfo AddGame(string caption, MenuPage page)
    {
        var tab = AddTab(caption, page);
        var mark = tab.imgSelected;
        (mark.Anchor, mark.Height, mark.Color, mark.BorderColor) = (Anchor.Fill, null, Style.Chosen, Style.ChosenEdge);
        mark.Radius = tab.button.Radius = Style.ControlRadius;
        (tab.button.Height, tab.button.Flex) = (Style.SmallestTarget, caption.Length + kTabSlack);
        return tab;
    }

    private void FollowScreen()
    {
        // The canvas is found by going up from this element, so this can't run in the constructor:
        // the menu is built before the canvas that holds it.
        Closest<UniversalUI>()!.Record(
            orientation =>
            {
                var isWide = orientation == Orientation.Landscape;
                // Landscape limits the page both ways; portrait limits only the width, so the page
                // can use the full height.
                _page.MaxSize = isWide ? new(kWideWidth, kWideHeight) : new(kTallWidth, float.PositiveInfinity);
                // The same split as the pages use, so in landscape the tab bar has the same
                // greatest width as the panel below it.
                MenuPage.Split(_header, _masthead, _tabBar, isWide);
            },
            [.. new[] { _page, _masthead, _tabBar }.Select(element => new UniElement(element) { cacheLayoutElement = true }),
                new(_header) { cacheLayoutGroup = true }]);
        this.BindScreen(_ => FitHeight());
        // The binding serves later changes of the screen; this call fits the size at hand.
        FitHeight();
    }

    /// <summary>On a low screen the title and the margins give way to the games.</summary>
    private void FitHeight()
    {
        var isRoomy = Closest<UICanvas>()!.Size.Y >= kRoomyHeight;
        _logo.Width = _logo.Height = isRoomy ? kLogoSize : kSmallLogoSize;
        (_title.FontSize, _subtitle.FontSize) = isRoomy ? (TextSize.Display, TextSize.Caption) : (TextSize.Title, TextSize.Tiny);
        _page.Gap = isRoomy ? Space.Medium : Space.Small;
    }
}
