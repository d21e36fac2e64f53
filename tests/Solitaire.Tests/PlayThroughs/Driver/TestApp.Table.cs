using Solitaire.Spider;

namespace Solitaire.Tests.PlayThroughs;

public sealed partial class TestApp
{
    public static BaseGameController? Controller => Stage.Find<BaseGameController>();

    public static GameSharedData Table => Controller!.SharedData;

    public static CardGameData Game => Table.Game;

    public static string[] Columns(CardGameData? game = null) =>
        [.. (game ?? Game).tableauPiles
            .Select(column => string.Join(' ', column.Cards.Select(card => $"{card.id}{(card.isReveal ? "" : "?")}")))];

    /// <summary>A pixel on the strip of a card that the next card of its column leaves free.</summary>
    public static Vector2 PointOf(int cardId) =>
        Camera.Main!.WorldToScreen(
            Table.RestingPlace(cardId).AsVector2() + new Vector2(0, 0.47f * Table.visualHelper.cardSize.Y));

    public static Vector2 PointOfPile(int pileId) => Camera.Main!.WorldToScreen(Table.visualHelper.PilePos(pileId));

    public TestApp ClickCard(int cardId) => Tap(PointOf(cardId));

    public TestApp ClickStock() => Tap(PointOfPile(Game.SidePiles.LastOrDefault(pile => pile.Count > 0)?.Id ?? PileIds.kSide));

    /// <summary>Picks a card up and holds it over a pile.</summary>
    public TestApp Carry(int cardId, int pileId) =>
        Hold(PointOf(cardId)).MoveTo(Vector2.Lerp(PointOf(cardId), PointOfPile(pileId), 0.5f)).MoveTo(PointOfPile(pileId));

    public TestApp Drag(int cardId, int pileId) => Carry(cardId, pileId).LetGo(PointOfPile(pileId));

    public TestApp Drag(HintScoreData move) => Drag(move.subCardCollection.cardId, move.toCollectionId);

    /// <summary>Makes the turns of a solution by dragging and by clicking the stock, up to the last move's first frame.</summary>
    public TestApp Play(IEnumerable<IEnumerable<IRequest>> turns)
    {
        foreach (var turn in turns)
        {
            Settle();
            _ = turn.First() is BaseMoveCardsCommand move ? Drag(move.cardIds[0], move.toCollectionId) : ClickStock();
        }

        return this;
    }

    /// <summary>Every card's view shows the card as and where the game has it, and nothing is left locked or lit.</summary>
    public TestApp AssertTableShowsModel(GameSharedData? table = null)
    {
        var game = (table ??= Table).Game;
        table.visualHelper.UpdateAllPositionMaps(game);
        foreach (var pile in game.cardCollectionMap.Values)
        {
            var shownIndex = game is SpiderGameData && PileIds.IsFinished(pile.Id) ? 0 : pile.Count - 1;
            foreach (var (index, card) in pile.Cards.Index())
            {
                var view = table.cardRendererMap[card.id];
                Assert.Equal(
                    (card.id, table.RestingPlace(card.id), new Vector2(table.visualHelper.cardScale), card.isReveal,
                        PileIds.IsTableau(pile.Id) || index == shownIndex, false, false),
                    (card.id, view.Position, view.Scale, view.IsReveal, view.Active, view.IsMoving, view.IsShowHighLight));
            }
        }

        Assert.False(table.tableauLock.HasAnyLock());
        Assert.Null(table.selectingCardCollection);
        if (table.UserData.enableGameAssistant)
            Assert.DoesNotContain(game.hintScoreDatas, move => table.cardRendererMap[move.subCardCollection.cardId].IsShowCover);
        if (game is SpiderGameData spider && table == Table)
            Assert.Equal($"Score {spider.score}", table.uiController.textScore.Text);
        return this;
    }
}
