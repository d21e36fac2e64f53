namespace Solitaire.Spider;

/// <summary>Hands the table to the solution's replay, and takes it back when that closes.</summary>
public sealed class ViewSolutionStartEventHandler : TableEventHandler<ViewSolutionStartEvent, SpiderGameSharedData>
{
    protected override void Handle(ViewSolutionStartEvent e)
    {
        if (e.steps is null)
        {
            Data.uiController.standardDialog.Show("No solution", "The solution of this deal is missing or damaged.", "Okay");
            return;
        }

        new SpiderReplayGameController { OnClose = OnReplayClosed }.StartReplay(Game.seed, e.steps, Data);
        ShowTable(false);
        Data.uiController.HideBars();
    }

    private void OnReplayClosed()
    {
        ShowTable(true);
        Data.uiController.ShowBars();
    }

    private void ShowTable(bool isShown)
    {
        Data.playingCardRoot.Active = Data.cardPlaceHolderRoot.Active = isShown;
        Data.uiController.IsTableCovered = !isShown;
        // A turn that is still playing out may yet open a dialog, which has to wait for the table.
        Data.uiController.Dialogs.FadeTo(isShown ? 1 : 0, BottomControlBar.kSlideTime);
    }
}
