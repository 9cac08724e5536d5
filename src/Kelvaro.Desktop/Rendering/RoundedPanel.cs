using System.Numerics;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// An unturned rectangle with rounded corners, the same pixels as raylib's DrawRectangleRounded in fewer pieces:
/// one column from top to bottom between the corners and one beside each, where raylib has five rectangles. The
/// software renderer pays for every square of pixels each triangle touches, so fewer, larger triangles shade less.
/// </summary>
internal static class RoundedPanel
{
    public static void Draw(Rectangle rec, float roundness, int segments, Color color)
    {
        // raylib's own sums, in the same order, so the corners meet the columns where its pieces would.
        float radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        float left = rec.X + radius;
        float right = rec.X + rec.Width - radius;
        float top = rec.Y + radius;
        float bottom = rec.Y + rec.Height - radius;
        Raylib.DrawCircleSector(new Vector2(left, top), radius, 180, 270, segments, color);
        Raylib.DrawCircleSector(new Vector2(right, top), radius, 270, 360, segments, color);
        Raylib.DrawCircleSector(new Vector2(right, bottom), radius, 0, 90, segments, color);
        Raylib.DrawCircleSector(new Vector2(left, bottom), radius, 90, 180, segments, color);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Quad(left, rec.Y, right, rec.Y + rec.Height);
        Quad(rec.X, top, left, bottom);
        Quad(right, top, rec.X + rec.Width, bottom);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Quad(float left, float top, float right, float bottom)
    {
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(left, top);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.Vertex2f(right, top);
    }
}
