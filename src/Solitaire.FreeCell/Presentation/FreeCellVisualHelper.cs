/*
 * Computes where FreeCell's sixteen piles lie and which areas belong to them. CalculateLayout fits
 * the cards to the screen, then UpdateLayoutDirection turns their size into a starting point for
 * each group of piles and a step between neighbouring cells or foundations. PilePos and the bounds
 * build on these values, so the layout has to be calculated before they are asked for.
 */
using static Solitaire.FreeCell.FreeCellConstant;

namespace Solitaire.FreeCell;

/// <summary>Eight columns, with the cells and foundations above them in portrait and on either side otherwise.</summary>
public sealed class FreeCellVisualHelper(BaseUIController ui) : VisualHelper(ui)
{
    private readonly FreeCellCardLayoutConfig _config = new();
    private Vector2 _step;

    /// <summary>Where the deck lies that a game is dealt from.</summary>
    public Vector2 dealStartPos { get; private set; }

    public Vector2 freeCellStartPos { get; private set; }

    public Vector2 finishedStartPos { get; private set; }

    public override IEnumerable<(int, Sprite)> Placeholders =>
        Bounds.Select(bound => bound.tableauId)
            .Select(id => (id, IsFinishedPile(id) ? CardArt.EmptyFoundation : CardArt.EmptyPlace));

    public override IEnumerable<TableauBound> Bounds => Enumerable.Range(0, kColumnCount).Select(GetTableauBound)
        .Concat(Enumerable.Range(0, kFreeCellCount).Select(GetFreeCellBound))
        .Concat(Enumerable.Range(0, kFinishedPileCount).Select(GetFinishedBound));

    protected override FreeCellCardLayoutConfig.CardLayoutInfo Info => _config.GetCardLayoutInfo();

    public override void CalculateLayout()
    {
        // Eight columns have seven gaps between them: in portrait, 7 * 0.12 + 2 * 0.15 = 1.14
        // units are not card.
        var gaps = (kColumnCount - 1) * Info.cardPaddingX + 2 * Info.tableauPaddingX;
        if (IsPortrait)
            FitCards(kColumnCount, gaps);
        else
            FitCards(kColumnCount + 2, gaps + 2 * Info.baseOffsetX);
        // Comes after the fit because the positions are derived from cardSize.
        UpdateLayoutDirection();
    }

    public override void UpdateLayoutDirection()
    {
        var (info, w, h) = (Info, cardSize.X, cardSize.Y);
        var rowY = Top - info.baseOffsetY - h / 2;
        // Cells and foundations run rightwards in portrait and downwards otherwise.
        _step = IsPortrait ? new(w + info.basePadding, 0) : new(0, -h - info.basePadding);
        var sideL = new Vector2(Left + info.baseOffsetX + w / 2, rowY);
        // Takes off three steps in portrait, so that the fourth pile ends at the right margin. In
        // landscape _step.X is 0 and the stack needs no shift.
        var sideR = new Vector2(Right - info.baseOffsetX - w / 2 - (kFreeCellCount - 1) * _step.X, rowY);
        var isRight = Records.Get<FreeCellUserData>().layoutDirection == LayoutDirection.Right;
        (freeCellStartPos, finishedStartPos) = isRight ? (sideR, sideL) : (sideL, sideR);
        // Landscape columns start beside sideL whichever group lies there, so swapping the sides
        // leaves them in place.
        tableauStartPos = IsPortrait
            ? new(Left + info.tableauPaddingX + w / 2, rowY - h - info.tableauPaddingY)
            : new(sideL.X + w + info.tableauPaddingX, rowY);
        dealStartPos = new(0, Bottom + info.dealOffsetY + h / 2);
    }

    public override TableauBound GetTableauBound(int tableauIndex) =>
        Bound(tableauIndex, above: cardSize.Y / 2, below: float.MaxValue);

    public TableauBound GetFreeCellBound(int index) => Bound(kFreeCellPileStartId + index, cardSize.Y / 2, cardSize.Y / 2);

    public TableauBound GetFinishedBound(int index) => Bound(kFinishedPileStartId + index, cardSize.Y / 2, cardSize.Y / 2);

    public Vector2 FreeCellPos(int index) => freeCellStartPos + index * _step;

    public Vector2 FinishedPos(int index) => finishedStartPos + index * _step;

    /// <summary>
    /// Any id that is neither a column nor a free cell is taken for a foundation.
    /// </summary>
    public override Vector2 PilePos(int pileId) =>
        IsTableauPile(pileId) ? ColumnPos(pileId)
        : IsFreeCellPile(pileId) ? FreeCellPos(pileId - kFreeCellPileStartId)
        : FinishedPos(pileId - kFinishedPileStartId);
}
