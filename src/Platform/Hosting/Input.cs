namespace Platform.Hosting;

/// <summary>
/// The input of the current frame. The host reports events as they come, and they are handed out so that no frame
/// holds more than one press, release or key: a click within one frame arrives as two frames' phases.
/// </summary>
public static class Input
{
    private enum Kind { Move, Press, Release, Cancel, Leave, Wheel, Key, Text }

    /// <summary>The touch in progress, if any.</summary>
    public static Touch? Touch => Current.Touch;

    /// <summary>Where the pointer is, in screen pixels; null while it is outside the window.</summary>
    public static Vector2? Pointer => Current.Pointer;

    /// <summary>Notches that the wheel turned in this frame; positive is away from the player.</summary>
    public static float Wheel => Current.Wheel;

    /// <summary>The key that went down in this frame.</summary>
    public static Key Key => Current.Key;

    /// <summary>What was typed or pasted in this frame.</summary>
    public static string Text => Current.Text;

    /// <summary>The look that the host should give the pointer. It is chosen anew in every frame.</summary>
    public static Cursor Cursor { get => Current.Cursor; set => Current.Cursor = value; }

    /// <summary>Whether a text field has the focus, so that the host should deliver text.</summary>
    public static bool WantsText { get => Current.WantsText; set => Current.WantsText = value; }

    internal static bool HasPending => Current.Events.Count > 0;

    private static State Current => PerRun<State>.Value;

    /// <summary>Keeps this frame's key from the nodes that are updated later.</summary>
    public static void ConsumeKey() => Current.Key = Key.None;

    public static void MovePointer(Vector2 surfacePixel) => Report(new(Kind.Move, surfacePixel - Screen.Origin));

    public static void Press(Vector2 surfacePixel) => Report(new(Kind.Press, surfacePixel - Screen.Origin));

    public static void Release(Vector2 surfacePixel) => Report(new(Kind.Release, surfacePixel - Screen.Origin));

    public static void CancelTouch() => Report(new(Kind.Cancel));

    public static void LeaveWindow() => Report(new(Kind.Leave));

    public static void TurnWheel(float notches) => Report(new(Kind.Wheel, new(0, notches)));

    public static void PressKey(Key key) => Report(new(Kind.Key, Key: key));

    public static void Type(string text) => Report(new(Kind.Text, Text: text));

    internal static void BeginFrame()
    {
        var state = Current;
        state.Touch = state.Touch is { Phase: not (TouchPhase.Ended or TouchPhase.Canceled) } held
            ? held with { Phase = TouchPhase.Stationary }
            : null;
        (state.Wheel, state.Key, state.Text, state.Cursor) = (0, Key.None, "", Cursor.Arrow);

        while (state.Events.TryPeek(out var next))
        {
            var blends = next.Kind is Kind.Move or Kind.Wheel or Kind.Leave;
            // A drag must be seen moving before it is seen ending.
            if (!blends && state.Touch?.Phase == TouchPhase.Moved)
                return;
            state.Apply(state.Events.Dequeue());
            if (!blends)
                return;
        }
    }

    private static void Report(Event input) => Current.Events.Enqueue(input);

    private readonly record struct Event(Kind Kind, Vector2 Position = default, Key Key = Key.None, string Text = "");

    private sealed class State
    {
        public readonly Queue<Event> Events = new();
        public Touch? Touch;
        public Vector2? Pointer;
        public float Wheel;
        public Key Key;
        public string Text = "";
        public Cursor Cursor;
        public bool WantsText;

        public void Apply(Event input)
        {
            (Key, Text) = (input.Key, input.Text);
            Wheel += input.Kind == Kind.Wheel ? input.Position.Y : 0;
            Pointer = input.Kind switch
            {
                Kind.Move or Kind.Press or Kind.Release => input.Position,
                Kind.Leave => null,
                _ => Pointer,
            };
            Touch = (input.Kind, Touch) switch
            {
                (Kind.Press, null) => new(TouchPhase.Began, input.Position),
                (Kind.Move, not null) => new(TouchPhase.Moved, input.Position),
                (Kind.Release, not null) => new(TouchPhase.Ended, input.Position),
                (Kind.Cancel, { } held) => held with { Phase = TouchPhase.Canceled },
                _ => Touch,
            };
        }
    }
}
