using System.Numerics;
using System.Runtime.InteropServices;
using Kelvaro.Engine.Rendering;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// A backdrop that looks the same every frame, drawn once over the camera's clear colour into an image of the
/// viewport's size and copied onto each frame whole: a copy costs the software renderer a small part of shading
/// every pixel again. It is drawn anew whenever its colours, its mesh, where it lies or the viewport change.
/// </summary>
internal sealed partial class StillBackdrop(ShaderLibrary shaders, MeshCache meshes) : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D image;
    private Key drawn;

    /// <summary>Only the backdrop shader ignores the time, and an opaque one hides what was under it.</summary>
    public static bool IsStill(MeshRenderer renderer) =>
        renderer.SharedMaterial is { Shader: Shaders.Background } material && material.Color.A >= 1;

    /// <summary>
    /// Puts the backdrop, over <paramref name="clearColor"/>, into the viewport of the framebuffer being drawn
    /// to, as drawing it there through <paramref name="projection"/> and <paramref name="view"/> would.
    /// </summary>
    public void Copy(MeshRenderer renderer, Engine.Rendering.Color clearColor, Matrix4x4 projection, Matrix4x4 view,
        (int X, int Y, int Width, int Height) viewport)
    {
        var material = renderer.SharedMaterial!;
        var key = new Key(clearColor, material.Color, material.GetVector(Shaders.SecondColor), renderer.Mesh!,
            renderer.Transform.WorldMatrix, projection, view, viewport.Width, viewport.Height);
        if (image.Id == 0 || key != drawn)
        {
            Draw(renderer, key);
            drawn = key;
        }
        Rlgl.DrawRenderBatchActive();
        uint target = Rlgl.GetActiveFramebuffer();
        Rlgl.BindFramebuffer(ReadFramebuffer, image.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        // The far corner, not the size: raylib hands these straight to glBlitFramebuffer.
        BlitFramebuffer(0, 0, viewport.Width, viewport.Height,
            viewport.X, viewport.Y, viewport.X + viewport.Width, viewport.Y + viewport.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, target);
    }

    public void Dispose()
    {
        if (image.Id != 0)
            Raylib.UnloadRenderTexture(image);
    }

    // Raylib-cs binds this without its arguments.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcX1, int srcY1, int dstX, int dstY, int dstX1, int dstY1, int bufferMask);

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
