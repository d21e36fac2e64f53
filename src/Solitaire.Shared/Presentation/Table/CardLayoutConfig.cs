using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>The values of a table's layout that both games have, in world units unless they are fractions.</summary>
public abstract record BaseCardLayoutInfo
{
    public required string resolutionName;
    public float cardPaddingX;
    public float tableauPaddingX;

    /// <summary>The table is at least this many cards high. On a screen too low for that, its side margins widen.</summary>
    public float minCardsDown;

    /// <summary>The steps below a face-down and a face-up card, as fractions of the card's height.</summary>
    public float cardPaddingY_Down_InPercent, cardPaddingY_Up_InPercent;

    /// <summary>How much of its spacing each group of a long column gives up, in the order in which they do.</summary>
    public float maxSqueezeUnreveal, maxSqueezeUnmovable1, maxSqueezeMovable, maxSqueezeUnmovable2;
}

/// <summary>A table's layout records, one for each design resolution.</summary>
public abstract class CardLayoutConfig<TInfo>(params TInfo[] cardLayoutInfos) where TInfo : BaseCardLayoutInfo
{
    public TInfo GetCardLayoutInfo()
    {
        var best = ResolutionPreset.Orientations.BestMatchResolution();
        return cardLayoutInfos.FirstOrDefault(info => info.resolutionName == best?.name) ?? cardLayoutInfos[0];
    }
}
