namespace Platform.Hosting;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>What the first finger, or the left mouse button, does in this frame; the position is in screen pixels.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);

/// <summary>The keys that the app listens to. <see cref="Undo"/> is the system's undo shortcut, Ctrl+Z or Cmd+Z.</summary>
public enum Key { None, Escape, F12, Enter, Backspace, Delete, Left, Right, Home, End, Undo }

/// <summary>The look of the mouse pointer.</summary>
public enum Cursor { Arrow, Hand, Text }
