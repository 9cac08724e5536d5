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
        world = new WorldRenderer(shaders, meshes, textures);
        ui = new UiRenderer(textures, new LabelRenderer(fonts, textures));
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

        Raylib.ClearBackground(Raylib_cs.Color.Black);
        world.Collect(scene);
        ui.Collect(scene);
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            // A hooked camera's copy covers the whole area, so nothing needs filling under it.
            if (hooks.HasHooks(camera))
            {
                hooks.Draw(camera, area, time, world, ui);
                continue;
            }
            if (i == 0)
                Raylib.DrawRectangleRec(area, camera.ClearColor.ToRaylib());
            var viewport = ((int)area.X, targetHeight - (int)(area.Y + area.Height), (int)area.Width, (int)area.Height);
            world.Draw(camera, viewport, (targetWidth, targetHeight), time);
            ui.Draw(screen, camera);
        }
        ui.Draw(screen, null);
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
