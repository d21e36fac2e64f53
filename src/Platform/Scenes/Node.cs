namespace Platform.Scenes;

/// <summary>An object of a scene. It wakes when it first becomes active, parents before children, in the order built.</summary>
public class Node
{
    private readonly List<Node> _children = [];
    private bool _isAwake;
    private bool _isEnabled;
    private bool _hasStarted;

    /// <summary>Raised when the node is destroyed, so that what it subscribed to can let go of it.</summary>
    public event Action? Removed;

    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The node's own switch. An inactive node and all below it are neither updated nor drawn.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether the node is on the stage and it and all its ancestors are active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Makes the node a child of this one, after the others, and returns it.</summary>
    public T Add<T>(T child) where T : Node
    {
        if (child.IsLive)
            Stage.InvalidateLayout();
        child.Detach();
        child.Parent = this;
        _children.Add(child);
        child.Refresh();
        return child;
    }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    /// <summary>Destroys all children at once.</summary>
    public void Clear()
    {
        while (_children is [.., var child])
        {
            child.DestroyNow();
            // A child that is itself in the middle of its destruction is still attached.
            child.Detach();
        }
    }

    /// <summary>Every node of the type below this one, active or not, in the order built.</summary>
    public IEnumerable<T> Descendants<T>() =>
        _children.SelectMany(child => child is T match ? child.Descendants<T>().Prepend(match) : child.Descendants<T>());

    /// <summary>This node if it is of the type, else its nearest such ancestor.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    /// <summary>Starts a routine that ends with this node. Its exception is logged unless a callback takes it.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, Action<Exception>? onError = null) =>
        Routine.Start(steps, this, onError);

    internal static Node NewRoot() => new() { IsLive = true };

    /// <summary>Calls the live nodes from this one down, in the order built.</summary>
    internal void Visit(Action<Node> callback)
    {
        if (!IsLive)
            return;
        Log.Guard(this, callback);
        for (var i = 0; i < _children.Count; i++)
            _children[i].Visit(callback);
    }

    internal static void RunStart(Node node)
    {
        if (node._hasStarted)
            return;
        node._hasStarted = true;
        node.Start();
    }

    internal static void RunUpdate(Node node)
    {
        if (node._hasStarted)
            node.Update();
    }

    internal static void RunLateUpdate(Node node)
    {
        RunStart(node);
        if (node.IsLive)
            node.LateUpdate();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (_isAwake)
            Log.Guard(this, static node => node.OnRemove());
        Log.Guard(Removed);
        Clear();
        Detach();
    }

    /// <summary>Called once, when the node first becomes live.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Called each time the node becomes live.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the node's first update and after all that woke with it have woken.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>Called each time the node stops being live.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called when a node that has woken is destroyed.</summary>
    protected virtual void OnRemove() { }

    /// <summary>Sets a property that changes how the node looks.</summary>
    protected void Repaint<T>(ref T field, T value)
    {
        if (IsLive && !EqualityComparer<T>.Default.Equals(field, value))
            Stage.Invalidate();
        field = value;
    }

    private protected virtual void OnLiveChanged() => Stage.Invalidate();

    private void Refresh()
    {
        var isLive = Active && !IsDestroyed && Parent is { IsLive: true };
        if (isLive == IsLive)
            return;
        IsLive = isLive;
        OnLiveChanged();
        if (isLive && !_isAwake)
        {
            _isAwake = true;
            Log.Guard(this, static node => node.OnCreate());
        }

        // The callbacks may switch this node again, or move its children.
        if (_isEnabled != IsLive)
        {
            _isEnabled = IsLive;
            Log.Guard(this, IsLive ? static node => node.OnEnable() : static node => node.OnDisable());
        }

        foreach (var child in _children.ToArray())
            child.Refresh();
    }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }
}
