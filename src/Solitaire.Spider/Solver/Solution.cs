namespace Solitaire.Spider.Solver;

/// <summary>Tidies the line of play that a search has found.</summary>
public static class Solution
{
    /// <summary>
    /// Drops the pairs of plain moves that take a run somewhere and back while nothing else touches either pile.
    /// </summary>
    public static void Shorten(List<List<IRequest>> turns)
    {
        var open = new List<(MoveCardsCommand Move, List<IRequest> Turn)>();
        var cancelled = new HashSet<List<IRequest>>();
        foreach (var turn in turns)
        {
            if (turn.OfType<MoveCardsCommand>().FirstOrDefault() is not { } move)
            {
                open.Clear();
                continue;
            }

            var earlier = open.Find(entry => entry.Move.cardIds.SequenceEqual(move.cardIds));
            if (turn.Count == 1 && earlier.Turn is { Count: 1 } && IsWayBack(move, earlier.Move))
            {
                open.Remove(earlier);
                cancelled.UnionWith([earlier.Turn, turn]);
            }
            else
            {
                open.RemoveAll(entry => Touches(entry.Move, move.fromCollectionId) || Touches(entry.Move, move.toCollectionId));
                open.Add((move, turn));
            }
        }

        turns.RemoveAll(cancelled.Contains);
    }

    private static bool IsWayBack(MoveCardsCommand move, MoveCardsCommand earlier) =>
        move.fromCollectionId == earlier.toCollectionId && move.toCollectionId == earlier.fromCollectionId;

    private static bool Touches(MoveCardsCommand move, int pileId) =>
        move.fromCollectionId == pileId || move.toCollectionId == pileId;
}
