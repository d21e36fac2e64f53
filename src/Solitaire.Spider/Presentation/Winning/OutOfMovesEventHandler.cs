namespace Solitaire.Spider;

/// <summary>On the ladder there is no other deal to turn to, so the dialog offers the same one again.</summary>
public sealed class OutOfMovesEventHandler : Solitaire.OutOfMovesEventHandler
{
    protected override string AcceptCaption => IsSpiderKing ? "Restart" : base.AcceptCaption;

    private bool IsSpiderKing => Game.GameType == GameType.SpiderKing;

    protected override void Accept()
    {
        if (IsSpiderKing)
            SignalHub.Fire<RestartRequestSignal>();
        else
            base.Accept();
    }
}
