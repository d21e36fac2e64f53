using Solitaire;
using static Solitaire.Widgets;

namespace Kelvoro;

/// <summary>
/// The developer console, on F12: the log, and a stack of pages beside it or, in a narrow window, in its place.
/// Add it to the stage's root before any scene, so that it sees Escape first.
/// </summary>
public sealed class ConsoleWindow : UICanvas
{
    private const int kSortOrder = 10_000;
    private const float kSideBySideWidth = 900;

    private readonly Stack<ViewBuilder> _pages = new();
    private readonly Label _title = Heading("").At(Anchor.Middle).Grow().With(label => label.Wraps = false);
    private readonly Element _pageHolder = new();
    private readonly Box _sheet;
    private readonly Element _logPane, _pagePane, _logButtons;
    private CommandMenu? _menu;

    public ConsoleWindow()
    {
        SortOrder = kSortOrder;
        _logButtons = Row(Space.Tiny, Button("Commands", () => Push(_menu ??= Menu()), Emphasis.Primary), CloseButton());
        _logPane = Pane(new Box(new LogView()) { Color = Style.Well },
            Icon(Icons.Terminal, Style.Accent).Spaced(Space.Small), Heading("Console").At(Anchor.Middle).Grow(), _logButtons);
        _pagePane = Pane(_pageHolder, IconButton(Icons.ChevronLeft, Pop), _title, CloseButton());
        _sheet = Add(new Box(Row(0, _logPane.Grow(), _pagePane)) { Color = Style.Panel, BlocksPointer = true, Active = false });
    }

    /// <summary>A closed console keeps its pages.</summary>
    public bool IsOpen { get => _sheet.Active; set => _sheet.Active = value; }

    internal void Push(ViewBuilder page)
    {
        _pages.Push(page);
        page.level = _pages.Count;
        ShowTopPage();
    }

    internal void PopAll()
    {
        _pages.Clear();
        ShowTopPage();
    }

    // Made when first asked for: finding the commands by reflection is slow, and a start need not wait for it.
    private static CommandMenu Menu()
    {
        var menu = new CommandMenu("Commands", CommandExtension.CreateAll<ExecutableCommandAttribute>());
        if (CommandExtension.CreateAll<SettingCommandAttribute>() is [_, ..] settings)
            menu.AddPage(new CommandMenu("Settings", settings));
        return menu;
    }

    protected override void Update()
    {
        if (Input.Key == Key.F12)
        {
            IsOpen = !IsOpen;
            if (Input.Touch is not null)
                Input.CancelTouch();
        }
        else if (IsOpen && Input.Key == Key.Escape)
        {
            Input.ConsumeKey();
            if (_pages.Count > 0)
                Pop();
            else
                IsOpen = false;
        }
    }

    protected override void LateUpdate()
    {
        if (!IsOpen)
            return;
        var (hasPage, isWide) = (_pages.Count > 0, Size.X >= kSideBySideWidth);
        (_pagePane.Active, _logPane.Active, _logButtons.Active) = (hasPage, isWide || !hasPage, !hasPage);
        (_pagePane.Width, _pagePane.Flex) = isWide ? (Style.DialogWidth, 0) : (default(float?), 1);
    }

    private static Stack Pane(Element content, params Element[] header) =>
        Column(0, Row(Space.Tiny, header).Sized(height: Style.ControlHeight).Spaced(Space.Small), Divider(), content.Grow());

    private Button CloseButton() => IconButton(Icons.Close, () => IsOpen = false);

    private void Pop()
    {
        _pages.Pop();
        ShowTopPage();
    }

    private void ShowTopPage()
    {
        _pageHolder.Clear();
        if (!_pages.TryPeek(out var page))
            return;
        _title.Text = page.title;
        _pageHolder.Add(new PageView(page));
    }
}
