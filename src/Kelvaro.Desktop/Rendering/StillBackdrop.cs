using System.Numerics;
using Kelvaro.Engine.Rendering;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// A backdrop that looks the same every frame, drawn once over the camera's clear colour into an image of the
/// viewport's size and copied onto each frame, round what solid panels will cover: a copy costs the software
/// renderer a small part of shading every pixel again. It is drawn anew whenever its colours, its mesh, where it
/// lies or the viewport change.
/// </summary>
internal sealed class StillBackdrop(ShaderLibrary shaders, MeshCache meshes) : IDisposable
{
    private readonly List<PixelRect> pieces = [];
    private RenderTexture2D image;
    private Key drawn;

    /// <summary>Only the backdrop shader ignores the time, and an opaque one hides what was under it.</summary>
    public static bool IsStill(MeshRenderer renderer) =>
        renderer.SharedMaterial is { Shader: Shaders.Background } material && material.Color.A >= 1;

    /// <summary>
    /// Puts the backdrop, over <paramref name="clearColor"/>, into the viewport of the framebuffer being drawn
    /// to, as drawing it there through <paramref name="projection"/> and <paramref name="view"/> would, but for
    /// the pixels <paramref name="hidden"/>, which something solid drawn later covers.
    /// </summary>
    public void Copy(MeshRenderer renderer, Engine.Rendering.Color clearColor, Matrix4x4 projection, Matrix4x4 view,
        (int X, int Y, int Width, int Height) viewport, IReadOnlyList<PixelRect> hidden)
    {
        var material = renderer.SharedMaterial!;
        var key = new Key(clearColor, material.Color, material.GetVector(Shaders.SecondColor), renderer.Mesh!,
            renderer.Transform.WorldMatrix, projection, view, viewport.Width, viewport.Height);
        if (image.Id == 0 || key != drawn)
        {
            Draw(renderer, key);
            drawn = key;
        }
        var whole = new PixelRect(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        whole.Subtract(hidden, pieces);
        DrawPieces(whole);
    }

    // The pieces as quads of the image, texel on pixel, in one draw: the software renderer does each blit as a
    // draw of its own, its state saved and restored round it, and a blit for every piece cost more CPU than it saved.
    private void DrawPieces(PixelRect whole)
    {
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(whole.X, whole.Y, whole.Width, whole.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, 1, 0, 1, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(image.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            float left = (piece.X - whole.X) / (float)whole.Width;
            float right = (piece.Right - whole.X) / (float)whole.Width;
            float bottom = (piece.Y - whole.Y) / (float)whole.Height;
            float top = (piece.Top - whole.Y) / (float)whole.Height;
            Corner(left, bottom);
            Corner(right, bottom);
            Corner(right, top);
            Corner(left, top);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
    }

    // The viewport and the image are the same size and the image is stored bottom row first, so a point of the
    // one is the same point of the other.
    private static void Corner(float x, float y)
    {
        Rlgl.TexCoord2f(x, y);
        Rlgl.Vertex2f(x, y);
    }

    public void Dispose()
    {
        if (image.Id != 0)
            Raylib.UnloadRenderTexture(image);
    }

    private unsafe void Draw(MeshRenderer renderer, Key key)
    {
        if (image.Texture.Width != key.Width || image.Texture.Height != key.Height)
        {
            if (image.Id != 0)
                Raylib.UnloadRenderTexture(image);
            image = Raylib.LoadRenderTexture(key.Width, key.Height);
        }
        Rlgl.DrawRenderBatchActive();
        uint target = Rlgl.GetActiveFramebuffer();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(image.Id);
        Rlgl.Viewport(0, 0, key.Width, key.Height);
        var clear = key.Clear.ToRaylib();
        Rlgl.ClearColor(clear.R, clear.G, clear.B, clear.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(key.Projection);
        Rlgl.SetMatrixModelView(key.View);
        var material = renderer.SharedMaterial!;
        shaders.Surface(material.Shader).Apply(material, 0);
        var drawn = shaders.MeshMaterial(material.Shader);
        drawn.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        Rlgl.EnableDepthTest();
        Raylib.DrawMesh(meshes.Get(key.Mesh), drawn, Matrix4x4.Transpose(key.World));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.EnableFramebuffer(target);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
    }

    // The engine's colour, not raylib's: raylib's has no typed equality, and comparing it would box every frame.
    private readonly record struct Key(Engine.Rendering.Color Clear, Engine.Rendering.Color Color, Vector4 SecondColor, Engine.Rendering.Mesh Mesh,
        Matrix4x4 World, Matrix4x4 Projection, Matrix4x4 View, int Width, int Height);
}
