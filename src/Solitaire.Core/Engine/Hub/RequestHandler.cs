namespace Solitaire;

/// <summary>The executor of one type of request.</summary>
public interface IRequestHandler
{
    Type RequestType { get; }

    IDataSource DataSource { get; }

    void Initialize(IDataSource dataSource);

    bool IsValid(IRequest request);

    bool Execute(IRequest request);

    void OnDataSourceChanged();
}

/// <summary>The base of all executors.</summary>
public abstract class RequestHandler<T> : IRequestHandler where T : class, IRequest
{
    public Type RequestType => typeof(T);

    public IDataSource DataSource { get; private set; } = null!;

    public void Initialize(IDataSource dataSource)
    {
        DataSource = dataSource;
        Initialize();
    }

    bool IRequestHandler.IsValid(IRequest request) => IsValid((T)request);

    bool IRequestHandler.Execute(IRequest request)
    {
        var typed = (T)request;
        return IsValid(typed) && Execute(typed);
    }

    /// <summary>Called when the hub's model has been replaced.</summary>
    public virtual void OnDataSourceChanged() { }

    protected virtual void Initialize() { }

    protected virtual bool IsValid(T request) => true;

    /// <summary>Returns whether the request was carried out.</summary>
    protected abstract bool Execute(T request);
}

/// <summary>The base of the executors of actions.</summary>
public abstract class ActionExecutor<T> : RequestHandler<T> where T : Action;

/// <summary>The base of the executors of commands.</summary>
public abstract class CommandExecutor<T> : RequestHandler<T> where T : Command;
