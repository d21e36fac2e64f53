/*
 * Gives the base handler six foundation animations to work with, books the won game's time and
 * moves, and shows the same statistics record in the win dialog.
 */
namespace Solitaire.FreeCell;

/// <summary>Books a FreeCell win.</summary>
public sealed class WinGameEventHandler() : BaseWinGameEventHandler<FreeCellGameSharedData>(
    new CardJumpWinAnimation1(), new CardJumpWinAnimation2(), new CardJumpWinAnimation3(),
    new CardJumpWinAnimation4(), new CardJumpWinAnimation5(), new CardJumpWinAnimation6())
{
    protected override int RewardXP => Records.Get<FreeCellXPConfig>().randomGameXP;

    private static StatisticsData Statistics => Records.Get<StatisticsData>();

    /// <summary>
    /// The game's Version is booked as its number of moves.
    /// </summary>
    protected override void UpdateStatistics() =>
        Statistics.BookOnce(Game, statistics => statistics.AddWin(Game.time, moves: Game.Version));

    protected override void ShowDialog() => Data.uiController.winGameDialog.Show(Data.FreeCellData, Statistics);
}
