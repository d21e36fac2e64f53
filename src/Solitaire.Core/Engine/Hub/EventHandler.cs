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

/// <summary>The base of all event handlers. They never send requests back into the hub.</summary>
public abstract class EventHandler<TEvent, TData> : IEventHandler where TEvent : IGameEvent where TData : class, IControllerData
{
    public IControllerData? SharedData { get; private set; }

    public IDataSource DataSource { get; private set; } = null!;

    public Type EventType => typeof(TEvent);

    /// <summary>Null in a hub that has no controller data.</summary>
    public TData Data => (TData)SharedData!;

    public void Initialize(IDataSource dataSource, IControllerData? sharedData)
    {
        (DataSource, SharedData) = (dataSource, sharedData);
        Initialize();
    }

    void IEventHandler.Handle(IGameEvent gameEvent) => Handle((TEvent)gameEvent);

    protected virtual void Initialize() { }

    protected abstract void Handle(TEvent e);
}
