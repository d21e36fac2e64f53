namespace Solitaire.FreeCell;

/// <summary>FreeCell's runs.</summary>
public static class FreeCellUtils
{
    /// <summary>The length of the movable run at the end of a column.</summary>
    public static int GetRunsCount(CardCollection pile) => pile.RunLength(FreeCellConstant.kRunRule);
}
