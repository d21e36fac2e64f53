namespace Solitaire;

public abstract partial class BaseGameController
{
    // The bar's buttons look ready while cards move, so a click that comes then is kept and honoured in its turn.
    private readonly Queue<(Func<bool> IsBusy, System.Action Act)> _keptClicks = new();

    /// <summary>Whether a click waits for the cards to come to rest.</summary>
    protected bool HasKeptClicks => _keptClicks.Count > 0;

    public void OnHintClicked() => WhenAtRest(SharedData.tableauLock.HasAnyLock, () =>
    {
        if (CanHint && Held is null)
            Process(new HintAction());
    });

    public void OnUndoClicked() => WhenAtRest(SharedData.animController.IsPlayingAndNotUndoing, () =>
    {
        if (CanUndo && Held is null)
            Process(new UndoAction());
    });

    public void OnNewGameClicked() => WhenAtRest(SharedData.tableauLock.HasAnyLock, () =>
    {
        if (Game.Version < kFirstMoveVersion || Game.GameState == GameState.Ended)
            AbandonGame();
        else
            ConfirmNewGame(new(OnAccept: AbandonGame));
    });

    private void WhenAtRest(Func<bool> isBusy, System.Action act)
    {
        if (_keptClicks.Count == 0 && !isBusy())
            act();
        else
            _keptClicks.Enqueue((isBusy, act));
    }

    private void HonourKeptClicks()
    {
        // A game that has ended meanwhile has given the table to its win.
        if (Game.GameState == GameState.Ended)
            DropKeptClicks();
        while (_keptClicks.TryPeek(out var click) && !click.IsBusy())
        {
            _keptClicks.Dequeue();
            click.Act();
        }
    }

    /// <summary>A new deal makes the clicks that were meant for the last one pointless.</summary>
    private void DropKeptClicks() => _keptClicks.Clear();
}
