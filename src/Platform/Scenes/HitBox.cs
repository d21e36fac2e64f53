namespace Platform.Scenes;

/// <summary>A rectangle that moves and scales with an actor, given in the actor's own units.</summary>
public readonly record struct HitBox(Vector2 Size, Vector2 Center = default)
{
    public bool Contains(Actor owner, Vector2 worldPoint)
    {
        var distance = Vector2.Abs((worldPoint - owner.WorldPosition.AsVector2()) / owner.WorldScale - Center);
        return distance.X <= Size.X / 2 && distance.Y <= Size.Y / 2;
    }
}
