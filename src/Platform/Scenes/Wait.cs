namespace Platform.Scenes;

/// <summary>What a <see cref="Routine"/> waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(object? subject, double dueTime = 0, bool isEndOfFrame = false) =>
        (Subject, DueTime, IsEndOfFrame) = (subject, dueTime, isEndOfFrame);

    public static Wait NextFrame => default;

    /// <summary>Until after this frame's drawing; from there, until after the next frame's.</summary>
    public static Wait EndOfFrame => new(null, isEndOfFrame: true);

    internal object? Subject { get; }

    internal double DueTime { get; }

    internal bool IsEndOfFrame { get; }

    internal bool IsOver => Subject switch
    {
        Tween tween => tween.IsDone,
        Task task => task.IsCompleted,
        Func<bool> condition => condition(),
        _ => Time.Now + Tween.kEpsilon >= DueTime,
    };

    public static Wait Seconds(double seconds) => new(null, Time.Now + seconds);

    /// <summary>Until the condition holds. It is tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(condition);

    /// <summary>Until the tween completes or is killed.</summary>
    public static Wait For(Tween tween) => new(tween);

    /// <summary>Until work on another thread ends, in whatever way.</summary>
    public static Wait For(Task task) => new(task);

    /// <summary>Runs the nested steps at once, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(steps);
}
