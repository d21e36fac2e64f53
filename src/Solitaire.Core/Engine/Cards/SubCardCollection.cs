namespace Solitaire;

/// <summary>A picked run: the cards from one card to the open end of its pile, as far as they follow the game's rule.</summary>
public sealed class SubCardCollection
{
    /// <summary>Whether the run reaches the end of the pile, and so may be moved.</summary>
    public bool isSuccess;
    public int cardIndex;
    public int cardId;
    public CardCollection tableau = null!;
    public CardCollection collection = null!;

    /// <summary>The run together with the cards under it that continue it; only when that was asked for.</summary>
    public CardCollection? expandCollection;

    /// <summary>The face-down card that moving the run would uncover.</summary>
    public Card? HiddenCardBelow => cardIndex > 0 && tableau.CardAt(cardIndex - 1) is { isReveal: false } card ? card : null;

    /// <summary>The command that moves the run to a pile.</summary>
    public T Move<T>(int targetId) where T : BaseMoveCardsCommand, new() =>
        new() { cardIds = collection.ToArray(), fromCollectionId = tableau.Id, toCollectionId = targetId };

    /// <summary>Whether both hold the same cards, in whatever pile.</summary>
    public bool IsEqual(SubCardCollection other) => collection.Ids.SequenceEqual(other.collection.Ids);
}
