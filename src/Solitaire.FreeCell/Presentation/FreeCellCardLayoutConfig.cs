using GameCore.UniversalUI;

namespace Solitaire.FreeCell;

/// <summary>The layout values of the FreeCell table.</summary>
public sealed class FreeCellCardLayoutConfig() : CardLayoutConfig<FreeCellCardLayoutConfig.CardLayoutInfo>(_landscape, _portrait)
{
    private static readonly CardLayoutInfo _landscape = new()
    {
        resolutionName = ResolutionPreset.kLandscape,
        minCardsDown = 4.55f,
        cardPaddingX = 0.16f,
        tableauPaddingX = 0.5f,
        baseOffsetX = 0.3f,
        baseOffsetY = 0.3f,
        basePadding = 0.16f,
        dealOffsetY = 0.3f,
        cardPaddingY_Up_InPercent = 0.27f,
        maxSqueezeUnmovable1 = 0.3f,
        maxSqueezeMovable = 0.36f,
        maxSqueezeUnmovable2 = 0.1f,
    };

    private static readonly CardLayoutInfo _portrait = _landscape with
    {
        resolutionName = ResolutionPreset.kPortrait,
        minCardsDown = 5.6f,
        cardPaddingX = 0.12f,
        tableauPaddingX = 0.15f,
        tableauPaddingY = 0.45f,
        baseOffsetX = 0.15f,
        basePadding = 0.06f,
        cardPaddingY_Up_InPercent = 0.38f,
        maxSqueezeUnmovable1 = 0.5f,
        maxSqueezeMovable = 0.55f,
        maxSqueezeUnmovable2 = 0.05f,
    };

    public sealed record CardLayoutInfo : BaseCardLayoutInfo
    {
        /// <summary>The margins of the free cells and foundations, and the gap between two of them.</summary>
        public float baseOffsetX, baseOffsetY, basePadding;

        /// <summary>In portrait, the gap between the free cells and the columns.</summary>
        public float tableauPaddingY;

        /// <summary>The margin below the deck that a game is dealt from.</summary>
        public float dealOffsetY;
    }
}
