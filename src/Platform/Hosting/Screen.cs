namespace Platform.Hosting;

/// <summary>The shape that a screen is held to.</summary>
public enum OrientationLock { None, Portrait, Landscape }

/// <summary>The part of the host's surface that the app draws on, in pixels from its top left corner.</summary>
public static class Screen
{
    private const float kForcedShape = 4f / 3;

    public static int Width => Current.Size.Width;

    public static int Height => Current.Size.Height;

    public static SKSizeI Size => Current.Size;

    /// <summary>Pixels per point: 2 on a typical high-density display.</summary>
    public static float Density => Current.Density;

    /// <summary>Where nothing covers the screen.</summary>
    public static SKRect SafeArea => Current.SafeArea;

    /// <summary>The margins to the left of and above the screen, on a surface that could not be held to its shape.</summary>
    public static Vector2 Origin => Current.Origin;

    /// <summary>The host's whole surface, margins included, in pixels.</summary>
    public static SKSizeI Surface => Current.Surface;

    private static State Current => PerRun<State>.Value;

    /// <summary>Called by the host with its surface's size, and the surface's safe area if there is one.</summary>
    /// <remarks>A surface that could not be held to its shape, such as a maximised window, gets margins.</remarks>
    public static void Resize(int width, int height, float density = 1, SKRect? safeArea = null, OrientationLock shape = default)
    {
        var size = shape switch
        {
            OrientationLock.Portrait when width >= height => new((int)(height / kForcedShape), height),
            OrientationLock.Landscape when width <= height => new(width, (int)(width / kForcedShape)),
            _ => new SKSizeI(width, height),
        };
        if (size != Current.Size)
            Input.CancelTouch();
        Current.Size = size;
        Current.Surface = new(width, height);
        Current.Density = density;
        Current.Origin = new((width - size.Width) / 2, (height - size.Height) / 2);
        var safe = safeArea ?? SKRect.Create(width, height);
        safe.Offset(-Origin.X, -Origin.Y);
        Current.SafeArea = SKRect.Intersect(safe, SKRect.Create(size));
        Stage.InvalidateLayout();
    }

    private sealed class State
    {
        public SKSizeI Size;
        public SKSizeI Surface;
        public float Density = 1;
        public Vector2 Origin;
        public SKRect SafeArea;
    }
}
