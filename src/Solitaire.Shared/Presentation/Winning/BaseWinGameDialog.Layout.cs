/*
 * Builds the win dialog's elements once, in the constructor, and then refits them to the window.
 * AddCell puts the rows both into the right-hand pane and into the shared _cells, whose order sets
 * the stripes here and the slide-in order in the animation. FitToScreen changes properties of
 * elements that already exist, so it can run again for a new size, but it needs a UICanvas above
 * the dialog.
 */
using static Solitaire.Widgets;

namespace Solitaire;

public abstract partial class BaseWinGameDialog
{
    private const string kTitle = "You won!";
    private const float kNarrowestTwoPanes = 600;
    private const float kRoomyPanesHeight = 560;
    private const float kRoomyColumnHeight = 800;

    protected readonly Label _textNewGame = Text("New Game");

    private readonly Label _title = Title(kTitle).Tinted(Style.Accent);

    // In a low window the title stands over the reward alone, which leaves the rows the whole height.
    private readonly Label _paneTitle = Title(kTitle).Tinted(Style.Accent);
    private readonly RewardBlock _reward = new();
    private readonly Stack _transformContent = Column(0);
    private readonly Particles _particle = new(Style.Confetti);
    private readonly Stack _panes;
    private readonly Element _panel;

    /// <param name="ownRows">The game's own rows, which follow the game number.</param>
    protected BaseWinGameDialog(params (string Id, string Title)[] ownRows)
    {
        _panes = Row(Space.Medium, Column(Space.Small, _paneTitle, _reward.Grow()), _transformContent);
        _panel = Panel(
            Column(Space.Medium, _title, _panes),
            footer: Row(Space.Medium,
                Button("Share", OnShareClicked, icon: Icons.Share).Grow(),
                Button(_textNewGame, OnNewGameClicked, Emphasis.Primary).Grow()));
        Add(_particle);

        // These ids have to match the ones that Show fills. The values of ownRows are not set
        // there, so a subclass supplies them through SetValue.
        AddCell("game_number", "Game number");
        foreach (var (id, title) in ownRows)
            AddCell(id, title);
        AddCell("time", "Time");
        AddCell("best_time", "Best time");
        AddCell("games_played", "Games played");
        AddCell("games_won", "Games won");
        AddCell("win_percentage", "Win percentage");
    }

    /// <summary>
    /// The count is read before the new cell is stored, so the first row gets the even colour. A
    /// repeated id would leave the earlier cell in the pane, out of reach of SetValue.
    /// </summary>
    private void AddCell(string id, string title) => _cells[id] = _transformContent.Add(new StatisticsCellUI
    {
        Name = title,
        Title = title,
        BGColor = _cells.Count % 2 == 0 ? Config.evenBGColor : Config.oddBGColor,
        Flex = 1,
    });

    private void FitToScreen()
    {
        var room = Closest<UICanvas>()!.Size;
        // A 700 by 500 window is wide but below 560 in height, so it is low: two panes and tight
        // rows. One of 700 by 900 is taller than wide, so it gets one roomy column.
        var isWide = room.X >= kNarrowestTwoPanes && room.X > room.Y;
        var isRoomy = room.Y >= (isWide ? kRoomyPanesHeight : kRoomyColumnHeight);
        var isLow = isWide && !isRoomy;

        _panel.Width = isWide ? Style.PageWidth : Style.DialogWidth;
        _panes.Axis = isWide ? Axis.Horizontal : Axis.Vertical;
        foreach (var pane in _panes.Children.Cast<Element>())
            pane.Flex = isWide ? 1 : 0;
        (_title.Active, _paneTitle.Active) = (!isLow, isLow);
        _title.FontSize = isRoomy ? TextSize.Display : TextSize.Title;
        _reward.Fit(isRoomy);
        foreach (var cell in _cells.Values)
            cell.Padding = Insets.Symmetric(Space.Medium, isLow ? 1 : isWide ? Space.Small : Space.Tiny);
    }
}
