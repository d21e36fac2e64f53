/*
 * Turns touch and drag signals into requests and events for the hub. A touch that begins on a
 * face-up card stores its run either in Held, if it can be picked up, or in _refused. Drag signals
 * then carry the held run, and the touch ends in Drop or OnCardSelected, which both clear the two
 * fields. With nothing held, the drag steps do nothing.
 */
namespace Solitaire;

public abstract partial class BaseGameController
{
    /// <summary>A touched run that cannot be picked up, whose column is dimmed until the touch ends.</summary>
    private SubCardCollection? _refused;

    /// <summary>
    /// Kept in SharedData so that code with access to it sees the run in hand; null means that no
    /// card is held.
    /// </summary>
    private SubCardCollection? Held
    {
        get => SharedData.selectingCardCollection;
        set => SharedData.selectingCardCollection = value;
    }

    /// <summary>
    /// An interface element under the pointer wins over the table, so a card behind a button does
    /// not invite.
    /// </summary>
    private bool IsPointerInvited =>
        Input.Pointer is { } pointer && UICanvas.ElementAt(pointer) is null && Invites(Camera.Main!.ScreenToWorld(pointer));

    protected override void Update()
    {
        // A held run keeps the hand even where the pointer leaves the cards.
        if (Held is not null || IsPointerInvited)
            Input.Cursor = Cursor.Hand;
    }

    /// <summary>Whether a touch at the point would do something.</summary>
    protected virtual bool Invites(Vector2 pos) =>
        GetTableauCardAtPos(pos) is var (card, pile) && pile.Count - pile.IndexOf(card) <= pile.RunLength(Game.RunRule);

    /// <summary>
    /// A touch on no card counts as a tap on the screen. One on a locked pile is ignored and sets
    /// neither field, so the rest of that gesture has nothing to move.
    /// </summary>
    protected virtual void OnTouchBegan(Vector2 pos)
    {
        if (GetTableauCardAtPos(pos) is not var (card, pile))
            GameHub.AddEvent(new TapEvent(TapTarget.Screen, pos));
        else if (!SharedData.tableauLock.IsLock(pile.Id))
            OnCardTouched(card, pile);
    }

    /// <summary>
    /// Sets one of Held and _refused and empties the other, while the tap event is raised in both
    /// cases.
    /// </summary>
    protected virtual void OnCardTouched(Card card, CardCollection pile)
    {
        var run = Game.GetSubCollectionWithCardId(card.id, pile, expand: true);
        Held = run.isSuccess ? run : null;
        _refused = run.isSuccess ? null : run;
        GameHub.AddEvent(new TapEvent(TapTarget.Card, selectingCards: run));
    }

    /// <summary>A touch has ended with a tap, or with a drop on a pile.</summary>
    protected virtual void OnLetGo() { }

    private void BindTouches()
    {
        this.Bind<TouchBeganSignal>(OnTouchBegan, receiveImmediately: true);
        this.Bind<DragBeganSignal>(drag => UpdateDraggingCardPos(drag.pos - drag.startPos), receiveImmediately: true);
        this.Bind<DragMovedSignal>(drag => UpdateDraggingCardPos(drag.pos - drag.startPos));
        this.Bind<DragEndedSignal>(drag => Drop(GetTableauAtPos(drag.pos)));
        this.Bind<TouchEndedSignal>(OnCardSelected);
        this.Bind<TouchCanceledSignal>(_ => Drop(onto: null));
    }

    private void OnTouchBegan(TouchBeganSignal signal)
    {
        if (Game.GameState != GameState.NotInitialized)
            OnTouchBegan(signal.pos);
    }

    /// <summary>
    /// The offset is measured from the start of the drag, not from the last move: from (1, 2) to
    /// (4, 6) it is (3, 4).
    /// </summary>
    private void UpdateDraggingCardPos(Vector2 offset)
    {
        foreach (var cardId in Held?.collection ?? [])
            SharedData.Carry(cardId, offset);
    }

    /// <summary>
    /// The refused run goes first, because Held is null whenever one exists and the method would
    /// return before releasing it. A null pile means a cancelled touch or a drop outside every
    /// pile; it raises the failure event and skips OnLetGo.
    /// </summary>
    private void Drop(CardCollection? onto)
    {
        LetGoOfRefused();
        if (Held is null)
            return;
        if (onto is null)
        {
            GameHub.AddEvent(new DragCardsFailEvent());
        }
        else
        {
            Process(new DragCardAction(Held, onto.Id));
            OnLetGo();
        }

        Held = null;
    }

    /// <summary>
    /// With single tap off, the release is only announced and the run stays where it was. OnLetGo
    /// is called here even if nothing was held.
    /// </summary>
    private void OnCardSelected(TouchEndedSignal signal)
    {
        LetGoOfRefused();
        if (Held is not null && Records.Get<CommonUserData>().singleTapToMove)
            Process(new TapCardAction(Held));
        else if (Held is not null)
            GameHub.AddEvent(new TapEvent(TapTarget.ReleaseCard, selectingCards: Held));
        Held = null;
        OnLetGo();
    }

    // The dimming only answered the touch: once it ends, the column looks as it did before.
    private void LetGoOfRefused()
    {
        if (_refused is { } run)
            GameHub.AddEvent(new TapEvent(TapTarget.ReleaseCard, selectingCards: run));
        _refused = null;
    }

    /// <summary>
    /// The first bound that is hit decides, so where bounds overlap their order in the list
    /// matters.
    /// </summary>
    private CardCollection? GetTableauAtPos(Vector2 pos)
    {
        foreach (var bound in SharedData.tableauBounds)
        {
            if (bound.IsHit(pos))
                return Game.cardCollectionMap.GetValueOrDefault(bound.tableauId);
        }

        return null;
    }

    /// <summary>The face-up card under the point, with its pile. The cards of finished piles are never picked up.</summary>
    private (Card Card, CardCollection Pile)? GetTableauCardAtPos(Vector2 pos)
    {
        if (GetTableauAtPos(pos) is not { } pile || PileIds.IsFinished(pile.Id))
            return null;
        // Runs from the last card back and stops at the first face-down one. With five cards of
        // which two are face down, it tries 4, 3 and 2, and only 2, the first face-up card, gets
        // checkUp.
        for (var i = pile.Count - 1; i >= 0 && pile.CardAt(i).isReveal; i--)
        {
            if (SharedData.cardRendererMap[pile[i]].IsHitExpand(pos, checkUp: i == 0 || !pile.CardAt(i - 1).isReveal))
                return (pile.CardAt(i), pile);
        }

        return null;
    }
}
