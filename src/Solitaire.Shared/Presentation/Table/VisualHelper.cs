using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>A table's layout: where each pile and each card rests, in world units. It moves nothing itself.</summary>
public abstract partial class VisualHelper(BaseUIController ui)
{
    private static readonly Vector2 _originalCardSize = CardArt.Size / Sprite.kUnitsPerWorldUnit;

    /// <summary>Each card's resting place, as of the last refresh of its pile.</summary>
    public readonly Dictionary<int, Vector3> cardPositionMap = [];

    private readonly HashSet<int> _hiddenCards = [];

    public static CameraAutoSize cameraAutoSize => Locator<CameraAutoSize>.Instance;

    public Vector2 cardSize { get; private set; }

    public float cardScale => cardSize.X / _originalCardSize.X;

    public Vector2 tableauStartPos { get; protected set; }

    /// <summary>The piles that show an outline while they are empty, each with its outline.</summary>
    public abstract IEnumerable<(int PileId, Sprite Outline)> Placeholders { get; }

    /// <summary>The rectangles in which a touch or a drop belongs to a pile.</summary>
    public abstract IEnumerable<TableauBound> Bounds { get; }

    protected static bool IsPortrait => DeviceScreen.Orientation == Orientation.Portrait;

    protected abstract BaseCardLayoutInfo Info { get; }

    // The edges of the room for the table: the view, less its unsafe bands, the bars and the margins of a wide screen.
    protected float Left { get; private set; }

    protected float Right { get; private set; }

    protected float Top { get; private set; }

    protected float Bottom { get; private set; }

    /// <summary>Fits the table to the screen. The position map is refreshed separately.</summary>
    public abstract void CalculateLayout();

    /// <summary>Puts the side piles on the side that the player has chosen.</summary>
    public abstract void UpdateLayoutDirection();

    public abstract TableauBound GetTableauBound(int tableauIndex);

    /// <summary>Where the first card of a pile lies.</summary>
    public abstract Vector2 PilePos(int pileId);

    /// <summary>Whether the card at its resting place is drawn; those buried in a squared-up pile are not.</summary>
    public bool IsShown(int cardId) => !_hiddenCards.Contains(cardId);

    public void UpdateAllPositionMaps(CardGameData gameData) => UpdateAllPositionMaps(gameData, gameData.cardCollectionMap.Keys);

    public void UpdateAllPositionMaps(CardGameData gameData, params IEnumerable<int> collectionIds)
    {
        foreach (var pile in collectionIds.Select(id => gameData.cardCollectionMap[id]))
        {
            _hiddenCards.ExceptWith(pile);
            if (PileIds.IsTableau(pile.Id))
            {
                UpdateTableauPositionMap(gameData, pile);
                continue;
            }

            foreach (var (index, cardId) in pile.Index())
                cardPositionMap[cardId] = new(PilePos(pile.Id), DepthInPile(pile.Id, index));
            _hiddenCards.UnionWith(pile.Where((_, index) => index != ShownIndex(pile)));
        }
    }

    /// <summary>Where a run's first card would land on a pile.</summary>
    public Vector2 GetHintPos(CardGameData gameData, int pileId) =>
        PileIds.IsTableau(pileId) && gameData.cardCollectionMap[pileId] is [.., var lastId]
            ? cardPositionMap[lastId].AsVector2() - new Vector2(0, cardPaddingY_Up)
            : PilePos(pileId);

    /// <summary>Measures the room and sizes the cards so that so many of them, and the gaps, fill its width.</summary>
    protected void FitCards(int cardsAcross, float gaps)
    {
        var (camera, safe, bars) = (cameraAutoSize, Screen.SafeArea, ui.BarInsets);
        var unitsPerPixel = camera.Height / Screen.Height;
        Top = camera.Top - (safe.Top + bars.Top) * unitsPerPixel;
        Bottom = camera.Top - (safe.Bottom - bars.Bottom) * unitsPerPixel;

        var widest = (safe.Width * unitsPerPixel - gaps) / cardsAcross;
        var tallest = (Top - Bottom) / Info.minCardsDown;
        cardSize = _originalCardSize * Math.Min(widest / _originalCardSize.X, tallest / _originalCardSize.Y);

        var (middle, width) = (camera.Left + safe.MidX * unitsPerPixel, cardsAcross * cardSize.X + gaps);
        (Left, Right) = (middle - width / 2, middle + width / 2);
    }

    protected Vector2 ColumnPos(int column) => tableauStartPos + new Vector2((cardSize.X + Info.cardPaddingX) * column, 0);

    /// <summary>A pile's hit rectangle: a card and its gap wide, reaching so far from its first card's centre.</summary>
    protected TableauBound Bound(int pileId, float above, float below)
    {
        var (center, reach) = (PilePos(pileId), (cardSize.X + Info.cardPaddingX) / 2);
        return new(pileId, center.X - reach, center.X + reach, center.Y - below, center.Y + above);
    }

    protected virtual float DepthInPile(int pileId, int index) => -(index + 1);

    /// <summary>Which card of a squared-up pile is the one that is drawn.</summary>
    protected virtual int ShownIndex(CardCollection pile) => pile.Count - 1;
}
