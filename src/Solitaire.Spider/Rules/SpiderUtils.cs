namespace Solitaire.Spider;

/// <summary>Spider's seeds and runs. Nothing here keeps state, so any thread may ask about its own game.</summary>
public static partial class SpiderUtils
{
    /// <summary>A seed is its suit count times this, plus the number of the deal.</summary>
    public const int kSeedsPerSuitCount = 10_000_000;

    public static int GetNumberOfSuits(int seed) => seed / kSeedsPerSuitCount;

    public static bool IsValidSeed(int seed) => seed is >= 10_000_000 and <= 29_999_999 or >= 40_000_000 and <= 49_999_998;

    /// <summary>How many face-down cards the column begins with.</summary>
    public static int GetUnrevealCount(CardCollection column) => column.Cards.TakeWhile(card => !card.isReveal).Count();

    /// <summary>The length of the column's bottom run.</summary>
    public static int GetRunsCount(CardCollection tableau) => tableau.RunLength(SpiderConstant.kRunRule);

    /// <summary>The face-up run that ends at an index of a column, by default at its last card. It may be empty.</summary>
    public static SubCardCollection GetSubCollectionFromTableau(SpiderGameData game, int tableauId, int startIndex = int.MaxValue)
    {
        var column = game.cardCollectionMap[tableauId];
        var run = new SubCardCollection { isSuccess = true, tableau = column, collection = new(game.cardMap, game.RunRule) };
        var index = Math.Min(startIndex, column.Count - 1);
        for (; index >= 0 && column.CardAt(index).isReveal && run.collection.TryInsert(column[index]); index--)
            (run.cardIndex, run.cardId) = (index, column[index]);
        return run;
    }
}
