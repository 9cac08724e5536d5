using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Raylib_cs;
using Camera = Kelvaro.Engine.Rendering.Camera;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Draws what the world holds through an engine camera: meshes with their materials' shaders (depth-tested),
/// then sprites, particles and canvases sorted with the world in sorting order on top of what lies before them.
/// </summary>
internal sealed class WorldRenderer(ShaderLibrary shaders, MeshCache meshes, TextureCache textures, UiRenderer ui)
{
    private const float Near = 0.05f;
    private const float Far = 1000f;

    private readonly List<(int Order, int Index, Component Item)> drawList = [];
    private readonly List<Camera> cameras = [];
    private readonly List<PixelRect> pieces = [];

    /// <summary>The cameras of the active objects, by depth, as the last <see cref="Collect"/> found them.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>
    /// Whether the first thing the last <see cref="Collect"/> found to draw is an opaque quad over the whole of
    /// <paramref name="camera"/>'s view, as a backdrop is: every pixel of the view is then drawn anew, and clearing
    /// its colour first would be wasted.
    /// </summary>
    public bool BackdropFillsView(Camera camera)
    {
        if (drawList.Count == 0 || drawList[0].Item is not MeshRenderer backdrop || !IsBackdrop(backdrop))
            return false;
        var quad = backdrop.Mesh!;
        Matrix4x4.Invert(camera.Transform.WorldMatrix, out var view);
        var toView = backdrop.Transform.WorldMatrix * view;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(quad.Vertices[i], toView);
            if (p.Z > -Near || p.Z < -Far)
                return false;
            corners[i] = new Vector2(p.X, p.Y);
        }
        float top = (float)camera.OrthographicSize;
        float right = top * (float)camera.Aspect;
        return Inside(corners, new Vector2(-right, -top)) && Inside(corners, new Vector2(right, -top))
            && Inside(corners, new Vector2(right, top)) && Inside(corners, new Vector2(-right, top));
    }

    // The backdrop as the game draws it, first of all: an opaque quad, cheap to draw again for each piece round the panels.
    private static bool IsBackdrop(MeshRenderer renderer) =>
        renderer is { Mesh: { Vertices.Length: 4, Indices: [0, 1, 2, 0, 2, 3] }, SharedMaterial.Color.A: >= 1 };

    // Within the quad, its corners taken in turn either way round: on the same side of every edge.
    private static bool Inside(ReadOnlySpan<Vector2> quad, Vector2 point)
    {
        int sides = 0;
        for (int i = 0; i < 4; i++)
        {
            var from = quad[i];
            var to = quad[(i + 1) % 4];
            float side = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            sides += Math.Sign(side);
        }
        return Math.Abs(sides) == 4;
    }

    /// <summary>Fills the draw list and the cameras for this frame from the visible objects of the scene, in one walk.</summary>
    public void Collect(Scene scene)
    {
        drawList.Clear();
        cameras.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            CollectFrom(roots[i]);
        drawList.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
    }

    /// <summary>
    /// Draws into the viewport (pixels, origin bottom-left as GL has it) of a target <paramref name="targetSize"/>
    /// pixels large, then gives the target its whole area back. Canvases in the world are drawn as on a screen
    /// of <paramref name="screenSize"/>, moved by <paramref name="canvasShift"/> pixels onto the target.
    /// <paramref name="hidden"/> (pixels of the target, like the viewport) are covered by something solid drawn
    /// later: an opaque backdrop is not drawn there, and a mesh wholly inside one of them is not drawn.
    /// </summary>
    public void Draw(Camera camera, (int X, int Y, int Width, int Height) viewport, (int Width, int Height) targetSize, float time,
        Vector2 screenSize, Vector2 canvasShift, IReadOnlyList<PixelRect>? hidden = null)
    {
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        double top = camera.OrthographicSize;
        double right = top * camera.Aspect;
        var projection = Raymath.MatrixOrtho(-right, right, -top, top, Near, Far);
        Matrix4x4.Invert(camera.Transform.WorldMatrix, out var view);
        var modelView = Matrix4x4.Transpose(view);
        hidden ??= [];
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);

        bool depth = false;
        for (int i = 0; i < drawList.Count; i++)
        {
            var item = drawList[i].Item;
            bool isMesh = item is MeshRenderer;
            if (isMesh != depth)
            {
                Rlgl.DrawRenderBatchActive();
                if (isMesh)
                    Rlgl.EnableDepthTest();
                else
                    Rlgl.DisableDepthTest();
                depth = isMesh;
            }
            switch (item)
            {
                case MeshRenderer backdrop when i == 0 && IsBackdrop(backdrop) && hidden.Count > 0:
                    DrawRound(backdrop, hidden, time, view, viewport);
                    break;
                case MeshRenderer mesh when !AnyContains(hidden, ScreenBounds(mesh, view, camera, viewport)):
                    DrawMesh(mesh, time, view);
                    break;
                case SpriteRenderer sprite:
                    DrawSprite(sprite);
                    break;
                case ParticleEmitter emitter:
                    DrawParticles(emitter);
                    break;
                case Canvas canvas:
                    DrawCanvas(canvas, screenSize, canvasShift, savedProjection, savedView, targetSize);
                    Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
                    Rlgl.SetMatrixProjection(projection);
                    Rlgl.SetMatrixModelView(modelView);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, targetSize.Width, targetSize.Height);
    }

    private static bool AnyContains(IReadOnlyList<PixelRect> rects, PixelRect inner)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            if (rects[i].Contains(inner))
                return true;
        }
        return false;
    }

    /// <summary>The view-space depths (z) of the sphere around a mesh.</summary>
    private (float Farthest, float Nearest) Depth(MeshRenderer renderer, Matrix4x4 view)
    {
        var (centre, reach) = Sphere(renderer, view);
        return (centre.Z - reach, centre.Z + reach);
    }

    /// <summary>The sphere around a mesh, its centre in view space.</summary>
    private (Vector3 Centre, float Reach) Sphere(MeshRenderer renderer, Matrix4x4 view)
    {
        var world = renderer.Transform.WorldMatrix;
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return (Vector3.Transform(world.Translation, view), meshes.Radius(renderer.Mesh!) * scale);
    }

    /// <summary>The pixels of the viewport that the sphere around a mesh covers, through the orthographic camera.</summary>
    private PixelRect ScreenBounds(MeshRenderer renderer, Matrix4x4 view, Camera camera, (int X, int Y, int Width, int Height) viewport)
    {
        var (centre, reach) = Sphere(renderer, view);
        float halfHeight = (float)camera.OrthographicSize;
        float halfWidth = halfHeight * (float)camera.Aspect;
        float x = viewport.X + (centre.X / halfWidth + 1) / 2 * viewport.Width;
        float y = viewport.Y + (centre.Y / halfHeight + 1) / 2 * viewport.Height;
        float across = reach / halfWidth / 2 * viewport.Width;
        float up = reach / halfHeight / 2 * viewport.Height;
        int left = (int)MathF.Floor(x - across);
        int bottom = (int)MathF.Floor(y - up);
        return new PixelRect(left, bottom, (int)MathF.Ceiling(x + across) - left, (int)MathF.Ceiling(y + up) - bottom);
    }

    private void CollectFrom(SceneObject item)
    {
        if (!item.ActiveSelf || item.IsDestroyed)
            return;
        if (item.Get<Camera>() is { } camera)
            cameras.Add(camera);
        // Its graphics are drawn by the UI renderer, in the canvas's turn; nothing below it is a world renderer.
        if (item.Get<Canvas>() is { WorldSortingOrder: { } canvasOrder } canvas)
        {
            drawList.Add((canvasOrder, drawList.Count, canvas));
            return;
        }
        var components = item.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { Enabled: true, Mesh: not null, SharedMaterial: not null } mesh:
                    drawList.Add((mesh.SortingOrder, drawList.Count, mesh));
                    break;
                case SpriteRenderer { Enabled: true, Sprite: not null } sprite:
                    drawList.Add((sprite.SortingOrder, drawList.Count, sprite));
                    break;
                case ParticleEmitter { DrawnInWorld: true } emitter when emitter.Particles.Count > 0:
                    drawList.Add((emitter.SortingOrder, drawList.Count, emitter));
                    break;
            }
        }
        var children = item.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            CollectFrom(children[i].Owner);
    }

    private void DrawCanvas(Canvas canvas, Vector2 screenSize, Vector2 shift, Matrix4x4 projection, Matrix4x4 view, (int Width, int Height) targetSize)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.Viewport(0, 0, targetSize.Width, targetSize.Height);
        Rlgl.PushMatrix();
        Rlgl.Translatef(shift.X, shift.Y, 0);
        ui.DrawInWorld(canvas, screenSize);
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
    }

    // The backdrop, under everything else, is drawn only round what solid panels will cover, each piece through a
    // scissor of its own: it fills the view, and shading it under the header and an open panel would be wasted.
    private void DrawRound(MeshRenderer backdrop, IReadOnlyList<PixelRect> hidden, float time, Matrix4x4 view, (int X, int Y, int Width, int Height) viewport)
    {
        new PixelRect(viewport.X, viewport.Y, viewport.Width, viewport.Height).Subtract(hidden, pieces);
        Rlgl.EnableScissorTest();
        foreach (var piece in pieces)
        {
            Rlgl.Scissor(piece.X, piece.Y, piece.Width, piece.Height);
            DrawMesh(backdrop, time, view);
        }
        Rlgl.DisableScissorTest();
    }

    private unsafe void DrawMesh(MeshRenderer renderer, float time, Matrix4x4 view)
    {
        var material = renderer.SharedMaterial!;
        var surface = shaders.Surface(material.Shader);
        surface.Apply(material, time);
        var drawn = shaders.MeshMaterial(material.Shader);
        drawn.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        // The software renderer would shade the far side of a solid only for the near side to cover it.
        bool cull = HidesItsBack(renderer, view);
        if (cull)
            Rlgl.EnableBackfaceCulling();
        Raylib.DrawMesh(meshes.Get(renderer.Mesh!), drawn, Matrix4x4.Transpose(renderer.Transform.WorldMatrix));
        if (cull)
            Rlgl.DisableBackfaceCulling();
    }

    // An opaque solid seen from outside, whole between the near and far planes and not mirrored.
    private bool HidesItsBack(MeshRenderer renderer, Matrix4x4 view)
    {
        if (renderer.SharedMaterial!.Color.A < 1 || !meshes.IsClosed(renderer.Mesh!))
            return false;
        var (farthest, nearest) = Depth(renderer, view);
        return nearest < -Near && farthest > -Far && (renderer.Transform.WorldMatrix * view).GetDeterminant() > 0;
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        if (textures.Get(renderer.Sprite!.Path) is not { } texture)
            return;
        var half = renderer.Size / 2;
        var world = renderer.Transform.WorldMatrix;
        Quad(texture.Id, renderer.Color.ToRaylib(),
            Vector3.Transform(new Vector3(-half.X, -half.Y, 0), world),
            Vector3.Transform(new Vector3(half.X, -half.Y, 0), world),
            Vector3.Transform(new Vector3(half.X, half.Y, 0), world),
            Vector3.Transform(new Vector3(-half.X, half.Y, 0), world));
    }

    // Particles shrink and fade over their life; without a sprite each is a soft round dot.
    private void DrawParticles(ParticleEmitter emitter)
    {
        uint textureId = emitter.Sprite is { } sprite ? textures.Get(sprite.Path)?.Id ?? 0 : textures.SoftDot.Id;
        if (textureId == 0)
            return;
        var particles = emitter.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            float half = p.DrawnSize / 2;
            var c = p.Position;
            Quad(textureId, p.Color.ToRaylib(p.LifeLeft),
                c + new Vector3(-half, -half, 0), c + new Vector3(half, -half, 0),
                c + new Vector3(half, half, 0), c + new Vector3(-half, half, 0));
        }
    }

    /// <summary>A textured quad from its bottom-left corner, counter-clockwise.</summary>
    private static void Quad(uint textureId, Raylib_cs.Color color, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
