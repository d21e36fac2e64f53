/*
 * Carries a deal pile to the columns and back: column ids double as positions in the pile, so an
 * undo that visits the columns in the same order rebuilds the pile's own order.
 */
using Newtonsoft.Json;

namespace Solitaire.Spider;

/// <summary>Deals a deal pile: a card to each column, face up.</summary>
[JsonTypeName("sd")]
public sealed class DealCardsCommand : Command
{
    [JsonProperty("p")] public int pileId;

    public override IRequest Reverse() => new DealCardsCommand { pileId = pileId, IsReverse = true };
}

/// <summary>Deals the pile, or gathers it up again.</summary>
public sealed class DealCardsCommandExecutor : CommandExecutor<DealCardsCommand>
{
    protected override bool Execute(DealCardsCommand request)
    {
        var game = DataSource.SpiderData;
        var pile = game.cardCollectionMap[request.pileId];
        foreach (var column in game.tableauPiles)
        {
            var card = request.IsReverse ? column.Last : pile.CardAt(column.Id);
            card.isReveal = !request.IsReverse;
            if (request.IsReverse)
                column.RemoveAt(column.Count - 1);
            (request.IsReverse ? pile : column).Add(card);
        }

        // The ids are copied while the pile is whole: before it is cleared on a deal, after the
        // columns gave their cards back on an undo.
        DataSource.AddEvent(new DealCardsEvent(pile.Id, pile.ToArray(), request.IsReverse));
        if (!request.IsReverse)
            pile.Clear();
        return true;
    }
}
