using System.Runtime.CompilerServices;

namespace Solitaire;

/// <summary>How a card must relate to the card that it is laid on. Every flag that is set must hold.</summary>
[Flags]
public enum CollectionRule { None = 0, SameSuit = 1, AlternatingColors = 2, SameColor = 4, BuildingUp = 8, BuildingDown = 16 }

/// <summary>Applies a stacking rule.</summary>
public static class CollectionRuleExtension
{
    /// <summary>Whether <paramref name="second"/> may lie directly on <paramref name="first"/>.</summary>
    // Inlined, a rule that is a constant leaves only the checks of its own flags.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsQualified(this CollectionRule rule, Card first, Card second) =>
        ((rule & CollectionRule.BuildingDown) == 0 || first.IsBuildingDown(second))
        && ((rule & CollectionRule.BuildingUp) == 0 || first.IsBuildingUp(second))
        && ((rule & CollectionRule.SameSuit) == 0 || first.IsSameSuit(second))
        && ((rule & CollectionRule.SameColor) == 0 || first.IsSameColor(second))
        && ((rule & CollectionRule.AlternatingColors) == 0 || first.IsAlternatingColor(second));
}
