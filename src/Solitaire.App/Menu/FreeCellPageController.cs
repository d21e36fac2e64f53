/*
 * Fills the common menu page with FreeCell's content when the page is created. The saved session
 * sets the play button's words, the user data fills the rank widget, and the statistics decide
 * what stands below it. Compose then lays these out, with the play button starting the FreeCell
 * scene.
 */
using Solitaire.FreeCell;
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>The menu's FreeCell page: the game under way, the rank, and the statistics or else the rules.</summary>
public sealed class FreeCellPageController() : MenuPage(
    "Every card lies face up. The rest is up to you.",
    new((Rank.Eight, Suit.Heart), (Rank.Nine, Suit.Club), (Rank.Ten, Suit.Diamond),
        (Rank.Jack, Suit.Spade), (Rank.Queen, Suit.Heart)))
{
    private readonly RankInfoWidget _rankWidget = new() { Padding = Space.Medium };

    protected override void OnCreate()
    {
        ShowRunningGame(Records.Get<FreeCellSessionData>());
        _rankWidget.Setup(Records.Get<FreeCellUserData>());
        var statistics = Records.Get<StatisticsData>();
        // With no games played the figures would be empty, so the rules take their place. Grow
        // gives either one the height that the rank widget leaves.
        Compose(MainMenuController.OnFreeCellPlayPressed,
            _rankWidget, (statistics.gamesPlayed > 0 ? Figures(statistics) : Rules()).Grow());
    }

    /// <summary>
    /// The block's own header is off, since the section's heading stands in its place.
    /// </summary>
    private static Stack Figures(StatisticsData statistics) => Column(0,
        Section("Statistics"),
        new FreeCellStatisticsBlockUI { HasHeader = false }.With(block => block.UpdateData(statistics)));

    private static Stack Rules() => Column(0,
        Section("How to play"),
        Lines(
            Fact(Icons.Home, "Bring the suits home", "Build the four foundations up, from ace to king."),
            Fact(Icons.ChevronDown, "Build down in the columns", "Red goes on black, and black on red."),
            Fact(Icons.Hint, "Spend the free cells wisely", "The more are empty, the longer the run you can move."),
            Fact(Icons.Undo, "Take your time", "Any move can be taken back."),
            Fact(Icons.Chart, "Start your record", "Your statistics appear here after your first game.")));
}
