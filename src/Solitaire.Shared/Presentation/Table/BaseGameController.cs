/*
 * Connects the player's input, the game hub and the table's interface. OnCreate hands the hub its
 * data and handlers, lets the derived class add its rules, and only then binds input. InitGame,
 * left for derived classes to call, resumes or deals a game and starts the clock. From then on
 * clicks and touches become requests that go through Process to the hub, while LateUpdate runs the
 * clicks kept during animations and refreshes the buttons.
 */
using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>The centre of a game's scene: it owns the hub, turns the player's input into requests and runs the clock.</summary>
public abstract partial class BaseGameController : Node
{
    /// <summary>
    /// From this version on, a new game is confirmed first: at version 1 OnNewGameClicked deals at
    /// once, at version 2 it asks, unless the game has ended.
    /// </summary>
    private const int kFirstMoveVersion = 2;
    private const int kUndoPriority = 0;
    private const float kNotSavedToastTime = 5;

    protected BaseGameController()
    {
        Add(new TouchSignalDispatcher());
        Add(new AndroidBackKeyDispatcher());
        Add(new UndoKeyDispatcher(OnUndoClicked));
    }

    public abstract IGameHub GameHub { get; }

    public abstract GameSharedData SharedData { get; }

    protected CardGameData Game => SharedData.Game;

    /// <summary>
    /// A hint is allowed before the first move and may itself start the game; an undo needs a game
    /// in play.
    /// </summary>
    private bool CanHint => Game.GameState is GameState.Initialized or GameState.Playing;

    private bool CanUndo => Game.GameState == GameState.Playing;

    /// <summary>
    /// Deals the current seed and type again at once, without a question and without waiting for
    /// moving cards, whose animations ProcessNewGame drops.
    /// </summary>
    public virtual void OnRestartGameClicked() => ProcessNewGame(Game.seed, Game.GameType);

    protected override void OnCreate()
    {
        GameHub.SetControllerData(SharedData);
        GameHub.Register(new InitGameActionExecutor());
        GameHub.Register(
            new UpdateBoardEventHandler(),
            new TapCardFailedEventHandler(),
            new DragCardsFailEventHandler(),
            new UpdateTimeEventHandler(),
            new TapEventHandler());
        // Runs after the shared handlers are registered and before InitEvents, so no input reaches
        // a hub that lacks the game's rules.
        InitGameHub();
        GameHub.OnGameDataChanged += _ => SignalHub.Fire<EndTurnSignal>();
        SharedData.animController.Async = true;
        InitEvents();
    }

    protected override void LateUpdate()
    {
        // Kept clicks run first, so that the buttons below show the state those clicks leave
        // behind.
        HonourKeptClicks();
        SharedData.uiController.buttonHint.Interactable = CanHint;
        SharedData.uiController.buttonUndo.Interactable = CanUndo && Game.EventHistories.Count > 0;
    }

    /// <summary>Registers the game's rules and the handlers that are its own.</summary>
    protected abstract void InitGameHub();

    /// <summary>Chooses the next deal and deals it. A game may let a seed other than 0 make the choice.</summary>
    protected abstract void NewGame(int customSeed = 0);

    /// <summary>Sets the table up and resumes the game in the file, or else deals a new one.</summary>
    protected void InitGame(string saveFileName)
    {
        // The table must exist before a file is opened or a deal made on it. Clock saves, screen
        // changes and the timer follow, since they work on the game that was resumed or dealt.
        GameHub.Process(new InitGameAction(SharedData));
        if (!GameHub.OpenGameFile(saveFileName))
            NewGame();
        KeepTimeOnLeaving(saveFileName);
        this.BindScreen(OnSreenOrientationChanged);
        StartRoutine(UpdateTimer());
    }

    protected void ProcessNewGame(int seed, GameType gameType)
    {
        // Animations and kept clicks belong to the old deal, so both go before the new one is
        // processed.
        SharedData.DropAnimations();
        DropKeptClicks();
        GameHub.Process(new NewGameAction(seed, gameType));
    }

    /// <summary>Runs a request of the player's. The first one starts the clock.</summary>
    protected virtual void Process(IRequest request)
    {
        // Set before the request runs, so code reached from the hub already sees a game in play.
        // UpdateTimer notices the state at its next check.
        Game.GameState = GameState.Playing;
        GameHub.Process(request);
    }

