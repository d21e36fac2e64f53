namespace Solitaire.Spider;

/// <summary>Plays one step of a recorded solution as one turn.</summary>
public sealed class ReplayGameStepAction : Action
{
    public List<Command> commands = [];
}

/// <summary>Queues the step's commands as they are.</summary>
public sealed class ReplayGameStepActionExecutor : ActionExecutor<ReplayGameStepAction>
{
    protected override bool Execute(ReplayGameStepAction request)
    {
        request.commands.ForEach(DataSource.Enqueue);
        return true;
    }
}
