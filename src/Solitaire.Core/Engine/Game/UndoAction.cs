namespace Solitaire;

/// <summary>Takes the newest recorded turn back.</summary>
public sealed class UndoAction : Action;

/// <summary>Refuses when there is no turn to undo. A hub off the main thread must not fire the signal.</summary>
public sealed class UndoActionExecutor(bool firesSignal = true) : ActionExecutor<UndoAction>
{
    protected override bool IsValid(UndoAction request) => DataSource.Data.EventHistories.Count > 0;

    protected override bool Execute(UndoAction request)
    {
        DataSource.EnqueueUndo();
        if (firesSignal)
            SignalHub.Fire<UndoSignal>();
        return true;
    }
}
