using System.Numerics;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Engine.Ui;

/// <summary>A texture drawn through a texture rectangle in normalised coordinates; moving it scrolls a tiled picture.</summary>
public sealed class RawImage : Graphic
{
    public Sprite? Texture { get; set; }

    /// <summary>(x, y) of the lower-left corner and (width, height), as fractions of the texture.</summary>
    public (Vector2 Position, Vector2 Size) UvRect { get; set; } = (Vector2.Zero, Vector2.One);
}
