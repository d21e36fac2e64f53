namespace Kelvoro;

/// <summary>A member of a page's tree. It describes a row, and is no part of the stage.</summary>
public class Node
{
    public readonly List<Node> children = [];
    public string name = "";
    public string? id;
    public object? data;
    public bool isExpanded = true;
    public bool expandable;
    public bool isVisible = true;
    public Node? parent;

    public int level => parent is null ? 0 : parent.level + 1;

    public T AddNode<T>(T node) where T : Node
    {
        children.Add(node ?? throw new ArgumentNullException(nameof(node), "Node can't be null!"));
        node.parent = this;
        return node;
    }

    /// <summary>Looks among the direct children only.</summary>
    public Node? FindChildById(string id) => children.Find(child => child.id == id);
}

/// <summary>The unseen root of a page, which lists its rows from top to bottom.</summary>
public sealed class RootNode : Node
{
    public IEnumerable<NodeView> AllRows => Below(this).OfType<NodeView>();

    public IEnumerable<NodeView> VisibleRows => AllRows.Where(IsShown);

    private static IEnumerable<Node> Below(Node node) => node.children.SelectMany(child => Below(child).Prepend(child));

    private static bool IsShown(Node node) =>
        node.isVisible && (node.parent is null || (node.parent.isExpanded && IsShown(node.parent)));
}
