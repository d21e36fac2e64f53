namespace Solitaire.FreeCell;

/// <summary>Runs FreeCell's scene: draws each deal's number, and sends safe cards up between the player's moves.</summary>
public sealed class FreeCellGameController(FreeCellGameSharedData sharedData) : BaseGameController
{
    public const string kSaveFileName = "FreeCellSave.data";

    private const int kDealCount = 1_000_000;
    private const int kAutoMovesBeforeHurry = 4;
    private const float kHurriedTimeScale = 1.25f;

    private static readonly int[] kUnsolvableSeeds = [11982, 146692, 186216, 455889, 495505, 512118, 517776, 781948];

    public override GameHub<FreeCellGameData> GameHub { get; } = new();

    public override FreeCellGameSharedData SharedData => sharedData;

    protected override void OnCreate()
    {
        base.OnCreate();
        sharedData.animController.OnAnimationCompleted += OnAnimationCompleted;
        InitGame(kSaveFileName);
    }

    protected override void InitGameHub()
    {
        FreeCellRules.Register(GameHub, sharedData.tableauLock);
        GameHub.Register(
            new NewGameEventHandler(),
            new MoveCardsEventHandler(),
            new HintCardsEventHandler(),
            new OutOfMovesEventHandler(),
            new AbandonGameEventHandler(),
            new WinGameEventHandler(),
            new CheckShowRateEventHandler(SupportMail.FreeCell),
            new GameAssistantEventHandler());
    }

    protected override void NewGame(int customSeed = 0)
    {
        var seed = (int)(Time.UtcNow.Ticks / TimeSpan.TicksPerMicrosecond % kDealCount) + 1;
        ProcessNewGame(kUnsolvableSeeds.Contains(seed) ? seed + 1 : seed, GameType.Random);
    }

    protected override void Process(IRequest request)
    {
        if (request is HintAction or UndoAction)
            AllowAutoMoveCard(false);
        base.Process(request);
    }

    protected override void OnCardTouched(Card card, CardCollection pile)
    {
        AllowAutoMoveCard(false);

        // A card that has just been uncovered is free to move, although its dimming is still fading.
        if (card == pile.Last || !sharedData.cardRendererMap[card.id].IsShowCover)
            base.OnCardTouched(card, pile);
    }

    protected override void OnLetGo() => AllowAutoMoveCard(true);

    private void AllowAutoMoveCard(bool allow)
    {
        GameHub.GameData.canAutoMoveCard = allow;
        if (!allow)
            (sharedData.animController.TimeScale, GameHub.GameData.numAutoMoveCardSuccess) = (1, 0);
    }

    // Each auto-move is a turn of its own, and the end of its animation asks for the next. A click that waits ends the chain.
    private void OnAnimationCompleted()
    {
        var game = GameHub.GameData;
        if (HasKeptClicks)
            AllowAutoMoveCard(false);
        if (!game.canAutoMoveCard || !sharedData.UserData.enableAutoMoveCards)
            return;
        if (!GameHub.Process(new AutoMoveCardAction()).isValid)
            AllowAutoMoveCard(false);
        else if (++game.numAutoMoveCardSuccess >= kAutoMovesBeforeHurry && game.GameState != GameState.Ended)
            sharedData.animController.TimeScale = kHurriedTimeScale;
    }
}
