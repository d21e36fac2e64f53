namespace Platform.Hosting;

/// <summary>What the app runs on: it supplies the machine's facilities and drives the frames. One exists at a time.</summary>
public abstract class Host : IDisposable
{
    // How often saves that failed are made again when nothing else is saved.
    private const double kSecondsBetweenRetries = 10;

    private static readonly List<Action> _endActions = [];
    private static Host? _current;
    private readonly Dictionary<Type, object> _services = [];
    private double _nextRetry;

    /// <summary>A host that writes beside its frames has stored files put on the disk by a thread of their own.</summary>
    protected Host(HostOptions options, Random random, bool writesBeside = false)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another host is still running.");
        Options = options;
        Random = random;
        Writer = new(writesBeside);
        _current = this;
    }

    /// <summary>Raised with true when the app is put away and with false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised when a stored file cannot be saved while all others could: at the start of a run of failures.</summary>
    public event Action? SavesStartedFailing
    {
        add => Writer.StartedFailing += value;
        remove => Writer.StartedFailing -= value;
    }

    public static Host Current => _current ?? throw new InvalidOperationException("No host is running.");

    /// <summary>The running host, if there is one; tools may write files without.</summary>
    internal static Host? Running => _current;

    public HostOptions Options { get; }

    public Random Random { get; }

    public Mixer Mixer { get; } = new();

    /// <summary>Whether the latest save of some stored file has failed.</summary>
    public bool SavesAreFailing => Writer.IsFailing;

    internal FileWriter Writer { get; }

    /// <summary>Set once the app has asked to end.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>While paused there are no frames, so no game time passes.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var listener in Delegate.EnumerateInvocationList(PauseChanged))
                Log.Guard(value, listener);
            Preferences.Save();
        }
    }

    /// <summary>The most frames a second that are worth drawing.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public virtual bool KeepsScreenAwake { get; set; }

    /// <summary>Whether a stored file may change now. A test host that plays a sudden end says no from then on.</summary>
    public virtual bool MayChangeFile(string path) => true;

    /// <summary>Whether a write of the file fails as on a full disk, while deletes still work; a test host can say so.</summary>
    protected internal virtual bool IsFullFor(string path) => false;

    /// <summary>The shape that the screen is held to.</summary>
    public abstract OrientationLock OrientationLock { get; set; }

    public abstract string Clipboard { get; set; }

    /// <summary>Seconds since the app started, pauses included.</summary>
    public abstract double RealTime { get; }

    public abstract DateTimeOffset UtcNow { get; }

    /// <summary>Seconds for which frames have nothing to do unless input or a worker's result arrives.</summary>
    protected static double IdleTime => Animator.IsBusy || Input.HasPending || Stage.IsBusy ? 0 : Routine.TimeUntilNextDue;

    /// <summary>The client of an outside service, as provided by the program that made the host.</summary>
    public static T Service<T>() => (T)Current._services[typeof(T)];

    /// <summary>Runs the action when the current run ends; this is how static services forget their state.</summary>
    public static void AtEnd(Action action)
    {
        lock (_endActions)
            _endActions.Add(action);
    }

    /// <summary>Fills a service port. A disposable client is disposed when the run ends.</summary>
    public void Provide<T>(T client) where T : notnull => _services[typeof(T)] = client;

    /// <summary>Hands an address to the system, and tells whether it took it.</summary>
    public abstract bool OpenUrl(string url);

    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    public void Dispose()
    {
        if (_current != this)
            return;
        Stage.Clear();
        Preferences.Save();
        // A quit, a closed window and a signal to end all come here: what the game handed over reaches the disk, what
        // failed before is tried a last time, and the failures are told while the services that log still listen.
        Writer.DoFailedAgain();
        Writer.Drain();
        foreach (var client in _services.Values.OfType<IDisposable>().Distinct())
            client.Dispose();
        Writer.Drain();
        lock (_endActions)
        {
            for (var i = 0; i < _endActions.Count; i++)
                _endActions[i]();
            _endActions.Clear();
        }

        Writer.Dispose();
        _current = null;
        GC.SuppressFinalize(this);
        OnEnded();
    }

    /// <summary>Runs one frame that lasts the given game time.</summary>
    protected void Frame(float seconds)
    {
        Time.Advance(seconds);
        Writer.TellOutcomes();
        if (RealTime >= _nextRetry && Writer.HasFailed)
        {
            _nextRetry = RealTime + kSecondsBetweenRetries;
            Writer.DoFailedAgain();
        }

        Input.BeginFrame();
        Stage.Update();
        Routine.ResumeDue();
        Animator.Update();
        Stage.LateUpdate();
        if (Stage.TakeRedraw())
            Present();
        Routine.ResumeAtEndOfFrame();
        Stage.EndFrame();
        Preferences.SaveIfChanged();
    }

    /// <summary>Something visible has changed: paint the stage and show it.</summary>
    protected abstract void Present();

    /// <summary>Releases what the host itself holds, after the app has ended.</summary>
    protected virtual void OnEnded() { }
}
