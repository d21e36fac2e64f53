/*
 * Turns each touch into immediate changes of the card views, with no queued animation. A tap on a
 * card lifts and highlights a run that can be picked up, or dims the cards that block it; a
 * release settles or resets. ResetAll also runs ahead of each request through the data source's
 * event, so marks from an earlier touch do not linger.
 */
namespace Solitaire;

/// <summary>Answers touches at once, and clears every hint, dimming and highlight before each request.</summary>
public sealed class TapEventHandler : TableEventHandler<TapEvent>
{
    /// <summary>
    /// With the camera's bottom at -5, a screen 1200 pixels high puts the line at -2; one 2400 high
    /// would give -4, so the higher -3.33 from the other bound wins.
    /// </summary>
    private const float kPixelsPerToggleUnit = 600;
    private const float kLowestToggleLine = 2f / 3;

    /// <summary>A touch on the table at or below this height toggles the bars. No screen is so tall as to lose it.</summary>
    private static float BarToggleY =>
        Math.Max(-Screen.Height / kPixelsPerToggleUnit, VisualHelper.cameraAutoSize.Bottom * kLowestToggleLine);

    private bool HasAssistant => Data.UserData.enableGameAssistant;

    protected override void Initialize() => DataSource.OnPrepareHandleRequest += _ => ResetAll();

    protected override void Handle(TapEvent e)
    {
        switch (e.target)
        {
            case TapTarget.Screen:
                if (e.position.Y <= BarToggleY)
                    Data.uiController.ToggleBottomBar();
                ResetAll();
                break;
            case TapTarget.Card:
                ResetAll();
                HandleTapCard(e.selectingCards!);
                break;
            // Only a successful release settles the cards here; an unsuccessful one falls to the
            // next case, which clears the marks but moves nothing.
            case TapTarget.ReleaseCard when e.selectingCards!.isSuccess:
                foreach (var cardId in e.selectingCards.collection)
                    Data.Settle(cardId);
                Data.cardRendererMap.ForEach(view => view.ShowHighLight(false));
                break;
            case TapTarget.ReleaseCard:
                ResetAll();
                break;
        }
    }

    private void HandleTapCard(SubCardCollection run)
    {
        if (run.isSuccess)
        {
            foreach (var cardId in run.collection)
                Data.Lift(cardId);
            if (HasAssistant)
                Highlight(run.collection.Concat(Destinations(run)), visualConfig.ColorHintHighlight);
            else
                Highlight(run.collection, visualConfig.ColorDraggingHighlight);
            SignalHub.Fire<TapCardSignal>();
        }
        else if (!HasAssistant)
        {
            // Uncovers the cards in expandCollection and dims the column's other face-up cards. A
            // failed run must therefore carry an expandCollection.
            foreach (var card in run.tableau.Cards.Where(card => card.isReveal))
                Data.cardRendererMap[card.id].ShowCover(!run.expandCollection!.Contains(card.id));
        }
    }

    /// <summary>The cards of the runs that the held one could be put on.</summary>
    private IEnumerable<int> Destinations(SubCardCollection run) => Game.hintScoreDatas
        .Where(move => move.subCardCollection.IsEqual(run))
        .Select(move => Game.cardCollectionMap[move.toCollectionId])
        .SelectMany(pile => pile.TakeLast(pile.RunLength(Game.RunRule)));

    private void Highlight(IEnumerable<int> cardIds, SKColor color)
    {
        foreach (var cardId in cardIds)
            Data.cardRendererMap[cardId].ShowHighLight(true, color);
    }

    private void ResetAll()
    {
        Data.hints.Stop();
        foreach (var view in Data.cardRendererMap)
        {
            // While the assistant is on, the covers are its own display and must outlast a touch.
            if (!HasAssistant)
                view.ShowCover(false);
            view.ShowHighLight(false);
        }
    }
}
