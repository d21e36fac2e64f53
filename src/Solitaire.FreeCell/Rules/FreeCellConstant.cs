/*
 * Fixes how many piles of each kind there are, where their ids start and how cards build on them,
 * for rules and layout alike. A pile's id is its group's start plus its index, so the second free
 * cell is kFreeCellPileStartId + 1.
 */
namespace Solitaire.FreeCell;

/// <summary>The piles of FreeCell.</summary>
public static class FreeCellConstant
{
    public const int kTableauPileStartId = PileIds.kTableau;
    public const int kFreeCellPileStartId = PileIds.kSide;
    public const int kFinishedPileStartId = PileIds.kFinished;

    public const int kColumnCount = 8;
    public const int kFreeCellCount = 4;
    public const int kFinishedPileCount = 4;

    public const CollectionRule kRunRule = CollectionRule.AlternatingColors | CollectionRule.BuildingDown;
    public const CollectionRule kFoundationRule = CollectionRule.SameSuit | CollectionRule.BuildingUp;

    public static bool IsTableauPile(int id) => PileIds.IsTableau(id);

    public static bool IsFreeCellPile(int id) => PileIds.IsSide(id);

    public static bool IsFinishedPile(int id) => PileIds.IsFinished(id);
}
