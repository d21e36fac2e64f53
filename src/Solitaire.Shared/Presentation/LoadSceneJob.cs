namespace Solitaire;

/// <summary>The scenes that a player moves between.</summary>
public static class SceneNames
{
    public const string kMainMenu = "MainMenu";
    public const string kSpider = "SpiderScene";
    public const string kFreeCell = "FreeCellScene";
}

/// <summary>Opens a scene in place of the open one.</summary>
public sealed class LoadSceneJob(string name) : Job
{
    protected override void Execute() => Stage.Load(name);
}
