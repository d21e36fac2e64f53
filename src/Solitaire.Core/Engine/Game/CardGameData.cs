using System.Runtime.Serialization;

namespace Solitaire;

/// <summary>A legal move with its worth; the higher, the better.</summary>
public record struct HintScoreData(float score, SubCardCollection subCardCollection, int toCollectionId);

/// <summary>What the models of both games have in common. Each lists the members that its game file holds.</summary>
public abstract partial class CardGameData(int columnCount) : IGameData
{
    /// <summary>Every run that may be picked up. Like the two lists below, it is made anew after each change.</summary>
    public readonly List<SubCardCollection> availableSubCardCollections = [];
    public readonly List<HintScoreData> hintScoreDatas = [];
    public readonly List<IHintEvent> hintEvents = [];

    public int seed;

    /// <summary>What <see cref="gameId"/> holds while a file is read that does not give one.</summary>
    public const long kNoId = 0;

    /// <summary>Tells this game from every other, a replay of the same deal among them.</summary>
    // The host's chance repeats itself from run to run, so it cannot make the id.
    public long gameId = Random.Shared.NextInt64(1, long.MaxValue);

    /// <summary>Seconds played.</summary>
    public int time;

    /// <summary>The card table: each card at the index that is its id.</summary>
    public List<Card> cardMap = [];

    /// <summary>Every pile by its id.</summary>
    public Dictionary<int, CardCollection> cardCollectionMap = [];

    // The same piles in an array, for the moves, which look up two each. Pile ids are small and dense.
    private CardCollection?[] _pilesById = [];
    public CardCollection[] tableauPiles = new CardCollection[columnCount];

    public int Version { get; set; }

    public GameState GameState { get; set; }

    public GameType GameType { get; set; }

    public List<List<IRequest>> EventHistories { get; set; } = [];

    /// <summary>How many cards the game is played with.</summary>
    public abstract int CardCount { get; }

    /// <summary>What makes cards a run that moves as one.</summary>
    public abstract CollectionRule RunRule { get; }

    /// <summary>The finished piles, which the cards have to reach.</summary>
    public abstract IReadOnlyList<CardCollection> GoalPiles { get; }

    /// <summary>The stock or the free cells.</summary>
    public abstract IReadOnlyList<CardCollection> SidePiles { get; }

    /// <summary>How a card must relate to the one it is laid on in the pile, and how many cards the pile holds.</summary>
    protected abstract (CollectionRule Rule, int MaxCard) RulesOf(int pileId);

    private IEnumerable<CardCollection> AllPiles => tableauPiles.Concat(SidePiles).Concat(GoalPiles);

    /// <summary>
    /// Ties the piles to the card table and the pile map, links that a game file does not hold, and gives each pile the
    /// game's own rules, whatever a file said of them.
    /// </summary>
    public void LinkPiles()
    {
        cardCollectionMap = AllPiles.ToDictionary(pile => pile.Id);
        _pilesById = new CardCollection?[PileIds.kFinished + GoalPiles.Count];
        foreach (var pile in cardCollectionMap.Values)
        {
            if ((uint)pile.Id < (uint)_pilesById.Length)
                _pilesById[pile.Id] = pile;
            pile.UpdateCardMap(cardMap);
            var (rule, maxCard) = RulesOf(pile.Id);
            pile.UpdateRule(rule);
            (pile.CanAddIfEmpty, pile.MaxCard) = (true, maxCard);
        }
    }

    /// <summary>The pile with the id, as in <see cref="cardCollectionMap"/>.</summary>
    public CardCollection PileAt(int id) =>
        (uint)id < (uint)_pilesById.Length && _pilesById[id] is { } pile ? pile : cardCollectionMap[id];

    /// <summary>The run that a touch on a card of the pile picks up.</summary>
    public SubCardCollection GetSubCollectionWithCardId(int cardId, CardCollection? pile, bool expand = false)
    {
        var run = new SubCardCollection { tableau = pile!, collection = new(cardMap, RunRule) };
        if (pile is null || !cardMap[cardId].isReveal)
            return run;
        (run.cardId, run.cardIndex) = (cardId, pile.IndexOf(cardId));
        var end = run.cardIndex;
        while (end < pile.Count && run.collection.TryAdd(pile[end]))
            end++;
        run.isSuccess = end == pile.Count;
        if (!expand)
            return run;
        run.expandCollection = new(cardMap, run.collection);
        var below = run.cardIndex - 1;
        while (below >= 0 && pile.CardAt(below).isReveal && run.expandCollection.TryInsert(pile[below]))
            below--;
        return run;
    }

    /// <summary>The runs that may be picked up from the pile, the longest first.</summary>
    public IEnumerable<SubCardCollection> MovableRuns(CardCollection pile, bool expand = false) =>
        pile.TakeLast(pile.RunLength(RunRule)).Select(id => GetSubCollectionWithCardId(id, pile, expand));

    public void ClearMoves()
    {
        availableSubCardCollections.Clear();
        hintScoreDatas.Clear();
        hintEvents.Clear();
    }

    // Left in place, the id made for a new game would stand for a file's game that has none, and differ at every load.
    [OnDeserializing]
    private void ForgetMadeId(StreamingContext context) => gameId = kNoId;

    /// <summary>The hint that shows a move.</summary>
    public HintCardsEvent HintFor(HintScoreData move) =>
        new(move.subCardCollection, move.toCollectionId, PileAt(move.toCollectionId).Count);
}
