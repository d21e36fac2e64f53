namespace Solitaire;

/// <summary>How both games number their piles: columns from 0, the stock or free cells from 10, finished piles from 20.</summary>
public static class PileIds
{
    public const int kTableau = 0;
    public const int kSide = 10;
    public const int kFinished = 20;

    public static bool IsTableau(int id) => id is >= kTableau and < kSide;

    public static bool IsSide(int id) => id is >= kSide and < kFinished;

    public static bool IsFinished(int id) => id >= kFinished;
}
