using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Draws a frame of the scene: black bars, then each camera's world (by depth) in the letterboxed area with the
/// canvases drawn into that camera, then the other canvases. A camera whose object has render hooks draws into an
/// image first, which the hooks may copy through a material onto the screen; a camera without hooks draws
/// straight to the screen.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly ShaderLibrary shaders;
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly FontAtlas fonts;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly RenderHooks hooks;

    public SceneRenderer(string assetsFolder, ILog log)
    {
        shaders = new ShaderLibrary(Path.Combine(assetsFolder, "shaders"));
        textures = new TextureCache(assetsFolder, log);
        fonts = FontAtlas.Load(Path.Combine(assetsFolder, "fonts", "VL-PGothic-Regular.ttf"));
        ui = new UiRenderer(textures, new LabelRenderer(fonts, textures, shaders.Outline), shaders.Flat);
        world = new WorldRenderer(shaders, meshes, textures, ui);
        hooks = new RenderHooks(shaders);
    }

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene)
    {
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var offset = Canvas.Offset(screen);
        var size = Canvas.ReferenceSize * Canvas.Scale(screen);
        var area = new Rectangle(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(size.X), MathF.Round(size.Y));
        int targetWidth = Raylib.GetRenderWidth();
        int targetHeight = Raylib.GetRenderHeight();
        float time = (float)scene.Time.UnscaledTime;

        ui.Collect(scene);
        world.Collect(scene);
        var cameras = world.Cameras;
        // Each clear is a pass over every pixel for the software renderer: where the first camera's clear fills
        // the whole window, there are no bars to be black.
        bool windowFilled = cameras.Count > 0 && !hooks.HasHooks(cameras[0]) && cameras[0].ClearColor.A >= 1
            && area.X <= 0 && area.Y <= 0 && area.X + area.Width >= screen.X && area.Y + area.Height >= screen.Y;
        if (!windowFilled)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            // A hooked camera's copy covers the whole area, so nothing needs filling under it.
            if (hooks.HasHooks(camera))
            {
                hooks.Draw(camera, area, time, world, ui, screen);
                continue;
            }
            bool cleared = i == 0 && camera.ClearColor.A >= 1;
            if (cleared && windowFilled && world.BackdropFillsView(camera))
                ClearDepth();
            else if (cleared && windowFilled)
                Raylib.ClearBackground(camera.ClearColor.ToRaylib());
            else if (cleared)
                ClearArea(area, camera.ClearColor.ToRaylib());
            else if (i == 0)
                Raylib.DrawRectangleRec(area, camera.ClearColor.ToRaylib());
            // What a solid panel will cover is not drawn under it.
            var hidden = ui.SolidCovers(camera, screen, targetWidth, targetHeight);
            world.Draw(camera, Viewport(area, screen, targetWidth, targetHeight), (targetWidth, targetHeight), time, screen, Vector2.Zero, hidden);
            ui.DrawOverWorld(screen, camera);
        }
        ui.DrawOverWorld(screen, null);
        FocusRing.Draw(scene.Focus, screen);
        ui.EndFrame();
    }

    /// <summary>
    /// The area in the framebuffer's pixels, bottom row first as GL counts them. On a high-DPI screen the
    /// framebuffer has more pixels than the window has points; raylib scales what it draws, this scales the
    /// world's viewport the same way.
    /// </summary>
    private static (int X, int Y, int Width, int Height) Viewport(Rectangle area, Vector2 screen, int targetWidth, int targetHeight)
    {
        float scaleX = targetWidth / screen.X;
        float scaleY = targetHeight / screen.Y;
        int x = (int)MathF.Round(area.X * scaleX);
        int width = (int)MathF.Round(area.Width * scaleX);
        int height = (int)MathF.Round(area.Height * scaleY);
        int y = targetHeight - (int)MathF.Round(area.Y * scaleY) - height;
        return (x, y, width, height);
    }

    // The backdrop and the solid panels will draw every pixel: only the meshes' depths need clearing.
    private static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    // A clear costs the software renderer far less than a rectangle over the same pixels.
    private static void ClearArea(Rectangle area, Raylib_cs.Color color)
    {
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Raylib.ClearBackground(color);
        Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        hooks.Dispose();
        fonts.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }
}
