/*
 * Opens the common win dialog for a FreeCell game, taking the player's progress from
 * FreeCellUserData.
 */
namespace Solitaire.FreeCell;

/// <summary>FreeCell's win dialog.</summary>
public sealed class WinGameDialog : BaseWinGameDialog
{
    protected override GameUserData Player => Records.Get<FreeCellUserData>();

    public void Show(FreeCellGameData gameData, StatisticsData statistics) => base.Show(gameData, statistics);
}
