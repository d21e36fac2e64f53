namespace Platform.UI;

/// <summary>A control that is clicked. It lightens under the pointer and darkens while pressed.</summary>
public class Button(params IEnumerable<Node> children) : Control(children)
{
    private static readonly SKColor _hoverTint = SKColors.White.WithAlpha(24);
    private static readonly SKColor _pressTint = SKColors.Black.WithAlpha(48);

    public event Action? Clicked;

    /// <summary>Whether the button gives no sign of itself, as the area around a page that closes it.</summary>
    public bool IsQuiet { get; init; }

    internal override Cursor Cursor => IsQuiet ? Cursor.Arrow : Cursor.Hand;

    internal override void OnRelease(bool isClick)
    {
        if (isClick)
            Clicked?.Invoke();
    }

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        base.Draw(canvas, alpha);
        if (IsHovered && Interactable && !IsQuiet)
            DrawShape(canvas, Bounds, Brush.Fill(IsPressed ? _pressTint : _hoverTint, alpha));
    }
}
