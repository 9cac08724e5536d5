using System.Numerics;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>A picture shown part way round, clockwise from the top, as a cooldown dial shows it.</summary>
internal static class RadialFill
{
    private const int Segments = 64;

    public static void Draw(uint textureId, ScreenQuad quad, float amount, Color tint)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Segments * amount));
        var previous = OnEdge(0);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i <= steps; i++)
        {
            var next = OnEdge(amount * i / steps);
            Vertex(0.5f, 0.5f);
            Vertex(previous.X, previous.Y);
            Vertex(next.X, next.Y);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(float across, float down)
        {
            var p = quad.At(across, down);
            Rlgl.TexCoord2f(across, down);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>The point of the square's edge (fractions, y down) a turn of <paramref name="turns"/> from the top points at.</summary>
    private static Vector2 OnEdge(float turns)
    {
        float angle = turns * MathF.Tau;
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float reach = 0.5f / Math.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach;
    }
}
