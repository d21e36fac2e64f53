namespace Solitaire.Spider;

/// <summary>Adds the offer of a stored solution. On the ladder, which has no other deal, it offers a restart.</summary>
public sealed class OutOfMovesEventHandler : Solitaire.OutOfMovesEventHandler
{
    protected override string AcceptCaption => IsSpiderKing ? "Restart" : base.AcceptCaption;

    private bool IsSpiderKing => Game.GameType == GameType.SpiderKing;

    private SpiderUIController UI => (SpiderUIController)Data.uiController;

    protected override void OnOpening() =>
        UI.OfferSolution((SpiderGameData)Game, Close, () => SignalHub.Fire(new ViewMatchSolutionSignal(undo: true)));

    protected override void OnClosed() => UI.watchAdBottomDialog.Close();

    protected override void Accept()
    {
        if (IsSpiderKing)
            SignalHub.Fire<RestartRequestSignal>();
        else
            base.Accept();
    }
}
