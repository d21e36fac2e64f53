using Quenrake;

namespace Solitaire;

/// <summary>The app's list of scenes, and its way in.</summary>
public static class QuenrakeApp
{
    public const string kStartUpScene = "StartUp";

    /// <summary>Starts the app on the current host, whose service ports must be filled. It runs with the host's frames.</summary>
    public static void Start(bool freeCell)
    {
        // From the first line on, so that what is set aside or cut while the app comes up is on record in both games.
        var crashLog = Host.Service<ICrashLog>();
        Log.Received += entry => crashLog.Append(entry.PlainMessage);

        if (Host.Current.Options.IsDevelopment)
            Stage.Root.Add(new Kelvoro.ConsoleWindow());
        Stage.Root.Add(new LinkWords());
        GameCore.Runner.InitRunner();
        Quenrake.Runner.InitRunner();
        OrvexConfiguration.Instance = BuiltInDocuments.Ads();

        Stage.Register(kStartUpScene, () => freeCell ? new FreeCellBootstrap() : new SpiderBootstrap());
        Stage.Register(SceneNames.kMainMenu, () => new MainMenuScene());
        Stage.Register(SceneNames.kSpider, () => new Spider.SpiderScene());
        Stage.Register(SceneNames.kFreeCell, () => new FreeCell.FreeCellScene());
        Stage.Load(kStartUpScene);
    }
}
