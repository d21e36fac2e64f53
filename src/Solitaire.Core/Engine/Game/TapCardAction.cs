using System.Runtime.InteropServices;

namespace Solitaire;

/// <summary>Moves a run to wherever it goes best.</summary>
public sealed class TapCardAction(SubCardCollection subCardCollection) : Action
{
    public readonly SubCardCollection subCardCollection = subCardCollection;
}

/// <summary>
/// Chooses the best listed move, but avoids where the run has just been, so that repeated taps tour its places.
/// </summary>
public abstract class BaseTapCardActionExecutor(TableauLock tableauLock) : ActionExecutor<TapCardAction>
{
    // Outweighs any difference between scores.
    private const int kRevisitPenalty = 100000;

    private readonly List<int> _previousTableauIds = [];
    private SubCardCollection? _savedResult;

    public void ResetSavedMoves()
    {
        _savedResult = null;
        _previousTableauIds.Clear();
    }

    protected override bool Execute(TapCardAction request)
    {
        var run = request.subCardCollection;
        if (_savedResult?.IsEqual(run) != true)
        {
            ResetSavedMoves();
            _savedResult = run;
            _previousTableauIds.Add(run.tableau.Id);
        }

        if (ChooseTarget(run) is not { } targetId)
        {
            DataSource.AddEvent(new TapCardFailedEvent(run));
            ResetSavedMoves();
            return false;
        }

        if (tableauLock.IsLock(targetId))
        {
            // The touch has lifted the run, and no move will bring it down.
            DataSource.AddEvent(new TapEvent(TapTarget.ReleaseCard, selectingCards: run));
            return false;
        }

        _previousTableauIds.Remove(targetId);
        _previousTableauIds.Add(targetId);
        Move(run, targetId);
        return true;
    }

    protected abstract void Move(SubCardCollection run, int targetId);

    private int? ChooseTarget(SubCardCollection run)
    {
        HintScoreData? best = null;
        foreach (ref var move in CollectionsMarshal.AsSpan(((CardGameData)DataSource.Data).hintScoreDatas))
        {
            if (!move.subCardCollection.IsEqual(run))
                continue;
            move.score -= (_previousTableauIds.IndexOf(move.toCollectionId) + 1) * kRevisitPenalty;
            if (best is null || move.score > best.Value.score)
                best = move;
        }

        return best?.toCollectionId;
    }
}
