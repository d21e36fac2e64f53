/*
 * Turns page nodes into elements: For picks the row class from the node's type, and the base class
 * holds the model and the indent. What a row is made of is settled in its constructor, while
 * texts, icons and colours stay blank or provisional until Refresh reads them from the node.
 * Refresh must therefore run after construction and again after each change of the node.
 */
using Solitaire;
using static Solitaire.Widgets;

namespace Kelvoro;

/// <summary>Shows one node of a page, indented by its depth.</summary>
internal abstract class RowView : Element
{
    /// <summary>
    /// Levels count from 1: a node at level 1 has no indent, one at level 3 has twice Space.Medium.
    /// </summary>
    protected RowView(NodeView model) => (Model, Margin) = (model, new(Left: (model.level - 1) * Space.Medium));

    public NodeView Model { get; }

    /// <summary>
    /// A node that is neither a field nor a GenericNodeView fails here with an
    /// InvalidCastException.
    /// </summary>
    public static RowView For(NodeView node) =>
        node is FieldNodeView field ? new FieldRow(field) : new GenericRow((GenericNodeView)node);

    public static Sprite? IconNamed(string? name) => name switch
    {
        "setting" => Icons.Settings,
        "execute" => Icons.Play,
        "action" => Icons.Speed,
        "command" => Icons.Terminal,
        "folder" => Icons.Folder,
        _ => null,
    };

    /// <summary>Shows what the node holds now.</summary>
    public virtual void Refresh() { }
}

/// <summary>A category, a button or a text.</summary>
internal sealed class GenericRow : RowView
{
    private const float kIconSize = 20;

    private readonly GenericNodeView _node;
    private readonly Image _icon = Icon(Icons.Play, size: kIconSize);
    private readonly Image _chevron = Icon(Icons.ChevronDown, Style.SecondaryText, kIconSize);
    private readonly Label _label;

    public GenericRow(GenericNodeView node) : base(node)
    {
        (_node, _chevron.Active) = (node, node.expandable);
        // The callback is tested first, so a node with both callback and icon gets the button's
        // text style.
        _label = node.callback is not null ? Text("", weight: node.expandable ? FontWeight.SemiBold : FontWeight.Regular)
            : node.icon is not null ? Figure("")
            : Caption("");
        _label.Wraps = node.resizable;
        var content = Row(Space.Small, _icon, _label.Grow(), _chevron);
        if (node.callback is { } callback)
        {
            Button = Add(Clickable(content, () => callback(node), node.expandable ? default : Style.Control))
                .Sized(height: Style.SmallestTarget).Padded(Insets.Symmetric(Space.Small, 0));
        }
        else
            Add(content).Padded(Insets.Symmetric(0, Space.Tiny));
    }

    /// <summary>
    /// Null for a row without a callback, so callers must check it.
    /// </summary>
    public Button? Button { get; }

    /// <summary>
    /// Asks the node anew at each read; a node without a condition can always act.
    /// </summary>
    public bool CanAct => _node.canAct?.Invoke() ?? true;

    public override void Refresh()
    {
        _label.Text = _node.DisplayText;
        // Only a collapsed category that has an iconClose shows it; otherwise the node's icon is
        // used, and an unknown name leaves no sprite, which hides the image.
        _icon.Sprite = IconNamed(_node is CategoryNodeView { isExpanded: false, iconClose: { } closed } ? closed : _node.icon);
        _icon.Active = _icon.Sprite is not null;
        _icon.Color = _node.iconColor ?? (_node.expandable ? Style.Accent : Style.SecondaryText);
        _chevron.Sprite = _node.isExpanded ? Icons.ChevronDown : Icons.ChevronRight;
    }
}
