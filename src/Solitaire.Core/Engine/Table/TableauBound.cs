namespace Solitaire;

/// <summary>The rectangle, in world units and with its edges, in which a touch belongs to a pile.</summary>
public sealed record TableauBound(int tableauId, float minX, float maxX, float minY, float maxY)
{
    public bool IsHit(Vector2 point) => point.X >= minX && point.X <= maxX && point.Y >= minY && point.Y <= maxY;
}
