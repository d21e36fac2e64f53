using Kelvoro;

namespace Solitaire.Spider;

/// <summary>Deals a chosen seed.</summary>
[ExecutableCommand(name = "Spider/Play With Seed")]
public sealed class PlaySeedDebugCommand : Kelvoro.Command
{
    public int seed = 20_000_000;

    public override void Execute()
    {
        if (!SpiderUtils.IsValidSeed(seed))
            Log.Error($"Seed {seed} is invalid!");
        else if (Needs.Table<BaseGameController>() is not null)
        {
            SignalHub.Fire(new NewGameRequestSignal(seed, isWin: false));
            LogConsole.Hide();
        }
    }
}

/// <summary>Acts as if the link to a shared deal had been opened.</summary>
[ExecutableCommand(name = "Spider/Fake Dynamic Link")]
public sealed class FakeDynamicLinkCommand : Kelvoro.Command
{
    public int seed;

    public override void Execute()
    {
        if (Needs.Record<AppInfos>() is { } infos)
            SignalHub.Fire(new TestDynamicLinkSignal($"{infos.dynamicLinkPrefix}shareGame?seed={seed}"));
    }
}

/// <summary>Wins the running game as it lies.</summary>
[ExecutableCommand(name = "Spider/Win")]
public sealed class WinCommand : Kelvoro.Command
{
    public override void Execute()
    {
        if (Needs.Table<SpiderGameController>() is not { } controller)
            return;
        controller.GameHub.AddEvent(new WinGameEvent());
        LogConsole.Hide();
    }
}

/// <summary>Sets the player's progress, and can win straight away to show the reward from there.</summary>
[ExecutableCommand(name = "Spider/Set level and xp")]
public sealed class SetLevelAndXPCommand : Kelvoro.Command
{
    public int level;
    public int xp;
    public bool isWin;

    public override void Execute()
    {
        if (Needs.Record<SpiderUserData>() is not { } user)
            return;
        (user.level, user.xp) = (level, xp);
        user.Save();
        if (isWin)
            new WinCommand().Execute();
    }
}

/// <summary>The console opens in every scene. These find what a command works on, or say in the log that it is missing.</summary>
file static class Needs
{
    public static T? Table<T>() where T : BaseGameController
    {
        if (Stage.Find<T>() is { SharedData.Game.GameState: not GameState.NotInitialized } controller)
            return controller;
        Log.Error("This command needs a game of Spider on the table.");
        return null;
    }

    public static T? Record<T>() where T : Data, new()
    {
        if (Locator<IDataSystem>.Instance is not null)
            return Records.Get<T>();
        Log.Error("This command has to wait until the app has started.");
        return null;
    }
}
