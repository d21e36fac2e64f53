/*
 * Writes each lifecycle callback as "name.callback" into a journal shared with the test, then runs
 * the action attached to it, if any.
 */
namespace Platform.Tests;

/// <summary>A node that writes its callbacks into a journal, and runs what a test attaches to them.</summary>
internal sealed class Probe(string name, List<string> journal) : Node
{
    private readonly Dictionary<string, Action<Probe>> _actions = [];

    /// <summary>
    /// One action is kept for each callback name, so a second call with the same name replaces the
    /// first.
    /// </summary>
    public Probe On(string callback, Action<Probe> action)
    {
        _actions[callback] = action;
        return this;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnRemove() => Note("remove");

    /// <summary>
    /// The entry goes in before the action runs, so a callback whose action throws is still in the
    /// journal.
    /// </summary>
    private void Note(string callback)
    {
        journal.Add($"{name}.{callback}");
        _actions.GetValueOrDefault(callback)?.Invoke(this);
    }
}
