namespace Platform.UI;

/// <summary>An element that answers the pointer. Points are in the units of its bounds.</summary>
public abstract class Control : Box
{
    protected Control(params IEnumerable<Node> children) : base(children) => BlocksPointer = true;

    public bool Interactable { get; set => Repaint(ref field, value); } = true;

    /// <summary>How faint the control looks while it is not interactable.</summary>
    public float DisabledAlpha { get; set; } = 0.38f;

    public bool IsHovered { get; internal set => Repaint(ref field, value); }

    public bool IsPressed { get; internal set => Repaint(ref field, value); }

    internal virtual Cursor Cursor => Cursor.Hand;

    /// <summary>Whether a drag stays with the control even inside a scrolling list.</summary>
    internal virtual bool KeepsDrag => false;

    protected override float Opacity => Interactable ? Alpha : Alpha * DisabledAlpha;

    internal virtual void OnPress(Vector2 point) { }

    internal virtual void OnDrag(Vector2 point) { }

    internal virtual void OnRelease(bool isClick) { }
}
