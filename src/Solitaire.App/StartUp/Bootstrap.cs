using Quenrake;

namespace Solitaire;

/// <summary>The first scene: it shows the start-up screen and runs the steps that bring the app up.</summary>
public abstract class Bootstrap : Node
{
    protected Bootstrap() => StartUpScreen = new(Themes);

    protected ThemeManager Themes { get; } = BuiltInThemes.Create();

    protected StartUpScreen StartUpScreen { get; }

    protected override void OnCreate()
    {
        // The screen outlives this scene, so that it can fade into the next.
        Stage.Root.Add(StartUpScreen);
        Orvex.AutoInitialize();
    }

    protected override void OnRemove() => StartUpScreen.Leave();

    /// <summary>Each step starts when the one before it has finished.</summary>
    protected void Run(params Job[] steps)
    {
        Locator<SharedUIConfig>.Set(new());
        var sequence = new SequenceGroupJob();
        sequence.Add(steps);
        sequence.OnFailed += ReportFailure;
        sequence.Run();
    }

    /// <summary>The group that applies the settings and loads the records, and then runs the steps that need them.</summary>
    protected static GroupJob AfterRecords(params Job[] steps)
    {
        var (group, records) = (new GroupJob(), new InitDataSystemJob());
        group.Add(new InitGameSettingJob());
        group.Add(records);
        foreach (var step in steps)
            group.Add(step)!.DependsOn(records);
        return group;
    }

    private void ReportFailure(Job step, Exception exception)
    {
        // The log hook keeps no stack traces.
        var log = Host.Service<ICrashLog>();
        log.Append($"{step.GetType().Name} failed: {exception}");
        StartUpScreen.Add(new StartUpFailureDialog(exception.Message, log.Location)).PlayShowAnimation();
    }
}
