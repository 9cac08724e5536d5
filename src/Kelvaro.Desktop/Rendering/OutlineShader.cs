using System.Numerics;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Draws a text's dark outline in one pass over its glyphs, where eight offset copies of the text would shade
/// each glyph's pixels eight times. The outline reaches only as far as the atlas's padding round each glyph,
/// which <see cref="FontAtlas"/> makes wide enough for the game's outlines.
/// </summary>
internal sealed class OutlineShader(Shader shader)
{
    private readonly int offsetLocation = Raylib.GetShaderLocation(shader, "outlineOffset");

    public Shader Shader { get; } = shader;

    /// <param name="outline">The outline's width on screen, in pixels.</param>
    public unsafe void Draw(Font font, sbyte* text, Vector2 position, float size, float outline, Raylib_cs.Color dark)
    {
        // The width applies to the whole batch the shader draws, so each text is a batch of its own.
        Raylib.BeginShaderMode(Shader);
        float texels = outline * font.BaseSize / size;
        Raylib.SetShaderValue(Shader, offsetLocation, new Vector2(texels / font.Texture.Width, texels / font.Texture.Height), ShaderUniformDataType.Vec2);
        Raylib.DrawTextEx(font, text, position, size, 0, dark);
        Raylib.EndShaderMode();
    }
}
