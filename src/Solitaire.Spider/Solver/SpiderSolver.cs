using Newtonsoft.Json;

namespace Solitaire.Spider.Solver;

/// <summary>How a search ended.</summary>
public enum Verdict { Solved, Exhausted, OverLimit }

/// <summary>
/// Searches depth first for a way to win one deal, by playing it in a hub of its own and undoing what leads nowhere.
/// It is used once, on any thread; other threads may watch its progress.
/// </summary>
public sealed class SpiderSolver
{
    public const string kExhaustedPrefix = "~";
    public const string kOverLimitPrefix = "_";

    private const int kSubFolderDigits = 3;

    public readonly int seed;

    /// <summary>The solver's place among those that run side by side in a batch.</summary>
    public int id;
    public volatile bool isRunning;

    private readonly string? _saveFolder;
    private readonly int _maxStep;
    private readonly ColumnFacts _columns = new();
    private readonly SolverCheckAvailableMovesActionExecutor _moveGenerator;
    private readonly UndoAction _undo = new();
    private readonly DealCardAction _deal = new();
    private readonly DragCardAction _drag = new(new(), 0);
    private long _step;
    private volatile bool _isCancelled;

    public SpiderSolver(int seed, string? saveFolder, int maxStep)
    {
        (this.seed, _saveFolder, _maxStep) = (seed, saveFolder, maxStep);
        _moveGenerator = new(_columns);
        // No executor keeps the score, so the hub neither runs nor records the score commands.
        SpiderRules.RegisterTable(Hub);
        SpiderRules.RegisterMoves(Hub, new SolverDragCardActionExecutor());
        Hub.Register(new UndoActionExecutor(firesSignal: false), _moveGenerator, new LogBoardActionExecutor());
    }

    public GameHub<SpiderGameData> Hub { get; } = new();

    /// <summary>How many moves have been tried or taken back.</summary>
    public long step => Volatile.Read(ref _step);

    /// <summary>How many runs are complete in the position that is being looked at.</summary>
    public int FinishedPileCount => Hub.GameData.TotalFinishedPile;

    private bool IsWin => Hub.GameData.GameState == GameState.Ended;

    /// <summary>The file that <see cref="Run"/> has written.</summary>
    public string? ResultPath { get; private set; }

    /// <summary>
    /// The solution of a deal as JSON, a list of commands for each turn; null if none is found within the steps.
    /// </summary>
    public static string? Solve(int seed, int maxStep)
    {
        var solver = new SpiderSolver(seed, null, maxStep);
        return solver.Search() == Verdict.Solved ? solver.SolutionText() : null;
    }

    /// <summary>Searches, and writes the solution, or an empty file whose name tells why there is none.</summary>
    public void Run()
    {
        var (name, text) = Search() switch
        {
            Verdict.Solved => ($"{seed}_{Hub.GameData.EventHistories.Count}_{step}.json", SolutionText()),
            Verdict.Exhausted => ($"{kExhaustedPrefix}{seed}_0_{step}.json", ""),
            _ => ($"{kOverLimitPrefix}{seed}_0_{step}.json", ""),
        };
        var path = Path.Combine(SubFolder(), name);
        // The save folder is the player's; the folders in it are the solver's own.
        SafeFile.Write(path, text, within: _saveFolder);
        ResultPath = path;
    }

    /// <summary>
    /// Searches without writing anything. When the deal is solved, the hub's history is the shortened solution.
    /// </summary>
    public Verdict Search()
    {
        Hub.Process(new NewGameAction(seed));
        var path = new GameSteps(Hub, _columns);
        path.CaptureGameStep();
        isRunning = true;
        // The rules end the game on a win. With no handler for their events, telling them costs next to nothing.
        while (!IsWin && _step < _maxStep && !path.IsEmpty)
        {
            if (_isCancelled)
                throw new OperationCanceledException();
            if (path.TakeNextMove() is not { } move || !TryMove(move, path))
                Hub.Process(_undo);
            Volatile.Write(ref _step, _step + 1);
        }

        if (!IsWin)
            return _step >= _maxStep ? Verdict.OverLimit : Verdict.Exhausted;
        Solution.Shorten(Hub.GameData.EventHistories);
        return Verdict.Solved;
    }

    /// <summary>Makes the search end in an <see cref="OperationCanceledException"/>. Any thread may call this.</summary>
    public void Cancel() => _isCancelled = true;

    /// <summary>Results are grouped in folders by the first digits of their seeds.</summary>
    private string SubFolder()
    {
        ArgumentException.ThrowIfNullOrEmpty(_saveFolder, "saveFolder");
        return Path.Combine(_saveFolder, string.Concat($"{seed}".Take(kSubFolderDigits)));
    }

    /// <summary>Plays the move, and tells whether it leads to a position not seen before.</summary>
    private bool TryMove(GameSteps.Move move, GameSteps path)
    {
        if (move == GameSteps.Move.Deal)
            Hub.Process(_deal);
        else
        {
            (_drag.subCardCollection, _drag.toTableauId) = (_moveGenerator.BottomRun(move.From), move.To);
            Hub.Process(_drag);
        }

        return path.CaptureGameStep();
    }

    private string SolutionText() => JsonConvert.SerializeObject(Hub.GameData.EventHistories, CommonUtils.serializerSettings);
}
