using System.Reflection;
using Kelvaro.Engine.Core;
using Raylib_cs;
using Camera = Kelvaro.Engine.Rendering.Camera;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Runs the render hooks of a camera's scripts: the world, and the canvases drawn into the camera, are drawn into
/// an image, the hooks are given it as their source, and what they blit to their destination (through a screen
/// filter, a material's shader, or plainly) is what reaches the screen. Only cameras with an enabled script that
/// overrides the hook pay for the extra pass.
/// </summary>
internal sealed class RenderHooks(ShaderLibrary shaders) : IDisposable
{
    private readonly Dictionary<Type, bool> overrides = [];
    private readonly List<Script> hooked = [];
    private RenderTexture2D target;
    private RenderImage? source;
    private RenderImage? destination;

    public bool HasHooks(Camera camera)
    {
        hooked.Clear();
        var components = camera.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Script { State: ScriptState.Created or ScriptState.Started, Enabled: true } script && Overrides(script.GetType()))
                hooked.Add(script);
        }
        return hooked.Count > 0;
    }

    /// <summary>Draws the world and UI of the camera last asked about through its hooks into <paramref name="area"/>.</summary>
    public void Draw(Camera camera, Rectangle area, float time, WorldRenderer world, UiRenderer ui, System.Numerics.Vector2 screenSize)
    {
        int width = (int)area.Width;
        int height = (int)area.Height;
        if (width <= 0 || height <= 0)
            return;
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
                Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            source = new RenderImage(width, height);
            destination = new RenderImage(width, height);
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(camera.ClearColor.ToRaylib());
        world.Draw(camera, (0, 0, width, height), (width, height), time, screenSize, new System.Numerics.Vector2(-area.X, -area.Y));
        // The image is the game area alone, so the canvases fill it as they would a screen of its size.
        ui.DrawOverWorld(new System.Numerics.Vector2(width, height), camera);
        Raylib.EndTextureMode();

        destination!.Clear();
        foreach (var script in hooked)
            script.OnRender(source!, destination);

        // Render textures are stored bottom row first.
        var from = new Rectangle(0, 0, width, -height);
        var filter = destination.BlitMaterial is { } chosen ? shaders.Filter(chosen.Shader) : null;
        Raylib.SetTextureFilter(target.Texture, filter is { SmoothSampling: true } ? TextureFilter.Bilinear : TextureFilter.Point);
        if (destination.WasWritten && destination.BlitMaterial is { } filtered && filter is not null)
        {
            // A filter covers its area with opaque pixels: nothing below needs reading back.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.BeginShaderMode(filter.Shader);
            filter.Apply(filtered, time, new System.Numerics.Vector2(width, height));
            Raylib.DrawTexturePro(target.Texture, from, area, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
            Rlgl.EnableColorBlend();
        }
        else if (destination.WasWritten && destination.BlitMaterial is { } material)
        {
            var post = shaders.Post;
            Raylib.BeginShaderMode(post.Shader);
            post.Apply(material, time, ShaderLibrary.PostMode(material.Shader));
            Raylib.DrawTexturePro(target.Texture, from, area, System.Numerics.Vector2.Zero, 0, material.Color.ToRaylib());
            Raylib.EndShaderMode();
        }
        else
        {
            Raylib.DrawTexturePro(target.Texture, from, area, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        }
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
    }

    private bool Overrides(Type type)
    {
        if (!overrides.TryGetValue(type, out bool result))
        {
            var method = type.GetMethod(nameof(Script.OnRender), BindingFlags.Public | BindingFlags.Instance, [typeof(RenderImage), typeof(RenderImage)]);
            result = method is not null && method.DeclaringType != typeof(Script);
            overrides[type] = result;
        }
        return result;
    }
}
