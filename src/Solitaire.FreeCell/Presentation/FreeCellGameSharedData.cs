/*
 * Narrows the table's shared data to FreeCell's own types, so that handlers need no casts; the
 * player's record is looked up in Records at each access.
 */
namespace Solitaire.FreeCell;

/// <summary>What the handlers of the FreeCell table share.</summary>
public sealed class FreeCellGameSharedData(Node table, FreeCellVisualHelper layout, FreeCellUIController ui)
    : GameSharedData(table)
{
    public override FreeCellVisualHelper visualHelper => layout;

    public override FreeCellUIController uiController => ui;

    public override FreeCellUserData UserData => Records.Get<FreeCellUserData>();

    public FreeCellGameData FreeCellData => (FreeCellGameData)GameData;
}
