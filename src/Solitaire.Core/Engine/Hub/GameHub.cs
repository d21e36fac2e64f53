using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Solitaire.Utils;

namespace Solitaire;

/// <summary>The one way into a running game: requests become undoable turns, and what happens is told as events.</summary>
public sealed class GameHub<T> : IGameHub where T : class, IGameData, new()
{
    private const int kRecentRouteBits = 6;

    // By the handle of the type, a number, which a look-up hashes and compares without a call. Requests that have no
    // executor get a route too, the first time one comes.
    private readonly Dictionary<nint, RequestRoute> _routes = [];
    private readonly Dictionary<nint, IEventHandler> _eventHandlers = [];

    // The routes of late, each in the place that the bits of its handle pick: a turn's few types of request are found
    // there by one comparison, and the others in the dictionary.
    private readonly (nint Key, RequestRoute? Route)[] _recentRoutes = new (nint, RequestRoute?)[1 << kRecentRouteBits];

    // The requests of the running turn in order, how many, and the next to run: a turn takes them all, and then starts
    // the array again from its first place.
    private Pending[] _pendingRequests = new Pending[8];
    private int _pendingCount;
    private int _nextPending;
    private readonly List<IRequest> _endTurnRequest = [];
    private readonly Stack<List<IRequest>> _spareTurns = new();
    private IControllerData? _controllerData;

    public T GameData { get; private set; } = new();

    public IGameData Data => GameData;

    public bool DataChanged { get; set; }

    public bool EnableLog { get; set; }

    public Action<IRequest>? OnPrepareHandleRequest { get; set; }

    public Action<IRequest>? OnFinishHandleRequest { get; set; }

    public Action<IGameData>? OnGameDataChanged { get; set; }

    public void SetControllerData(IControllerData data)
    {
        _controllerData = data;
        data.Initialize(this);
    }

    public void Register(IRequestHandler handler)
    {
        if (handler is null)
            throw new ArgumentException("Handler is null!");
        ref var route = ref CollectionsMarshal.GetValueRefOrAddDefault(_routes, Key(handler.RequestType), out _);
        if (route?.Executor is not null)
            throw new InvalidOperationException("Handler is already registered!");
        (route ??= new()).Executor = handler;
        handler.Initialize(this);
    }

    public void Register(IEventHandler handler)
    {
        AddHandler(_eventHandlers, handler?.EventType, handler);
        handler.Initialize(this, _controllerData);
    }

    public void Enqueue(IRequest request)
    {
        if (_pendingCount == _pendingRequests.Length)
            Array.Resize(ref _pendingRequests, _pendingCount * 2);
        _pendingRequests[_pendingCount++] = new(request);
    }

    public void EnqueueUndo()
    {
        var turn = GameData.EventHistories.Pop();
        while (turn.Count > 0)
            Enqueue(turn.Pop().Reverse()!);
        _spareTurns.Push(turn);
    }

    public void EnqueueEndTurn(IRequest request) => _endTurnRequest.Add(request);

    public void AddEvent<TEvent>(TEvent gameEvent) where TEvent : IGameEvent
    {
        // An event that is a value costs nothing while nobody listens, which the solver's speed relies on.
        var key = typeof(TEvent).IsValueType ? typeof(TEvent).TypeHandle.Value : Type.GetTypeHandle(gameEvent).Value;
        if (_eventHandlers.Count > 0 && _eventHandlers.TryGetValue(key, out var handler))
            handler.Handle(gameEvent);
        else if (EnableLog)
            Log.Info($"Handler for {gameEvent.GetType().Name} is not registered");
    }

    public void ReplaceGameData(IGameData data)
    {
        GameData = (T)data;
        _controllerData?.GameData = data;
        foreach (var route in _routes.Values)
            route.Executor?.OnDataSourceChanged();
    }

    public void ClearHistories() => GameData.EventHistories.Clear();

    public Result Process(IRequest request)
    {
        if (request is null)
            throw new ArgumentException("Event is null!");
        OnPrepareHandleRequest?.Invoke(request);
        Enqueue(request);
        DataChanged = false;
        bool isValid;
        try
        {
            isValid = RunPendingRequests();
            if (isValid)
                RunEndTurnRequests();
        }
        catch
        {
            // What the failed turn queued must not run inside the player's next one, where undo would take it back.
            ClearPending();
            throw;
        }

        if (DataChanged)
        {
            GameData.Version = GameStatisticsExtension.OneMore(GameData.Version);
            OnGameDataChanged?.Invoke(GameData);
        }

        OnFinishHandleRequest?.Invoke(request);
        return new(isValid);
    }

    private static nint Key(Type type) => type.TypeHandle.Value;

    private RequestRoute RouteOf(IRequest request)
    {
        // One multiplication picks the place. A type that another has pushed out of it is found in the dictionary again.
        var key = Type.GetTypeHandle(request).Value;
        ref var recent = ref _recentRoutes[(int)(unchecked((ulong)key * 0x9E3779B97F4A7C15ul) >> (64 - kRecentRouteBits))];
        if (recent.Key != key || recent.Route is null)
        {
            if (!_routes.TryGetValue(key, out var route))
                _routes.Add(key, route = new());
            recent = (key, route);
        }

        return recent.Route.IsKnown ? recent.Route : recent.Route.Learn(request);
    }

    private static void AddHandler<THandler>(Dictionary<nint, THandler> handlers, Type? type, [NotNull] THandler? handler)
    {
        if (handler is null)
            throw new ArgumentException("Handler is null!");
        if (!handlers.TryAdd(Key(type!), handler))
            throw new InvalidOperationException("Handler is already registered!");
    }

    private bool RunPendingRequests()
    {
        var isValid = true;
        List<IRequest>? turn = null;
        try
        {
            while (TakePending() is { } request)
            {
                var route = RouteOf(request);
                DataChanged |= route.ModifiesData;
                if (route.Execute is not { } execute)
                {
                    if (EnableLog)
                        Log.Warning($"No handler is registered for request type [{request.GetType().Name}] !");
                    continue;
                }

                isValid &= execute(request);
                if (route.IsRecorded && !request.IsReverse)
                    (turn ??= _spareTurns.TryPop(out var spare) ? spare : []).Add(request);
                if (EnableLog && request.ShouldLog)
                    Log.Info($"Execute: {request.GetType().Name} - isValid: {isValid}");
            }
        }
        finally
        {
            // A turn that a failure cuts short keeps what it has done, for undo to take back.
            if (turn is not null)
                GameData.EventHistories.Push(turn);
        }

        return isValid;
    }

    private void RunEndTurnRequests()
    {
        foreach (var request in _endTurnRequest)
        {
            if (RouteOf(request).Executor is not { } executor)
                continue;
            var isValid = executor.Execute(request);
            if (EnableLog && request.ShouldLog)
                Log.Info($"Execute : {request.GetType().Name} - isValid: {isValid}");
        }
    }

    private IRequest? TakePending()
    {
        if (_nextPending == _pendingCount)
        {
            (_pendingCount, _nextPending) = (0, 0);
            return null;
        }

        // Taken out, so that the array holds on to no request that has run.
        ref var pending = ref _pendingRequests[_nextPending++];
        var request = pending.request;
        pending = default;
        return request;
    }

    private void ClearPending()
    {
        Array.Clear(_pendingRequests, _nextPending, _pendingCount - _nextPending);
        (_pendingCount, _nextPending) = (0, 0);
    }

    // A request in a struct, which is stored without the type check that an array of an interface costs.
    private readonly record struct Pending(IRequest request);
}
