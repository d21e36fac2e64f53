/*
 * Holds what differs when the table is played as Spider King: a save file for each suit count, and
 * seeds that come from the match data and not from ChooseDeal.
 */
namespace Solitaire.Spider;

public sealed partial class SpiderGameController
{
    private static bool IsSpiderKing => Records.Get<CommonUserData>().lastPlayGameID == GameID.SpiderKing;

    private static int SpiderKingSuit => Records.Get<CommonUserData>().spiderKingSuit;

    // A stage that has been won is behind the player: winning its deal again would count for the next one.
    public override void OnRestartGameClicked()
    {
        if (IsSpiderKing && Game.GameState == GameState.Ended)
            NewSpiderKingGame();
        else
            base.OnRestartGameClicked();
    }

    private void InitSpiderKingGame()
    {
        foreach (var control in sharedData.uiController.spiderKingDisableGOs)
            control.Active = false;
        // With a suit count of 2 the file is SKingSpiderSave_2.data, so the ladders and the
        // ordinary Spider game do not overwrite each other.
        InitGame($"SKingSpiderSave_{SpiderKingSuit}.data");
    }

    private void NewSpiderKingGame()
    {
        if (Records.Get<SpiderKingMatchData>().TryGetCurrentSeed(SpiderKingSuit, out var seed))
        {
            ProcessNewGame(seed, GameType.SpiderKing);
            return;
        }

        // Without a seed there is no game to control, so the bar is hidden and the dialog is given
        // the way back to the main menu.
        sharedData.uiController.SetControlBarVisibility(false);
        sharedData.uiController.standardDialog.ShowConnectionError(PauseGameDialog.BackToMainMenu);
    }
}
