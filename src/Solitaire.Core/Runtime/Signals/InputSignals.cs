namespace Solitaire;

// Positions are in world units: deltaPos is the way since the touch's previous step, startPos is where it began.

/// <summary>A touch began off the UI.</summary>
public readonly record struct TouchBeganSignal(Vector2 pos) : ISignal;

/// <summary>A touch that never became a drag was released.</summary>
public readonly record struct TouchEndedSignal(Vector2 pos, Vector2 deltaPos, Vector2 startPos) : ISignal;

/// <summary>The system took the touch away.</summary>
public readonly record struct TouchCanceledSignal(Vector2 pos, Vector2 deltaPos, Vector2 startPos) : ISignal;

/// <summary>The touch has moved far enough to be a drag.</summary>
public readonly record struct DragBeganSignal(Vector2 pos, Vector2 deltaPos, Vector2 startPos) : ISignal;

/// <summary>A dragging touch moved.</summary>
public readonly record struct DragMovedSignal(Vector2 pos, Vector2 deltaPos, Vector2 startPos) : ISignal;

/// <summary>A dragging touch was released.</summary>
public readonly record struct DragEndedSignal(Vector2 pos, Vector2 deltaPos, Vector2 startPos) : ISignal;

/// <summary>A button was pressed or a setting changed.</summary>
public readonly record struct ButtonPressedSignal(string buttonName, object? extra = null) : ISignal;
