/*
 * Sets up a Spider table and turns touches on the stock into deals. OnCreate starts the saved
 * game, or asks for the difficulty if none has been chosen, and then binds the signals that act on
 * the table. InitGameHub registers the rules and the handlers that show their events. The rules
 * and OnTouchBegan share tableauLock, which keeps a tap from dealing while anything holds it.
 */
namespace Solitaire.Spider;

/// <summary>Runs Spider's scene: asks for the difficulty the first time, chooses each deal and deals from the stock.</summary>
public sealed partial class SpiderGameController(SpiderGameSharedData sharedData) : BaseGameController
{
    public const string kSaveFileName = "SpiderSave.data";

    public override GameHub<SpiderGameData> GameHub { get; } = new();

    public override SpiderGameSharedData SharedData => sharedData;

    private SpiderUserData UserData => sharedData.UserData;

    protected override void OnCreate()
    {
        base.OnCreate();
        // When the difficulty has yet to be chosen, this returns with the dialog still open, so
        // the lines below can run before there is a game.
        if (IsSpiderKing)
            InitSpiderKingGame();
        else
            CheckFirstGameAndInitGame();
        sharedData.uiController.buttonSolution.Clicked += OnViewSolution;
        this.Bind<ViewMatchSolutionSignal>(signal => ShowSolution(signal.undo));
        this.Bind<DynamicLinkReceivedSignal>(CheckDynamiclink, receiveImmediately: true);
        this.Bind<UnrestrictedDealChangedSignal>(OnUnrestrictedDealChanged);
        // Takes a link that was already waiting. The signal's value is not read, so default will
        // do, and Take deletes the link, so it is not handled twice.
        CheckDynamiclink(default);
    }

    protected override void InitGameHub()
    {
        SpiderRules.Register(GameHub, sharedData.tableauLock);
        GameHub.Register(
            new NewGameEventHandler(),
            new MoveCardsEventHandler(),
            new RevealCardEventHandler(),
            new DealCardsEventHandler(),
            new DealCardFailedEventHandler(),
            new HintCardsEventHandler(),
            new HintDealCardEventHandler(),
            new UpdateScoreEventHandler(),
            new OutOfMovesEventHandler(),
            new AbandonGameEventHandler(),
            new WinGameEventHandler(),
            new CheckShowRateEventHandler(SupportMail.Spider),
            new GameAssistantEventHandler(),
            new ViewSolutionStartEventHandler());
    }

    protected override bool Invites(Vector2 pos) => IsHitDealMoreCard(pos) || base.Invites(pos);

    protected override void OnTouchBegan(Vector2 pos)
    {
        // A touch on the stock while the table is locked is dropped: it neither deals nor reaches
        // the base class.
        if (!IsHitDealMoreCard(pos))
        {
            base.OnTouchBegan(pos);
        }
        else if (!sharedData.tableauLock.HasAnyLock())
        {
            GameHub.AddEvent(new TapEvent(TapTarget.DealPile));
            // The setting is read at each tap, so a change holds from the next deal on.
            Process(new DealCardAction(UserData.enableUnrestrictedDeal));
        }
    }

    // The hints follow the new rule at once. Should no move be left, the dialog that says so waits for the next turn's
    // check rather than open over the settings.
    private void OnUnrestrictedDealChanged(UnrestrictedDealChangedSignal signal)
    {
        // Before the first game is set up there are no moves to list.
        if (Game.GameState != GameState.NotInitialized)
            CheckAvailableMovesActionExecutor.ListMoves(sharedData.SpiderData, signal.enable);
    }

    private bool IsHitDealMoreCard(Vector2 pos)
    {
        foreach (var pile in sharedData.SpiderData.dealPiles)
        {
            // Only the top card of a pile is tested. An empty pile does not match the pattern, so
            // a used-up stock is never hit.
            if (pile is [.., var topId] && sharedData.cardRendererMap[topId].IsHitDeal(pos))
                return true;
        }

        return false;
    }

    private void InitGame()
    {
        InitGame(kSaveFileName);
        if (Host.Current.Options.IsDevelopment)
            GameHub.EnqueueEndTurn(new LogBoardAction());
    }

    private void CheckFirstGameAndInitGame()
    {
        // A negative suit count means that the player has not chosen a difficulty yet.
        if (UserData.numberOfSuit >= 0)
        {
            InitGame();
            return;
        }

        var ui = sharedData.uiController;
        // The bar stays hidden until the dialog is answered, as there is no game for its buttons
        // before that.
        ui.SetControlBarVisibility(false);
        ui.Dialogs.Add(new SelectDifficultyDialog()).Show((numberOfSuits, isWinnable, hasAssistant) =>
        {
            (UserData.numberOfSuit, UserData.enableWinnableDeal, UserData.enableGameAssistant) =
                (numberOfSuits, isWinnable, hasAssistant);
            // The tutorial starts from its first lesson. This and the choices above must be stored
            // before InitGame, because ChooseDeal reads them to pick a deal.
            UserData.tutorialStep = 0;
            UserData.Save();
            ui.SetControlBarVisibility(true);
            InitGame();
            SignalHub.Fire(new SelectDifficultySignal(numberOfSuits, hasAssistant));
        });
    }
}
