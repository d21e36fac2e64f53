/*
 * Builds a game's controls and decides how they share the screen. The constructor creates the
 * buttons, figures, pages and dialogs once and stacks them in layers: bars, then pages, then
 * dialogs, then toasts. ArrangeBars never rebuilds any of these; it only changes anchors, sizes
 * and fonts, so it can run again after each turn of the screen. Everything hangs on IsOneStrip.
 * Either the figures have their own bar at the top, or the top bar moves to the bottom edge, turns
 * transparent and shares one strip with the buttons.
 */
using GameCore.UniversalUI;
using static Solitaire.Widgets;

namespace Solitaire;

public abstract partial class BaseUIController
{
    public const float kBarHeight = 56;

    private const float kFiguresHeight = 36;
    private const float kRoomyWidth = 1000;
    private const float kNarrowestStrip = 560;
    private const float kNarrowestCaptions = 540;
    private const float kRoomyButton = 76;
    private const float kTightButton = 54;

    public readonly Label textGameNumber = Figure("").Tinted(Style.SecondaryText);
    public readonly Label textScore = Figure("");
    public readonly Label textTimer = Figure("");
    public readonly StandardDialog standardDialog = new();
    public readonly ToastNotification toastNotification = new();
    public readonly Button buttonNewGame, buttonRestart, buttonHint, buttonUndo;

    protected readonly SettingDialog _settingDialog = new();

    private readonly ThemeDialog _themeDialog = new();
    private readonly Stack _buttons;
    private readonly UniversalLayoutGroup _figures;
    private readonly SavesMark _savesMark = new();
    private readonly Stack _strip;
    private readonly BottomControlBar _topBar;
    private readonly BottomControlBar _bottomBar;
    private readonly Element _bars;
    /// <summary>
    /// Active only while a page is open. A click on it then closes the page through the same
    /// handler as the back key.
    /// </summary>
    private readonly Button _outsidePage = new() { IsQuiet = true, Active = false };
    /// <summary>
    /// Lets the pointer through, so it takes no clicks while it is still fading out after its page
    /// has been closed.
    /// </summary>
    private readonly Box _pageShade = new() { Alpha = 0, IgnoresPointer = true };

    /// <param name="ownButtons">The game's own buttons, which stand between those for playing and those for the pages.</param>
    protected BaseUIController(params Button[] ownButtons)
    {
        // Created before the buttons because the Menu button needs its Show method. Menu, Theme
        // and Settings are the only built-in buttons given an action here.
        var pauseDialog = new PauseGameDialog();
        _buttons = Row(0,
        [
            BarButton("Menu", Icons.Menu, pauseDialog.Show).With(menu => menu.Add(_savesMark.Dot)),
            buttonNewGame = BarButton("New game", Icons.NewGame),
            buttonRestart = BarButton("Restart", Icons.Restart),
            buttonHint = BarButton("Hint", Icons.Hint),
            buttonUndo = BarButton("Undo", Icons.Undo),
            .. ownButtons,
            BarButton("Theme", Icons.Theme, OnThemeClicked),
            BarButton("Settings", Icons.Settings, OnSettingClicked),
        ]);
        _figures = new(0, textGameNumber, textScore, textTimer);
        _strip = Row(Space.Medium, _figures, _savesMark).Padded(Insets.Symmetric(Space.Medium, 0));
        _topBar = new(Column(0, new UniversalSafeArea(SafeAreaPosition.Top), _strip));
        _buttons.Padded(Space.Tiny).Sized(height: kBarHeight);
        _bottomBar = new(Column(0, _buttons, new UniversalSafeArea(SafeAreaPosition.Bottom)))
        {
            Anchor = Anchor.BottomEdge,
            Color = Style.Bar,
            BlocksPointer = true,
        };
        // The bottom bar comes first, so that in one strip the transparent top bar with the
        // figures lies over it rather than behind it.
        _bars = Add(new Element(_bottomBar, _topBar));
        Add(new Element(_pageShade, _outsidePage, _themeDialog, _settingDialog));
        Dialogs = Add(new Element(pauseDialog, standardDialog));
        Add(toastNotification);
        _outsidePage.Clicked += OnBackKeyPressed;
    }

