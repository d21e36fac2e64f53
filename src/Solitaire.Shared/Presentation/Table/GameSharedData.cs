namespace Solitaire;

/// <summary>The views of one game on the table and the state of their animation, shared by the game's event handlers.</summary>
/// <param name="table">The node under which the views are made. The animations end with it.</param>
public abstract class GameSharedData(Node table) : IControllerData
{
    public readonly Node cardPlaceHolderRoot = table.Add(new Node { Name = "CardPlaceHolders" });
    public readonly Node playingCardRoot = table.Add(new Node { Name = "PlayingCards" });
    public readonly HintViews hints = table.Add(new HintViews());
    public readonly AnimationController animController = new(table);
    public readonly TableauLock tableauLock = new();

    /// <summary>The view of each card, at the index that is its id.</summary>
    public readonly List<CardRenderer> cardRendererMap = [];

    /// <summary>The outlines of empty piles, by pile id.</summary>
    public readonly Dictionary<int, SpriteRenderer> cardTemplates = [];

    public TableauBound[] tableauBounds = [];

    /// <summary>The run that the player holds.</summary>
    public SubCardCollection? selectingCardCollection;

    public static ThemeManager themeManager => Locator<ThemeManager>.Instance;

    public Node Table => table;

    public IGameData GameData { get; set; } = null!;

    public CardGameData Game => (CardGameData)GameData;

    public abstract VisualHelper visualHelper { get; }

    public abstract BaseUIController uiController { get; }

    public abstract GameUserData UserData { get; }

    public void Initialize(IDataSource dataSource) => GameData = dataSource.Data;

    /// <summary>Shows which deal is on the table.</summary>
    public virtual void ShowGameNumber() => uiController.SetGameNumber(Game.seed, Game.GameType);

    public void UpdateCardSprites()
    {
        foreach (var card in Game.cardMap)
            cardRendererMap[card.id].UpdateSprites(themeManager.GetCardSprites(card));
    }

    /// <summary>Fits the outlines, the hit rectangles and the cards' size to the layout.</summary>
    public void ApplyLayout()
    {
        foreach (var (pileId, outline) in cardTemplates)
            (outline.Position, outline.Scale) = (new(visualHelper.PilePos(pileId), 0), new(visualHelper.cardScale));
        cardRendererMap.ForEach(view => view.SetBaseScale(visualHelper.cardScale));
        tableauBounds = [.. visualHelper.Bounds];
    }

    public Vector3 RestingPlace(int cardId) => visualHelper.cardPositionMap[cardId];

    /// <summary>Puts a card at its resting place at once.</summary>
    public void Settle(int cardId) => cardRendererMap[cardId].Place(RestingPlace(cardId), visualHelper.IsShown(cardId));

    /// <summary>Holds a card above the table.</summary>
    public void Lift(int cardId) => cardRendererMap[cardId].Place(RestingPlace(cardId) - new Vector3(0, 0, CardRenderer.kLift));

    /// <summary>Holds a card under the pointer, so far from its resting place, over the bars and panels.</summary>
    public void Carry(int cardId, Vector2 offset) =>
        cardRendererMap[cardId].Carry(RestingPlace(cardId) + new Vector3(offset, -CardRenderer.kLift));

    /// <summary>A card's glide to its resting place, within its pile.</summary>
    public Tween Slide(int cardId, float time) =>
        cardRendererMap[cardId].DoMove(RestingPlace(cardId), time, hides: !visualHelper.IsShown(cardId));

    /// <summary>A card's flight to its resting place. Cards in flight keep their resting order unless given a depth.</summary>
    public Tween Fly(int cardId, float time, float delay = 0, float? flightZ = null, bool staysShown = false)
    {
        var (place, hides) = (RestingPlace(cardId), !staysShown && !visualHelper.IsShown(cardId));
        return cardRendererMap[cardId].DoMove(place, time, delay, flightZ ?? place.Z - CardRenderer.kLift, hides);
    }

    /// <summary>Forgets all that the game so far still had to show, ahead of a new deal.</summary>
    public void DropAnimations()
    {
        animController.Clear();
        animController.TimeScale = 1;
        tableauLock.Clear();
        selectingCardCollection = null;
    }
}