    protected virtual void ConfirmNewGame(StandardDialog.CallBack answers) => SharedData.uiController.standardDialog.Show(
        "Warning!",
        Game.GameType == GameType.Custom
            ? "Are you sure you want to quit this game?\nThis custom game will not count toward your statistics."
            : "Quitting the game or restarting counts as a loss in statistics.",
        "New Game", "Cancel", answers);

    private void InitEvents()
    {
        var ui = SharedData.uiController;
        ui.buttonNewGame.Clicked += OnNewGameClicked;
        ui.buttonRestart.Clicked += OnRestartGameClicked;
        ui.buttonHint.Clicked += OnHintClicked;
        ui.buttonUndo.Clicked += OnUndoClicked;
        BindTouches();
        // Undo by button, key, back key or signal ends in OnUndoClicked, so the rule of waiting
        // for the cards holds for each route.
        this.Bind<HintRequestSignal>(_ => OnHintClicked());
        this.Bind<UndoRequestSignal>(_ => OnUndoClicked());
        this.Bind<RestartRequestSignal>(_ => OnRestartGameClicked());
        this.Bind<LayoutDirectionChangedSignal>(OnLayoutDirectionChanged);
        this.Bind<GameAssistantChangedSignal>(OnGameAssistantChanged);
        this.BindBackKey(OnUndoClicked, kUndoPriority);
        this.Bind<NewGameRequestSignal>(OnNewGameReceiveSignal);
        this.Bind<CardFrontChangedSignal>(_ => SharedData.UpdateCardSprites());
        this.Bind<CardBackChangedSignal>(_ => SharedData.UpdateCardSprites());
        this.Bind<GameNotSavedSignal>(_ => ui.toastNotification.Show("The game can't be saved",
            "The disk may be full, or the game's file locked. Play on: each move tries again.", kNotSavedToastTime));
        // Comes after the bindings because it may fire GameNotSavedSignal at once, and the toast
        // has to be listening by then.
        TellOfFailingSaves();
    }

    private void AbandonGame()
    {
        // Added before NewGame, while Game is still the one being given up.
        GameHub.AddEvent(new AbandonGameEvent());
        NewGame();
    }

    /// <summary>
    /// Ignored until a game exists. The signal's seed is passed on, and a win adds the rating check
    /// after the new deal.
    /// </summary>
    private void OnNewGameReceiveSignal(NewGameRequestSignal signal)
    {
        if (Game.GameState == GameState.NotInitialized)
            return;
        NewGame(signal.seed);
        if (signal.isWin)
            GameHub.AddEvent(new CheckShowRateEvent());
    }

    private void OnGameAssistantChanged(GameAssistantChangedSignal signal)
    {
        if (signal.enable)
            GameHub.AddEvent(new GameAssistantEvent());
        else
            GameHub.AddEvent(new TapEvent(TapTarget.Screen));
    }

    private void OnLayoutDirectionChanged(LayoutDirectionChangedSignal signal) =>
        OnSreenOrientationChanged(DeviceScreen.Orientation);

    private void OnSreenOrientationChanged(Orientation orientation)
    {
        // Cards in motion are heading for places in the old layout, so they are brought to their
        // ends before it is recalculated. The board update comes last and works with the new
        // layout.
        SharedData.animController.CompleteAll();
        SharedData.visualHelper.CalculateLayout();
        GameHub.AddEvent(new TapEvent(TapTarget.Screen));
        GameHub.AddEvent(new UpdateBoardEvent());
    }

    /// <summary>
    /// Counts the first second as soon as play begins, then waits until each due time. Started at
    /// 10.00, the next is due at 11.00; if the frame comes at 11.02, the following wait is 0.98 s.
    /// </summary>
    private IEnumerator<Wait> UpdateTimer()
    {
        while (true)
        {
            // Each second is counted from when the last was due, so that the frames' lateness does not add up.
            for (var due = Time.Now + 1; Game.GameState == GameState.Playing; due++)
            {
                GameHub.AddEvent(new UpdateTimeEvent(Game.time = GameStatisticsExtension.OneMore(Game.time)));
                if (Game.time % kSecondsBetweenClockSaves == 0)
                    SaveClock();
                yield return Wait.Seconds(due - Time.Now);
            }

            // Outside play the loop checks once per frame; without this wait it would spin forever
            // and freeze the app.
            yield return Wait.EndOfFrame;
        }
    }
}
