namespace GameCore.UniversalUI;

/// <summary>The screen's shape; none until it has been read.</summary>
public enum Orientation { None, Portrait, Landscape }

/// <summary>Watches the screen. Any change of its size is announced as a change of orientation is.</summary>
public sealed class DeviceScreen : Node
{
    /// <summary>Raised once the screen has its new size; listeners are called in the order they subscribed.</summary>
    public static event Action<Orientation>? OnChanged
    {
        add => PerRun<State>.Value.OnChanged += value;
        remove => PerRun<State>.Value.OnChanged -= value;
    }

    public static Orientation Orientation => PerRun<State>.Value.Orientation;

    protected override void OnCreate() => Update();

    protected override void Update()
    {
        var state = PerRun<State>.Value;
        var shape = (Screen.Size, Screen.Surface, Screen.Density, Screen.SafeArea);
        if (shape == state.Shape)
            return;
        state.Shape = shape;
        state.Orientation = Screen.Width > Screen.Height ? Orientation.Landscape : Orientation.Portrait;
        state.OnChanged?.Invoke(state.Orientation);
    }

    private sealed class State
    {
        public Action<Orientation>? OnChanged;
        public Orientation Orientation;
        public (SKSizeI, SKSizeI, float, SKRect) Shape;
    }
}
