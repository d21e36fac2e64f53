namespace Solitaire;

/// <summary>A game hub as its executors and event handlers see it.</summary>
public interface IDataSource
{
    /// <summary>Whether a request of the running or latest turn changes the model.</summary>
    bool DataChanged { get; set; }

    IGameData Data { get; }

    Action<IRequest>? OnPrepareHandleRequest { get; set; }

    Action<IRequest>? OnFinishHandleRequest { get; set; }

    /// <summary>Called after a turn that changed the model, once its version has risen.</summary>
    Action<IGameData>? OnGameDataChanged { get; set; }

    /// <summary>Adds a request to the running turn.</summary>
    void Enqueue(IRequest request);

    /// <summary>Takes the newest turn out of the history, and enqueues the reverses of its commands, last first.</summary>
    void EnqueueUndo();

    /// <summary>Adds a request that runs after every valid turn from now on.</summary>
    void EnqueueEndTurn(IRequest request);

    /// <summary>Hands the event at once to the handler of its exact type, if there is one.</summary>
    void AddEvent<TEvent>(TEvent gameEvent) where TEvent : IGameEvent;

    void ReplaceGameData(IGameData data);
}

/// <summary>A game hub as its controller sees it.</summary>
public interface IGameHub : IDataSource
{
    /// <summary>Comes before the event handlers are registered, since that is when they receive it.</summary>
    void SetControllerData(IControllerData data);

    void Register(IRequestHandler handler);

    void Register(IEventHandler handler);

    void ClearHistories();

    /// <summary>Runs the request, and all that its executors add, as one turn.</summary>
    Result Process(IRequest request);
}
