namespace Solitaire.Spider;

/// <summary>The piles of Spider and what moves are worth.</summary>
public static class SpiderConstant
{
    public const int kTableauPileStartId = PileIds.kTableau;
    public const int kDealPileStartId = PileIds.kSide;
    public const int kFinishedPileStartId = PileIds.kFinished;

    public const int kColumnCount = 10;
    public const int kDealPileCount = 5;
    public const int kFinishedPileCount = 8;

    public const int kStartScore = 500;
    public const int kMoveScore = -1;
    public const int kFinishedRunScore = 100;

    /// <summary>Moves only cost, and a run that is undone takes its points back, so every run finished is the most.</summary>
    public const int kHighestScore = kStartScore + kFinishedPileCount * kFinishedRunScore;

    /// <summary>Any card may be laid on the next higher one, but only a run of one suit moves together.</summary>
    public const CollectionRule kRunRule = CollectionRule.SameSuit | CollectionRule.BuildingDown;

    public static IReadOnlyList<int> SuitCounts { get; } = [1, 2, 4];

    public static bool IsTableauPile(int id) => PileIds.IsTableau(id);

    public static bool IsDealPile(int id) => PileIds.IsSide(id);

    public static bool IsFinishedPile(int id) => PileIds.IsFinished(id);
}
