namespace Platform.UI;

/// <summary>Where something sits along one axis of the room it is given.</summary>
public enum Align { Stretch, Start, Center, End }

/// <summary>Where an element sits in the room that its parent gives it.</summary>
public readonly record struct Anchor(Align Horizontal, Align Vertical)
{
    public static readonly Anchor Fill = new(Align.Stretch, Align.Stretch);
    public static readonly Anchor Center = new(Align.Center, Align.Center);
    public static readonly Anchor Middle = new(Align.Stretch, Align.Center);
    public static readonly Anchor Left = new(Align.Start, Align.Center);
    public static readonly Anchor Right = new(Align.End, Align.Center);
    public static readonly Anchor Top = new(Align.Center, Align.Start);
    public static readonly Anchor Bottom = new(Align.Center, Align.End);
    public static readonly Anchor TopEdge = new(Align.Stretch, Align.Start);
    public static readonly Anchor BottomEdge = new(Align.Stretch, Align.End);

    /// <summary>The share of the spare room that lies before what is aligned.</summary>
    internal static float Share(Align align) => align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };
}
