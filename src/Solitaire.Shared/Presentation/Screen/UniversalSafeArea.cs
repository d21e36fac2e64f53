namespace GameCore.UniversalUI;

/// <summary>The edge of the screen that a spacer stands for.</summary>
public enum SafeAreaPosition { None, Top, Bottom, Left, Right }

/// <summary>A spacer as large as the screen's unsafe band on one side, which keeps its neighbours out of that band.</summary>
public sealed class UniversalSafeArea(SafeAreaPosition position) : Element
{
    public SafeAreaPosition Position { get; set => Relayout(ref field, value); } = position;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var safe = Screen.SafeArea;
        Vector2 pixels = Position switch
        {
            SafeAreaPosition.Top => new(0, safe.Top),
            SafeAreaPosition.Bottom => new(0, Screen.Height - safe.Bottom),
            SafeAreaPosition.Left => new(safe.Left, 0),
            SafeAreaPosition.Right => new(Screen.Width - safe.Right, 0),
            _ => default,
        };
        return pixels / Closest<UICanvas>()!.PixelScale;
    }
}
