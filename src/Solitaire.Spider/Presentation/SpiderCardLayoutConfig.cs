using GameCore.UniversalUI;

namespace Solitaire.Spider;

/// <summary>The layout values of the Spider table.</summary>
public sealed class SpiderCardLayoutConfig() : CardLayoutConfig<SpiderCardLayoutConfig.CardLayoutInfo>(_landscape, _portrait)
{
    private static readonly CardLayoutInfo _landscape = new()
    {
        resolutionName = ResolutionPreset.kLandscape,
        minCardsDown = 4.7f,
        cardPaddingX = 0.14f,
        tableauPaddingX = 0.3f,
        tableauOffsetX = 0.42f,
        tableauOffsetY = 0.3f,
        dealOffsetX = 0.3f,
        dealOffsetY = 0.3f,
        finishOffsetY = 0.3f,
        cardPaddingY_Down_InPercent = 0.1f,
        cardPaddingY_Up_InPercent = 0.25f,
        cardDealPadding_InPercent = 0.11f,
        cardFinishedPadding_InPercent = 0.2f,
        maxSqueezeUnreveal = 0.65f,
        maxSqueezeUnmovable1 = 0.3f,
        maxSqueezeMovable = 0.36f,
        maxSqueezeUnmovable2 = 0.6f,
    };

    private static readonly CardLayoutInfo _portrait = _landscape with
    {
        resolutionName = ResolutionPreset.kPortrait,
        minCardsDown = 6.2f,
        cardPaddingX = 0.07f,
        tableauPaddingX = 0.12f,
        tableauOffsetY = 0.45f,
        dealOffsetX = 0.12f,
        cardPaddingY_Down_InPercent = 0.16f,
        cardPaddingY_Up_InPercent = 0.42f,
        cardDealPadding_InPercent = 0.2f,
        cardFinishedPadding_InPercent = 0.55f,
        maxSqueezeUnmovable1 = 0.58f,
        maxSqueezeMovable = 0.6f,
        maxSqueezeUnmovable2 = 0.35f,
    };

    public sealed record CardLayoutInfo : BaseCardLayoutInfo
    {
        /// <summary>The margins of the stock, and in landscape the one above the finished piles.</summary>
        public float dealOffsetX, dealOffsetY, finishOffsetY;

        /// <summary>The gap between the columns and, in landscape, the side piles; and the gap above the columns.</summary>
        public float tableauOffsetX, tableauOffsetY;

        /// <summary>The steps between the deal piles and between the finished piles, as fractions of a card.</summary>
        public float cardDealPadding_InPercent, cardFinishedPadding_InPercent;
    }
}
