using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>A picture as a rectangle of pixels (y down) of a texture, the whole of it or a cell of an atlas.</summary>
internal readonly record struct TextureRegion(Texture2D Texture, Rectangle Source)
{
    public static TextureRegion Whole(Texture2D texture) => new(texture, new Rectangle(0, 0, texture.Width, texture.Height));

    /// <summary>The region in texture coordinates, 0 to 1.</summary>
    public Rectangle Uv => new(Source.X / Texture.Width, Source.Y / Texture.Height, Source.Width / Texture.Width, Source.Height / Texture.Height);
}
