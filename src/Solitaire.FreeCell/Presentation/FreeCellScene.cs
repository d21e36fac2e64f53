namespace Solitaire.FreeCell;

/// <summary>The scene in which FreeCell is played.</summary>
public sealed class FreeCellScene : Node
{
    public FreeCellScene()
    {
        Add(new Backdrop());
        var ui = Add(new FreeCellUIController());
        Add(new FreeCellGameController(new(this, new(ui), ui)));
    }
}
