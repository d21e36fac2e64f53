namespace Solitaire.Spider.Solver;

/// <summary>A search makes the same few moves over and over, so it reuses their commands.</summary>
internal sealed class SolverDragCardActionExecutor : DragCardActionExecutor
{
    // By the run's first card, its column and the target.
    private readonly MoveCardsCommand?[,,] _latestMoves =
        new MoveCardsCommand?[SpiderDeal.kTotalCard, SpiderConstant.kColumnCount, SpiderConstant.kColumnCount];

    protected override MoveCardsCommand MoveFor(SubCardCollection run, int targetId)
    {
        ref var move = ref _latestMoves[run.cardId, run.tableau.Id, targetId];
        if (move is null || !run.collection.Ids.SequenceEqual(move.cardIds))
            move = base.MoveFor(run, targetId);
        return move;
    }
}
