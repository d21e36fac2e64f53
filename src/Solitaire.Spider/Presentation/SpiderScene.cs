namespace Solitaire.Spider;

/// <summary>The scene in which Spider and Spider King are played.</summary>
public sealed class SpiderScene : Node
{
    public SpiderScene()
    {
        Add(new Backdrop());
        var ui = Add(new SpiderUIController());
        Add(new SpiderGameController(new(this, new(ui), ui)));
    }
}
