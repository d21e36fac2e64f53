namespace Solitaire;

/// <summary>Tells the player that no move is left. The dialog leaves as soon as the game changes, whatever changed it.</summary>
public class OutOfMovesEventHandler : TableEventHandler<OutOfMovesEvent>
{
    private bool _isOpen;

    protected virtual string AcceptCaption => "New Game";

    protected override void Initialize() => DataSource.OnGameDataChanged += _ => Close();

    // By the time the turn has been shown, a quick player may have made another.
    protected override void Handle(OutOfMovesEvent e) => AfterAnimations(() =>
    {
        if (!_isOpen && Game.hintEvents.Count == 0 && Game.GameState != GameState.Ended)
            Open();
    });

    protected virtual void Accept() => SignalHub.Fire(new NewGameRequestSignal());

    /// <summary>The moment to show something along with the dialog.</summary>
    protected virtual void OnOpening() { }

    /// <summary>Follows each <see cref="OnOpening"/> once, however the dialog came to close.</summary>
    protected virtual void OnClosed() { }

    protected void Close()
    {
        if (!_isOpen)
            return;
        _isOpen = false;
        Data.uiController.standardDialog.Close();
        OnClosed();
    }

    private void Open()
    {
        _isOpen = true;
        SignalHub.Fire<OutOfMovesSignal>();
        OnOpening();
        Data.uiController.standardDialog.Show(
            "No more moves!", "You have run out of moves. Good game!", AcceptCaption, "Undo",
            new(OnAccept: () => Answer(Accept), OnCancel: () => Answer(() => SignalHub.Fire<UndoRequestSignal>())));
    }

    private void Answer(System.Action request)
    {
        request();
        Close();
    }
}