    /// <summary>The layer that further dialogs are added to: above the pages and earlier dialogs, below the toasts.</summary>
    public Element Dialogs { get; }

    /// <summary>The bands at the screen's top and bottom, in pixels, that the bars take up when shown.</summary>
    public Insets BarInsets => new(Top: IsOneStrip ? 0 : kFiguresHeight * PixelScale, Bottom: kBarHeight * PixelScale);

    /// <summary>
    /// A landscape screen narrower than 560 keeps two separate bars, since seven built-in buttons
    /// at 54 already take 378 and leave little for the figures.
    /// </summary>
    private bool IsOneStrip => DeviceScreen.Orientation == Orientation.Landscape && Size.X >= kNarrowestStrip;

    private void ArrangeBars()
    {
        // What counts as roomy depends on the arrangement. A landscape width of 700 is one strip
        // but below 1000, so the figures are stacked and the type is small; a portrait width of
        // 700 is above 540, so the figures stay in a row at full size.
        var isRoomy = Size.X >= (IsOneStrip ? kRoomyWidth : kNarrowestCaptions);
        var stacksFigures = IsOneStrip && !isRoomy;

        (_topBar.Anchor, _topBar.Color) = IsOneStrip ? (Anchor.BottomEdge, default) : (Anchor.TopEdge, Style.Bar);
        // Single throws unless the top bar holds exactly one safe area. In one strip it is
        // switched off, because the bar then no longer touches the top of the screen.
        _topBar.Descendants<UniversalSafeArea>().Single().Position = IsOneStrip ? SafeAreaPosition.None : SafeAreaPosition.Top;
        _figures.Type = stacksFigures ? UniLayoutGroupType.Vertical : UniLayoutGroupType.Horizontal;
        _figures.Height = IsOneStrip ? kBarHeight : kFiguresHeight;
        _figures.Gap = stacksFigures ? 0 : Space.Large;
        _figures.Justify = IsOneStrip && isRoomy ? Align.Start : Align.Center;
        _strip.Justify = IsOneStrip ? Align.Start : Align.Center;
        _savesMark.HasWords = isRoomy;
        foreach (var figure in _figures.Descendants<Label>())
            (figure.FontSize, figure.LineSpacing) = (isRoomy ? TextSize.Body : TextSize.Caption, 1.25f);

        _buttons.Justify = Align.End;
        foreach (var button in _buttons.Descendants<Button>())
        {
            // Each button must hold exactly one label or Single throws, and that goes for the
            // buttons a subclass passes to the constructor as well.
            var caption = button.Descendants<Label>().Single();
            caption.FontSize = isRoomy ? TextSize.Caption : TextSize.Tiny;
            // With no fixed width, the button gets its share of the bar from Flex below.
            // HasRoomForSavesMark relies on the fixed widths being set in one strip.
            button.Width = !IsOneStrip ? null : isRoomy ? kRoomyButton : kTightButton;
            // Where the buttons share a narrow bar, one with a caption of two words needs a little more of it.
            button.Flex = IsOneStrip ? 0 : caption.Text.Contains(' ') ? 1.25f : 1;
        }
    }

    // Where the figures share one strip with the buttons, a long game number or score may leave the badge no room there.
    private bool HasRoomForSavesMark()
    {
        if (!IsOneStrip)
            return true;
        // Endless width makes Measure give the width the content wants, not one squeezed to fit
        // the strip.
        var unbounded = new Vector2(float.PositiveInfinity, kBarHeight);
        // Adds up from the left edge: padding, figures, gap and badge, and then the width of each
        // active button. Hidden buttons count as nothing, so hiding one can make room for the
        // badge.
        var taken = _strip.Padding.Left + _figures.Measure(unbounded).X + _strip.Gap + _savesMark.Measure(unbounded).X;
        // It is asked every frame, so it counts without making garbage.
        for (var i = 0; i < _buttons.Children.Count; i++)
            taken += _buttons.Children[i] is Element { Active: true } button ? button.Width ?? 0 : 0;
        return taken + Space.Small <= Size.X;
    }
}
