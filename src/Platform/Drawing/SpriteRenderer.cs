namespace Platform.Drawing;

/// <summary>Shows a sprite in the world, centred on the actor. Sprites of equal depth are drawn in the order built.</summary>
public class SpriteRenderer : Actor, IFadeable
{
    public Sprite? Sprite { get; set => Repaint(ref field, value); }

    /// <summary>Multiplies the sprite's colours.</summary>
    public SKColor Color { get; set => Repaint(ref field, value); } = SKColors.White;

    public float Alpha { get; set => Repaint(ref field, value); } = 1;

    /// <summary>The sprite's size in world units, before scaling.</summary>
    public Vector2 Size => (Sprite?.Size ?? Vector2.Zero) / Sprite.kUnitsPerWorldUnit;
}
