using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A page with tabs. A derived class lays out the tabs and their contents, or calls <see cref="Sheet"/>.</summary>
public abstract class BaseBottomDialog : Element
{
    private const float kMarkHeight = 3;

    /// <summary>What closing the page means; set by whoever opens it.</summary>
    public System.Action? OnClosed;

    private readonly List<DialogTabInfo> _tabInfos = [];

    /// <summary>What the page lays over the table behind it.</summary>
    public SKColor Shade { get; protected init; } = Style.Dim;

    /// <summary>The row of tab buttons.</summary>
    protected Element Tabs { get; } = Row(Space.Tiny);

    /// <summary>Holds the tabs' contents, of which only the selected one is active.</summary>
    protected Element Contents { get; } = new();

    /// <summary>Adds a tab. With a button name, choosing the tab is announced under that name.</summary>
    public DialogTabInfo AddTab(string caption, Element content, string? buttonName = null)
    {
        var text = Text(caption, weight: FontWeight.SemiBold).Centered().With(label => label.Wraps = false);
        var mark = new Box { Color = Style.Accent, Radius = kMarkHeight, Height = kMarkHeight, Anchor = Anchor.BottomEdge };
        var button = new Button(text, mark) { Height = Style.ControlHeight, Radius = Space.Small, DisabledAlpha = 1, Flex = 1 };
        var tab = new DialogTabInfo(Tabs.Add(button), text, mark, Contents.Add(content.Hidden()));
        button.Clicked += () => SelectTab(tab);
        if (buttonName is not null)
            button.Emits(buttonName);
        _tabInfos.Add(tab);
        return tab;
    }

    public virtual void SelectTab(DialogTabInfo? selectedTabInfo)
    {
        if (selectedTabInfo is null)
            return;
        foreach (var tab in _tabInfos)
        {
            var isSelected = tab == selectedTabInfo;
            tab.button.Interactable = !isSelected;
            tab.text.Color = isSelected ? Style.Text : Style.SecondaryText;
            tab.imgSelected.Active = tab.content.Active = isSelected;
        }

        Contents.Closest<ScrollView>()?.Position = 0;
    }

    public virtual void OnCloseClicked() => OnClosed?.Invoke();

    protected override void OnCreate() => SelectTab(_tabInfos.FirstOrDefault());

    /// <summary>Lays the page out as a sheet that stands on the screen's bottom edge, inactive until opened.</summary>
    protected void Sheet(Label title, float height)
    {
        (Active, Anchor, Width, Height) = (false, Anchor.Bottom, Style.PageWidth, height);
        Margin = new(Top: Space.Small);
        var header = Row(0, title.With(label => label.Align = Align.Start).Grow(), IconButton(Icons.Close, OnCloseClicked));
        var sheet = Surface(Column(0,
            header.Padded(new(Space.Large, Space.Small, Space.Small)),
            Tabs.Padded(Insets.Symmetric(Space.Large, 0)),
            Divider(),
            new ScrollView(Contents.Padded(Space.Large)).Grow()));

        // The lower corners lie below the screen's edge, and the contents end a margin above it.
        Add(sheet.Spaced(new(Bottom: -Style.Radius)).Padded(new(Bottom: Style.Radius + Space.Medium)));
    }

    public sealed record DialogTabInfo(Button button, Label text, Box imgSelected, Element content);
}
