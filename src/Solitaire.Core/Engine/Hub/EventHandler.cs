namespace Solitaire;

/// <summary>Something that happened in a game, for its presentation to show.</summary>
public interface IGameEvent;

/// <summary>What a scene's event handlers share: views, layout, animation queue, locks and selection.</summary>
public interface IControllerData
{
    IGameData GameData { get; set; }

    void Initialize(IDataSource dataSource);
}

/// <summary>The handler of one type of game event.</summary>
public interface IEventHandler
{
    IControllerData? SharedData { get; }

    IDataSource DataSource { get; }

    Type EventType { get; }

    void Initialize(IDataSource dataSource, IControllerData? sharedData);

    void Handle(IGameEvent gameEvent);
}

/// <summary>
/// The base of all event handlers. They never send requests back into the hub. What does not depend on the event's type
/// lives here, outside the generic class, so that it is compiled ahead once rather than for each event at its first use.
/// </summary>
public abstract class EventHandler(Type eventType) : IEventHandler
{
    public IControllerData? SharedData { get; private set; }

    public IDataSource DataSource { get; private set; } = null!;

    public Type EventType { get; } = eventType;

    public void Initialize(IDataSource dataSource, IControllerData? sharedData)
    {
        (DataSource, SharedData) = (dataSource, sharedData);
        Initialize();
    }

    void IEventHandler.Handle(IGameEvent gameEvent) => Receive(gameEvent);

    protected virtual void Initialize() { }

    private protected abstract void Receive(IGameEvent gameEvent);
}

/// <summary>The handler of events of type <typeparamref name="TEvent"/>, with the controller data it expects.</summary>
public abstract class EventHandler<TEvent, TData>() : EventHandler(typeof(TEvent))
    where TEvent : IGameEvent where TData : class, IControllerData
{
    /// <summary>Null in a hub that has no controller data.</summary>
    public TData Data => (TData)SharedData!;

    private protected sealed override void Receive(IGameEvent gameEvent) => Handle((TEvent)gameEvent);

    protected abstract void Handle(TEvent e);
}
