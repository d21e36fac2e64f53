using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>What the table does between the winning move and the win dialog.</summary>
public interface IWinAnimation
{
    /// <summary>A new sequence, for the caller to queue.</summary>
    Sequence AnimSequence(GameSharedData data);
}

/// <summary>For a player who has switched win animations off.</summary>
public sealed class EmptyWinAnimation : IWinAnimation
{
    public Sequence AnimSequence(GameSharedData data) => new();
}

/// <summary>The cards of the finished piles leap off the table, each pile from its King down.</summary>
/// <param name="turns">For each pile, how many piles' worth of time it waits.</param>
public abstract class CardJumpWinAnimation(params int[] turns) : IWinAnimation
{
    private const float DelayStartTime = 1;
    private const float DelayPerCard = 0.05f;
    private const float DelayPerPile = 0.2f;
    private const float CardStepTime = 0.75f;
    private const float kHopHeight = 4;
    private const int kHops = 4;

    private static readonly Vector2 _portraitHop = new(2, -5.25f);
    private static readonly Vector2 _landscapeHop = new(5, -3);

    public Sequence AnimSequence(GameSharedData data)
    {
        var sequence = new Sequence();
        foreach (var (pile, turn) in data.Game.GoalPiles.Zip(turns))
        {
            var start = DelayStartTime + (DelayPerPile + DelayPerCard * Card.kRankCount) * turn;
            var hop = Hop(data.visualHelper, pile.Id);
            sequence.InsertCallback(start, () => SignalHub.Fire<EndGameAnim1Signal>());
            foreach (var (index, card) in pile.Cards.OrderByDescending(card => card.rank).Index())
            {
                var (view, place) = (data.cardRendererMap[card.id], data.RestingPlace(card.id));
                var leap = view.DoLeapAway(place, hop, kHopHeight, kHops, CardStepTime);
                sequence.Insert(start + index * DelayPerCard, leap);
            }
        }

        return sequence;
    }

    /// <summary>A hop heads across the table, and is lengthened where the last one would end in view.</summary>
    private static Vector2 Hop(VisualHelper layout, int pileId)
    {
        var (camera, from) = (VisualHelper.cameraAutoSize, layout.PilePos(pileId));
        var hop = DeviceScreen.Orientation == Orientation.Portrait ? _portraitHop : _landscapeHop;
        var side = layout.PilePos(PileIds.kFinished + 1).X > 0 ? -1 : 1;
        var wayOut = new Vector2(camera.Right - side * from.X, from.Y - camera.Bottom) + layout.cardSize * 0.6f;
        var stretch = wayOut / Vector2.Abs(hop * kHops);
        return hop with { X = side * hop.X } * Math.Max(1, Math.Min(stretch.X, stretch.Y));
    }
}
