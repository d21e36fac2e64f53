using Solitaire.Utils;

namespace Solitaire;

/// <summary>Takes the newest recorded turn back.</summary>
public sealed class UndoAction : Action;

/// <summary>Queues the reverses of a turn's commands, last first. A hub off the main thread must not fire the signal.</summary>
public sealed class UndoActionExecutor(bool firesSignal = true) : ActionExecutor<UndoAction>
{
    protected override bool IsValid(UndoAction request) => DataSource.Data.EventHistories.Count > 0;

    protected override bool Execute(UndoAction request)
    {
        var turn = DataSource.Data.EventHistories.Pop();
        while (turn.Count > 0)
            DataSource.Enqueue(turn.Pop().Reverse()!);
        if (firesSignal)
            SignalHub.Fire<UndoSignal>();
        return true;
    }
}
