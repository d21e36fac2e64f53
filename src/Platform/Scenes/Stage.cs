namespace Platform.Scenes;

/// <summary>Holds the open scene and the nodes that outlive scenes, and takes them through the frame.</summary>
public static class Stage
{
    /// <summary>The name of the open scene.</summary>
    public static string SceneName => Current.Scene?.Name ?? "";

    /// <summary>The root of everything on the stage. Nodes added here survive scene changes.</summary>
    public static Node Root => Current.Root;

    internal static bool IsChangingScene => Current.PendingScene is not null;

    internal static bool IsBusy => IsChangingScene || Current.NeedsRedraw;

    /// <summary>Changes with every layout, so that what was measured for an earlier one is not used again.</summary>
    internal static int LayoutPass => Current.LayoutPass;

    private static State Current => PerRun<State>.Value;

    public static void Register(string name, Func<Node> build) => Current.Builders[name] = build;

    /// <summary>Replaces the open scene at the end of the frame.</summary>
    public static void Load(string name)
    {
        if (Current.Builders.ContainsKey(name))
            Current.PendingScene = name;
        else
            Log.Error($"There is no scene named {name}.");
    }

    /// <summary>The first live node of the type.</summary>
    public static T? Find<T>() where T : Node => Root.Descendants<T>().FirstOrDefault(node => node.IsLive);

    /// <summary>Asks for the next frame to be drawn.</summary>
    public static void Invalidate() => Current.NeedsRedraw = true;

    /// <summary>Draws the whole stage onto a host's surface.</summary>
    public static void Paint(SKCanvas canvas)
    {
        LayOut();
        if (Current.Foreseen != (Current.Scene, Screen.Size, Screen.Surface))
        {
            Current.Foreseen = (Current.Scene, Screen.Size, Screen.Surface);
            Foresee();
        }

        canvas.Clear(SKColors.Black);
        PaintOnto(canvas);
        PerRun<RasterCache>.Value.DropComing();
    }

    /// <summary>
    /// Begins, on worker threads, the art that the next picture lacks. The first picture of a scene does this by itself;
    /// a host may call it as soon as a scene has opened, so that the art is made while the scene's first frame runs.
    /// </summary>
    public static void Foresee()
    {
        LayOut();
        PerRun<RasterCache>.Value.Foresee(Screen.Surface, PaintOnto);
    }

    /// <summary>
    /// Frees the art that the picture on screen does not show. What is shown again later is drawn again, as it was the
    /// first time.
    /// </summary>
    public static void DropUnseenArt() => PerRun<RasterCache>.Value.DropUnseen();

    /// <summary>Brings every element's bounds up to date now, rather than before the frame is drawn.</summary>
    public static void LayOut()
    {
        if (!Interlocked.Exchange(ref Current.NeedsLayout, false))
            return;
        Current.LayoutPass++;
        foreach (var ui in UICanvas.All)
            Log.Guard(ui, static ui => ui.Arrange(SKRect.Create(ui.Size.X, ui.Size.Y)));
    }

    private static void PaintOnto(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Screen.Origin.X, Screen.Origin.Y);

        // The world reaches into the margins of a surface that could not be held to its shape, so that they show the table.
        Log.Guard(canvas, static canvas => Camera.Main?.Paint(canvas));
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        foreach (var ui in UICanvas.All)
            Log.Guard((ui, canvas), static it => it.ui.Paint(it.canvas, alpha: 1));
        Log.Guard(canvas, static canvas => Camera.Main?.PaintAboveCanvases(canvas));
    }

    internal static void InvalidateLayout() => Current.NeedsLayout = Current.NeedsRedraw = true;

    internal static void DestroyLater(Node node) => Current.Doomed.Enqueue(node);

    internal static void Update()
    {
        LayOut();
        Log.Guard(PerRun<PointerRouter>.Value, static router => router.Route());
        Root.Visit(Node.RunStart);
        Root.Visit(Node.RunUpdate);
    }

    internal static void LateUpdate()
    {
        Root.Visit(Node.RunLateUpdate);
        LayOut();
    }

    internal static bool TakeRedraw() => Interlocked.Exchange(ref Current.NeedsRedraw, false);

    internal static void EndFrame()
    {
        while (Current.Doomed.TryDequeue(out var node))
            node.DestroyNow();
        if (Interlocked.Exchange(ref Current.PendingScene, null) is { } name)
            Log.Guard(name, Open);
    }

    internal static void Clear()
    {
        Current.Scene?.DestroyNow();
        Root.Clear();
    }

    private static void Open(string name)
    {
        Current.Scene?.DestroyNow();
        Animator.KillOrphans();
        Input.CancelTouch();
        Current.Scene = Current.Builders[name]();
        Current.Scene.Name = name;
        Root.Add(Current.Scene);
    }

    private sealed class State
    {
        public readonly Dictionary<string, Func<Node>> Builders = [];
        public readonly Queue<Node> Doomed = new();
        public readonly Node Root = Node.NewRoot();
        public Node? Scene;
        public string? PendingScene;
        public bool NeedsRedraw;
        public bool NeedsLayout;
        public int LayoutPass;
        public (Node?, SKSizeI, SKSizeI) Foreseen;
    }
}
