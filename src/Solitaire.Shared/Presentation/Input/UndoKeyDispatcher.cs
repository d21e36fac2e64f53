namespace Solitaire;

/// <summary>Lets the undo shortcut do what the Undo button does, but only where the back key would reach the table too.</summary>
public sealed class UndoKeyDispatcher(System.Action undo) : Node
{
    protected override void Update()
    {
        // A dialog, a page or the replay over the table binds the back key ahead of the table's undo.
        if (Input.Key == Key.Undo && BackKeySignalBus.IsFirst(undo))
            undo();
    }
}
