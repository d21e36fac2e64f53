namespace Solitaire.Spider;

public sealed partial class SpiderGameController
{
    // The cards are put away while a replay has the table.
    private bool CanViewSolution =>
        Game.GameState is GameState.Initialized or GameState.Playing && sharedData.playingCardRoot.Active;

    private Routine? _solutionOpening;

    public void OnViewSolution()
    {
        SpiderReplayGameController.Check(Game.seed);
        if (sharedData.SpiderData.unlockSolution)
            ShowSolution(isUndo: false);
        else if (CanViewSolution)
            sharedData.uiController.watchAdDialog.Show(() => ShowSolution(isUndo: false));
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        sharedData.uiController.buttonSolution.Interactable = CanViewSolution;
    }

    protected override void ConfirmNewGame(StandardDialog.CallBack answers)
    {
        var ui = sharedData.uiController;
        ui.OfferSolution(sharedData.SpiderData, ui.standardDialog.Close, () => ShowSolution(isUndo: false));
        base.ConfirmNewGame(new(
            answers.OnAccept + ui.watchAdBottomDialog.Close, answers.OnCancel + ui.watchAdBottomDialog.Close));
    }

    private void ShowSolution(bool isUndo)
    {
        if (CanViewSolution && _solutionOpening is not { IsDone: false })
            _solutionOpening = StartRoutine(OpenSolution(isUndo));
    }

    /// <summary>Opens once the solution has been checked, which has mostly been done while its offer was shown.</summary>
    private IEnumerator<Wait> OpenSolution(bool isUndo)
    {
        var check = SpiderReplayGameController.Check(Game.seed);
        if (!check.IsCompleted)
            yield return Wait.For(check);
        if (!CanViewSolution)
            yield break;
        // A solution that cannot be played leaves the game as it is, with a word of why.
        if (isUndo && check.Result is not null)
            GameHub.Process(new UndoAction());
        sharedData.SpiderData.unlockSolution = true;
        GameHub.AddEvent(new TapEvent(TapTarget.Screen));
        GameHub.AddEvent(new ViewSolutionStartEvent(check.Result));
    }
}
