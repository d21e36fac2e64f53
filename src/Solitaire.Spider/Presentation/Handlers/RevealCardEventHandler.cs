/*
 * Turns one card over as a queued animation, whose time is scaled by RevealReverseRatio when the
 * event is a reverse one.
 */
namespace Solitaire.Spider;

/// <summary>Turns a card over.</summary>
public sealed class RevealCardEventHandler : TableEventHandler<RevealCardEvent>
{
    protected override void Handle(RevealCardEvent e)
    {
        var time = visualConfig.RevealCardTime * (e.isReverse ? visualConfig.RevealReverseRatio : 1);
        Enqueue(new Sequence().Append(Data.cardRendererMap[e.cardId].DoReveal(e.isReveal, time)), e.isReverse);
    }
}
