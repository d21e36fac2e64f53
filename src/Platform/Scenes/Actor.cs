namespace Platform.Scenes;

/// <summary>A node with a place in the camera's world, where y points up and a lower z lies nearer the viewer.</summary>
public class Actor : Node
{
    /// <summary>Relative to the parent if that is an actor, else the place in the world.</summary>
    public Vector3 Position { get; set => Repaint(ref field, value); }

    public Vector2 Scale { get; set => Repaint(ref field, value); } = Vector2.One;

    /// <summary>Whether the actor, with all it holds, is drawn over every canvas, as what the pointer carries is.</summary>
    public bool IsAboveCanvases { get; set => Repaint(ref field, value); }

    public Vector3 WorldPosition =>
        Parent is Actor parent ? parent.WorldPosition + Position * new Vector3(parent.WorldScale, 1) : Position;

    public Vector2 WorldScale => Parent is Actor parent ? parent.WorldScale * Scale : Scale;
}
