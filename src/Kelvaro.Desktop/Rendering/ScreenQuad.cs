using System.Numerics;
using Kelvaro.Engine.Ui;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// A UI rectangle as it lands on the screen: its corners in pixels (turned and scaled as its transforms say),
/// their bounds, and how many pixels a canvas unit is there.
/// </summary>
internal readonly record struct ScreenQuad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomLeft, Vector2 BottomRight, float Unit)
{
    public Rectangle Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomLeft, BottomRight));
            var max = Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomLeft, BottomRight));
            return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public static ScreenQuad Of(UiRect rect, Vector2 screenSize)
    {
        // Bottom-left, top-left, top-right, bottom-right in canvas space.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.CanvasCorners(corners);
        var bl = Canvas.CanvasToScreen(corners[0], screenSize);
        var tl = Canvas.CanvasToScreen(corners[1], screenSize);
        var tr = Canvas.CanvasToScreen(corners[2], screenSize);
        var br = Canvas.CanvasToScreen(corners[3], screenSize);
        float width = rect.Size.X;
        float unit = width > 0 ? Vector2.Distance(tl, tr) / width : Canvas.Scale(screenSize);
        return new ScreenQuad(tl, tr, bl, br, unit);
    }

    /// <summary>A point of the quad from fractions across (left to right) and down (top to bottom).</summary>
    public Vector2 At(float across, float down) =>
        TopLeft + (TopRight - TopLeft) * across + (BottomLeft - TopLeft) * down;

    /// <summary>The largest centred quad of this one with the given width-to-height ratio.</summary>
    public ScreenQuad Fitted(float aspect)
    {
        float width = Vector2.Distance(TopLeft, TopRight);
        float height = Vector2.Distance(TopLeft, BottomLeft);
        if (width <= 0 || height <= 0 || aspect <= 0)
            return this;
        float across = 1;
        float down = 1;
        if (width / height > aspect)
            across = aspect * height / width;
        else
            down = width / aspect / height;
        float left = (1 - across) / 2;
        float top = (1 - down) / 2;
        return new ScreenQuad(At(left, top), At(left + across, top), At(left, top + down), At(left + across, top + down), Unit);
    }

    /// <summary>Draws the <paramref name="source"/> pixels of a texture over the <paramref name="part"/> (fractions) of the quad.</summary>
    public void DrawTexture(Texture2D texture, Rectangle source, Rectangle part, Color tint)
    {
        float u0 = source.X / texture.Width;
        float v0 = source.Y / texture.Height;
        float u1 = (source.X + source.Width) / texture.Width;
        float v1 = (source.Y + source.Height) / texture.Height;
        var tl = At(part.X, part.Y);
        var tr = At(part.X + part.Width, part.Y);
        var bl = At(part.X, part.Y + part.Height);
        var br = At(part.X + part.Width, part.Y + part.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
