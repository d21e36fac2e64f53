/*
 * Builds all the controls of the dialog once, in the constructor. There are two bodies and two
 * button rows, one pair for choosing the game and one for the tutorial. Both pairs are laid into
 * the same places of the panel, and the tutorial's starts hidden, so changing between them only
 * means changing which is active. The handlers in the rest of the class do that, and fill the
 * tutorial's labels and picture box, which start empty.
 */
using static Solitaire.Widgets;

namespace Solitaire.Spider;

public sealed partial class SelectDifficultyDialog
{
    private const float kWidth = 480;
    private const float kPictureHeight = 168;
    /// <summary>
    /// A page's text gets at least this height, so turning from a long text to a short one does not
    /// move the buttons as long as both fit in it.
    /// </summary>
    private const float kPageTextHeight = 66;

    /// <summary>
    /// The options are made from SuitCounts in its own order, because OnLetsPlay uses the active
    /// index to look up the count in that same list.
    /// </summary>
    private readonly RadioButtons _radioNumberOfSuits =
        new([.. SpiderConstant.SuitCounts.Select(SpiderStatisticsBlockUI.SuitName)]);
    private readonly ToggleButton _toggleWinningDeal = new();
    private readonly ToggleButton _toggleGameAssistant = new();
    private readonly Label _howToPlayHeading = Title("");
    private readonly Label _howToPlayTitle = Caption("").Centered();
    private readonly Label _howToPlayContent = Paragraph("").Centered().At(Anchor.TopEdge);
    private readonly Box _howToPlayPicture = new() { Height = kPictureHeight, Color = Style.Well, Radius = Style.ControlRadius };
    private readonly Element _selectGameModePanel, _selectGameModeButtons, _howToPlayPanel, _howToPlayButtons;
    private readonly Button _buttonPrevious, _buttonNext;

    public SelectDifficultyDialog()
    {
        _selectGameModePanel = Column(Space.Large,
            Column(Space.Small,
                Title("Choose your game"),
                Paragraph("One suit is a gentle start, two need a plan, and four are for experts.").Centered()),
            _radioNumberOfSuits,
            Setting("Winnable deals", "Only deals that are known to have a solution.", _toggleWinningDeal),
            Setting("Game assistant", AssistantLine("Spider"), _toggleGameAssistant));
        _selectGameModeButtons = Row(Space.Small,
            Button("How to play", OnHowToPlay).Emits("select_difficulty_howtoplay").Grow(),
            Button("Let's play", OnLetsPlay, Emphasis.Primary).Grow());

        _howToPlayPanel = Column(Space.Medium,
            _howToPlayHeading,
            _howToPlayPicture,
            new Element(_howToPlayContent) { MinSize = new(0, kPageTextHeight) });
        // The arrows are stored in fields while the row is being built, as ShowPage has to disable
        // them at either end of the pages.
        _howToPlayButtons = Row(Space.Small,
            _buttonPrevious = IconButton(Icons.ChevronLeft, OnHowToPlayPrevious, Emphasis.Normal).Named("Previous"),
            _howToPlayTitle.Sized(Style.ControlHeight),
            _buttonNext = IconButton(Icons.ChevronRight, OnHowToPlayNext, Emphasis.Normal).Named("Next"),
            Spacer(),
            Button("Got it", OnHowToPlayClose, Emphasis.Primary).Padded(Insets.Symmetric(Space.Large, 0)));

        Panel(
            new Element(_selectGameModePanel, _howToPlayPanel.Hidden()),
            new Element(_selectGameModeButtons, _howToPlayButtons.Hidden()),
            kWidth);
    }
}
