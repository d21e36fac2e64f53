namespace Quenrake;

/// <summary>The ads layer's own node, so that loading does not depend on any scene.</summary>
public static class Runner
{
    public static Routine StartRoutine(IEnumerator<Wait> steps) => PerRun<RunnerNode>.Value.StartRoutine(steps);

    private sealed class RunnerNode : Node
    {
        public RunnerNode()
        {
            Name = "_OrvexRunner";
            Stage.Root.Add(this);
        }
    }
}
