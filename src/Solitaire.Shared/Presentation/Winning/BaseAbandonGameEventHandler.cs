namespace Solitaire;

/// <summary>Books the deal that the player leaves for a new one as lost, unless it has been won.</summary>
public abstract class BaseAbandonGameEventHandler<TData> : TableEventHandler<AbandonGameEvent, TData> where TData : GameSharedData
{
    protected override void Handle(AbandonGameEvent e)
    {
        if (Game.Version > 0 && Game.GameState != GameState.Ended)
        {
            if (Game.GameType != GameType.Custom)
            {
                TrackStatistics();
                Records.Get<RateData>().Book(Game, isWin: false);
            }

            TrackGameHistory();
        }

        SignalHub.Fire(new AbandonGameSignal(Game.seed, Game.GameType));
    }

    protected abstract void TrackStatistics();

    protected virtual void TrackGameHistory() { }
}
