/*
 * Works out where the piles of the table lie and how deep their cards are. CalculateLayout fits
 * the card size to the screen and then calls UpdateLayoutDirection, which derives the start
 * positions and steps from that size. PilePos and CardPosInDeal only read those, so a layout pass
 * has to come first. The side that the player prefers does not affect the card size, so a change
 * of side needs UpdateLayoutDirection alone.
 */
using static Solitaire.Spider.SpiderConstant;

namespace Solitaire.Spider;

/// <summary>Ten columns, with the stock and the finished piles above them in portrait and beside them otherwise.</summary>
public sealed class SpiderVisualHelper(BaseUIController ui) : VisualHelper(ui)
{
    /// <summary>
    /// The last deal pile is dealt first and lies at dealStartPos; the others are counted back from
    /// it.
    /// </summary>
    private const int kFrontDealIndex = kDealPileCount - 1;

    private readonly SpiderCardLayoutConfig _config = new();
    private Vector2 _dealStep;
    private Vector2 _finishedStep;

    /// <summary>Where the deal pile that is dealt first lies.</summary>
    public Vector2 dealStartPos { get; private set; }

    public Vector2 finishedStartPos { get; private set; }

    /// <summary>
    /// Each column has an empty place, the finished piles share one at the first of them, and the
    /// stock has none.
    /// </summary>
    public override IEnumerable<(int, Sprite)> Placeholders =>
        Enumerable.Range(0, kColumnCount).Append(kFinishedPileStartId).Select(id => (id, CardArt.EmptyPlace));

    public override IEnumerable<TableauBound> Bounds => Enumerable.Range(0, kColumnCount).Select(GetTableauBound);

    protected override SpiderCardLayoutConfig.CardLayoutInfo Info => _config.GetCardLayoutInfo();

    protected override bool SpacesCardUnderRun => true;

    public override void CalculateLayout()
    {
        var info = Info;
        // Nine gaps between ten columns and one outer margin. Portrait adds the second margin: 9 *
        // 0.07 + 0.12 + 0.12 = 0.87. Landscape adds the side piles' gap and margin, and counts
        // them as an eleventh column: 9 * 0.14 + 0.3 + 0.42 + 0.3 = 2.28.
        var gaps = (kColumnCount - 1) * info.cardPaddingX + info.tableauPaddingX;
        if (IsPortrait)
            FitCards(kColumnCount, gaps + info.tableauPaddingX);
        else
            FitCards(kColumnCount + 1, gaps + info.tableauOffsetX + info.dealOffsetX);
        UpdateLayoutDirection();
    }

    public override void UpdateLayoutDirection()
    {
        var (info, w, h) = (Info, cardSize.X, cardSize.Y);
        var isRight = Records.Get<SpiderUserData>().layoutDirection == LayoutDirection.Right;
        // Positions are card centres, hence the half widths.
        var (sideL, sideR) = (Left + info.dealOffsetX + w / 2, Right - info.dealOffsetX - w / 2);
        var columnsLeft = Left + info.tableauPaddingX + w / 2;
        if (IsPortrait)
        {
            var rowY = Top - info.dealOffsetY - h / 2;
            _dealStep = new(-w * info.cardDealPadding_InPercent, 0);
            _finishedStep = new(w * info.cardFinishedPadding_InPercent, 0);
            // The step runs to the left. With the stock on the left, the start is moved right by
            // all the steps, so that deal pile 0 ends at the margin.
            dealStartPos = new(isRight ? sideR : sideL - kFrontDealIndex * _dealStep.X, rowY);
            // The finished piles take the other side and run to the right; when that side is the
            // right one, the start moves back so that the last pile ends at the margin.
            finishedStartPos = new(isRight ? sideL : sideR - (kFinishedPileCount - 1) * _finishedStep.X, rowY);
            tableauStartPos = new(columnsLeft, rowY - h - info.tableauOffsetY);
        }
        else
        {
            var side = isRight ? sideR : sideL;
            _dealStep = new(0, -h * info.cardDealPadding_InPercent);
            _finishedStep = new(0, -h * info.cardFinishedPadding_InPercent);
            // Y grows upwards and the step runs down, so the start is raised until deal pile 0
            // rests on the bottom margin.
            dealStartPos = new(side, Bottom + info.dealOffsetY + h / 2 - kFrontDealIndex * _dealStep.Y);
            finishedStartPos = new(side, Top - info.finishOffsetY - h / 2);
            // With the side piles on the right the columns start at the left margin, otherwise one
            // card and a gap beyond the side piles.
            tableauStartPos = new(isRight ? columnsLeft : sideL + w + info.tableauOffsetX, Top - info.tableauOffsetY - h / 2);
        }
    }

    /// <summary>
    /// The bound is left open above and below, so a column is not limited by height.
    /// </summary>
    public override TableauBound GetTableauBound(int tableauIndex) =>
        Bound(tableauIndex, above: float.MaxValue, below: float.MaxValue);

    public Vector2 CardPosInDeal(int dealIndex) => dealStartPos + (kFrontDealIndex - dealIndex) * _dealStep;

    public override Vector2 PilePos(int pileId) =>
        IsTableauPile(pileId) ? ColumnPos(pileId)
        : IsDealPile(pileId) ? CardPosInDeal(pileId - kDealPileStartId)
        : finishedStartPos + (pileId - kFinishedPileStartId) * _finishedStep;

    /// <summary>
    /// The front deal pile gets 0 and deal pile 0 the largest depth. Each finished pile has a range
    /// of its own, so that the cards of two piles never share a depth: with 13 ranks, pile 0 takes
    /// 0 to -12 and pile 1 takes -13 to -25.
    /// </summary>
    protected override float DepthInPile(int pileId, int index) =>
        IsTableauPile(pileId) ? base.DepthInPile(pileId, index)
        : IsDealPile(pileId) ? kDealPileStartId + kFrontDealIndex - pileId
        : -(pileId - kFinishedPileStartId) * Card.kRankCount - index;

    /// <summary>A completed run shows its King.</summary>
    protected override int ShownIndex(CardCollection pile) => IsFinishedPile(pile.Id) ? 0 : base.ShownIndex(pile);
}
