using GameCore.UniversalUI;

namespace Solitaire.Spider;

/// <summary>Plays a deal's stored solution on a table of its own, in front of the running game, which it never touches.</summary>
public sealed partial class SpiderReplayGameController : Node
{
    private const float kChangeOverTime = 0.5f;
    private const float kDealTime = 1.5f;
    private const int kBackKeyPriority = -2;

    private static readonly SpeedConfig[] _speedConfigs = [new(1, 0.8f, 1), new(2, 0.4f, 1.5f), new(4, 0.2f, 3), new(8, 0.1f, 6)];

    /// <summary>Called once the replay has been dismissed, just before it is destroyed.</summary>
    public System.Action? OnClose;

    private readonly GameHub<SpiderGameData> _gameHub = new();
    private List<ReplayGameStepAction> _actionSteps = [];
    private Routine? _replayRoutine;
    private int _speedIndex;
    private bool _isQuitting;

    /// <summary>The replay's own views and game.</summary>
    public SpiderGameSharedData SharedData { get; private set; } = null!;

    /// <summary>How many steps have been played.</summary>
    public int Step { get; private set; }

    public bool IsPlaying { get; private set; }

    private bool HasTable => !_isQuitting && _gameHub.GameData.GameState != GameState.NotInitialized;

    private bool HasNext => HasTable && Step < _actionSteps.Count;

    private bool HasPrevious => HasTable && Step > 0;

    private SpeedConfig Speed => _speedConfigs[_speedIndex];

    /// <summary>
    /// The steps of the seed's stored solution, played through by the rules beside the drawing thread, which a long one
    /// would hold for many frames; null when there is none that can be played. The latest seed's answer is kept.
    /// </summary>
    public static Task<List<ReplayGameStepAction>?> Check(int seed)
    {
        var (store, last) = (Records.Get<SolvedMatchesData>(), PerRun<LastCheck>.Value);

        // A deal that is stored again is a new entry, whose solution may differ.
        var entry = store.GetSolvedMatchInfo(SpiderUtils.GetNumberOfSuits(seed)).Find(info => info.seed == seed);
        if (entry is null)
            return Task.FromResult<List<ReplayGameStepAction>?>(null);
        if (!ReferenceEquals(last.Entry, entry) || last.Steps is null)
        {
            (last.Entry, last.Steps) = (entry, Task.Run(() => Play(store, seed)));
            Runner.StartCoroutine(Awaiting(last.Steps));
        }

        return last.Steps;
    }

    /// <summary>Opens over the game's table with the steps that <see cref="Check"/> gave.</summary>
    public void StartReplay(int seed, List<ReplayGameStepAction> steps, SpiderGameSharedData sharedData)
    {
        _actionSteps = steps;
        SharedData = new(Add(new Node()), new(sharedData.uiController), sharedData.uiController);
        InitGameHub();
        sharedData.Table.Add(this);
        // The deal keeps the game's type, because the two tables share the label that shows it.
        _replayRoutine = StartRoutine(ReplayMatch(new(seed, sharedData.Game.GameType)));
    }

    public void OnPlayPause() => IsPlaying = !IsPlaying;

    public void OnNext()
    {
        NextStep();
        IsPlaying = false;
    }

    public void OnPrev()
    {
        // A step without commands left no turn behind, so an undo would take back the one before it.
        if (HasPrevious && _actionSteps[--Step].commands.Count > 0)
            _gameHub.Process(new UndoAction());
        IsPlaying = false;
    }

    public void OnSpeed()
    {
        _speedIndex = (_speedIndex + 1) % _speedConfigs.Length;
        SharedData.animController.TimeScale = Speed.animationTimeScale;
    }

    public void OnQuit()
    {
        if (_isQuitting)
            return;
        _isQuitting = true;
        SharedData.animController.CompleteAll();
        _replayRoutine?.Stop();
        StartRoutine(Quit());
    }

    protected override void OnCreate()
    {
        this.BindScreen(OnSreenOrientationChanged);
        this.BindBackKey(OnQuit, kBackKeyPriority);
    }

    private static List<ReplayGameStepAction>? Play(SolvedMatchesData store, int seed)
    {
        try
        {
            return store.ReadSolution(seed) is { } text ? SolveSteps.Parse(seed, text) : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    // Held by a routine, the check is work that the frame loop knows to be under way.
    private static IEnumerator<Wait> Awaiting(Task check)
    {
        yield return Wait.For(check);
    }

    private void InitGameHub()
    {
        _gameHub.SetControllerData(SharedData);
        SpiderRules.RegisterTable(_gameHub);
        _gameHub.Register(new InitGameActionExecutor(), new UndoActionExecutor(), new ReplayGameStepActionExecutor());
        _gameHub.Register(
            new NewGameEventHandler(isReplay: true),
            new UpdateBoardEventHandler(),
            new MoveCardsEventHandler(),
            new RevealCardEventHandler(),
            new DealCardsEventHandler());
    }

    private IEnumerator<Wait> ReplayMatch(NewGameAction deal)
    {
        yield return Wait.Seconds(kChangeOverTime);
        ShowBottomBar(BottomControlBar.kSlideTime, delay: 0);
        yield return Wait.Seconds(BottomControlBar.kSlideTime);
        _gameHub.Process(new InitGameAction(SharedData));
        _gameHub.Process(deal);
        IsPlaying = true;
        yield return Wait.Seconds(kDealTime);
        while (true)
        {
            yield return Wait.Until(() => IsPlaying && HasNext && !SharedData.animController.IsPlaying());
            NextStep();
            yield return Wait.Seconds(Speed.waitTimeBeforeRunAction);
        }
    }

    private void NextStep()
    {
        if (HasNext)
            _gameHub.Process(_actionSteps[Step++]);
    }

    private IEnumerator<Wait> Quit()
    {
        Animator.CompleteAll();
        HideBottomBar(BottomControlBar.kSlideTime, delay: 0);
        SharedData.Table.Destroy();
        yield return Wait.Seconds(kChangeOverTime);
        OnClose?.Invoke();
        Destroy();
    }

    private void OnSreenOrientationChanged(Orientation orientation)
    {
        if (!HasTable)
            return;
        SharedData.animController.CompleteAll();
        SharedData.visualHelper.CalculateLayout();
        _gameHub.AddEvent(new UpdateBoardEvent());
    }

    private sealed record SpeedConfig(int multipler, float waitTimeBeforeRunAction, float animationTimeScale);

    private sealed class LastCheck
    {
        public SolvedMatchesData.SolvedMatchInfo? Entry;
        public Task<List<ReplayGameStepAction>?>? Steps;
    }
}
