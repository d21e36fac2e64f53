namespace GameCore;

/// <summary>A node outside every scene that passes on the frame's calls and empties a queue at the end of each frame.</summary>
public abstract class RunnerNode : Node
{
    public readonly List<Action> UpdateActions = [];
    public readonly List<Action> LateUpdateActions = [];
    public Action? Paused;
    public Action? Resumed;

    protected RunnerNode(string name, MainThreadQueue queue)
    {
        Name = name;
        Host.Current.PauseChanged += isPaused => (isPaused ? Paused : Resumed)?.Invoke();
        Stage.Root.Add(this).StartRoutine(queue.FlushEveryFrame());
    }

    protected override void Update() => RunAll(UpdateActions);

    protected override void LateUpdate() => RunAll(LateUpdateActions);

    private static void RunAll(List<Action> actions)
    {
        for (var i = 0; i < actions.Count; i++)
            actions[i]();
    }
}

/// <summary>Work that any thread hands to the main thread.</summary>
public class MainThreadQueue
{
    private readonly Queue<Action> _actions = new();
    private readonly Lock _lockCall = new();

    public void Add(Action func)
    {
        lock (_lockCall)
            _actions.Enqueue(func ?? throw new ArgumentException("Function can not be null"));
    }

    internal IEnumerator<Wait> FlushEveryFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            lock (_lockCall)
            {
                while (_actions.TryDequeue(out var action))
                    Log.Guard(action);
            }
        }
    }
}
