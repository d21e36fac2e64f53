namespace Solitaire.FreeCell;

/// <summary>Also dims the cards of a run that is longer than the free cells and empty columns let the player move.</summary>
public sealed class GameAssistantEventHandler : Solitaire.GameAssistantEventHandler
{
    protected override int MovableLimit =>
        (DataSource.FreeCellData.TotalFreeCell + 1) << DataSource.FreeCellData.TotalEmptyTableau;
}
