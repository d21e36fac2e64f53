using static Solitaire.FreeCell.FreeCellConstant;

namespace Solitaire.FreeCell;

/// <summary>One game of FreeCell.</summary>
[JsonMembers(nameof(seed), nameof(time), nameof(cardMap), nameof(cardCollectionMap), nameof(tableauPiles), nameof(freeCells),
    nameof(finishedPiles), nameof(Version), nameof(GameState), nameof(GameType), nameof(EventHistories), nameof(TotalFreeCell),
    nameof(TotalEmptyTableau), nameof(gameId))]
public sealed class FreeCellGameData() : CardGameData(kColumnCount)
{
    public CardCollection[] freeCells = new CardCollection[kFreeCellCount];
    public FreeCellFinishPile[] finishedPiles = new FreeCellFinishPile[kFinishedPileCount];

    /// <summary>Whether cards may go up to the foundations by themselves just now.</summary>
    public bool canAutoMoveCard;

    /// <summary>How many have done so since that was last allowed.</summary>
    public int numAutoMoveCardSuccess;

    /// <summary>How many free cells are empty.</summary>
    public int TotalFreeCell => freeCells.Count(cell => cell is { Count: 0 });

    public int TotalEmptyTableau => tableauPiles.Count(column => column is { Count: 0 });

    public override int CardCount => FreeCellDeal.kTotalCard;

    public override CollectionRule RunRule => kRunRule;

    public override IReadOnlyList<CardCollection> GoalPiles => finishedPiles;

    public override IReadOnlyList<CardCollection> SidePiles => freeCells;

    protected override (int, int, int) PileCounts => (kColumnCount, kFreeCellCount, kFinishedPileCount);

    /// <summary>
    /// The longest run that could reach the column card by card, through the free cells and other empty columns.
    /// </summary>
    public int MoveLimit(CardCollection column) => (TotalFreeCell + 1) << (TotalEmptyTableau - (column.Count == 0 ? 1 : 0));

    protected override (CollectionRule Rule, int MaxCard) RulesOf(int pileId) => pileId switch
    {
        _ when IsTableauPile(pileId) => (kRunRule, int.MaxValue),
        _ when IsFreeCellPile(pileId) => (CollectionRule.None, 1),
        _ => (kFoundationRule, int.MaxValue),
    };

    protected override bool IsPossiblePosition() =>
        IsDeck(FreeCellDeal.Deal(seed)) && cardMap.All(card => card.isReveal)
        && freeCells.All(cell => cell.Count <= 1)
        && finishedPiles.All(pile => pile.Index().All(entry =>
            cardMap[entry.Item].rank == Rank.Ace + entry.Index && cardMap[entry.Item].IsSameSuit(cardMap[pile[0]])));

    protected override bool IsPossibleCommand(IRequest? command) => command is MoveCardsCommand move && IsPossibleMove(move);
}

/// <summary>Gives FreeCell's executors their model.</summary>
public static class FreeCellDataSourceExtension
{
    extension(IDataSource source)
    {
        public FreeCellGameData FreeCellData => (FreeCellGameData)source.Data;
    }
}
