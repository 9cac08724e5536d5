namespace Kelvaro.Engine.Rendering;

/// <summary>Draws a sprite in the world, centred on its object, <see cref="Size"/> world units large.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public System.Numerics.Vector2 Size { get; set; } = System.Numerics.Vector2.One;
}
