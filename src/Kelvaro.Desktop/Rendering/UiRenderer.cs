using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Raylib_cs;
using Image = Kelvaro.Engine.Ui.Image;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Draws the UI over the world, in the engine's draw order, each graphic clipped by the scroll views around it.
/// Canvas space (y up, 1080 x 1920) maps to the letterboxed area of the window.
/// </summary>
internal sealed class UiRenderer(TextureCache textures, LabelRenderer labels, Shader flat)
{
    private readonly UiDrawOrder order = new();
    private bool sawWholeScene;
    private bool drawingFlat;
    private bool drawingSolid;

    /// <summary>Finds this frame's graphics in draw order; call before drawing the world, which may draw canvases of its own.</summary>
    public void Collect(Scene scene)
    {
        // The characters of every label, hidden ones too, go into the font at once, so that opening a panel
        // later seldom has to rebuild it.
        if (!sawWholeScene)
        {
            sawWholeScene = true;
            foreach (var root in scene.Roots)
            {
                foreach (var item in root.SelfAndDescendants())
                {
                    if (item.Get<Label>() is { } hidden)
                        labels.Require(hidden);
                }
            }
        }
        var items = order.Collect(scene);
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is Label label)
                labels.Require(label);
        }
    }

    /// <summary>
    /// Draws the canvases that lie over the world and are drawn into <paramref name="camera"/>'s image, or with
    /// none those drawn over every camera, as the last <see cref="Collect"/> found them.
    /// </summary>
    public void DrawOverWorld(Vector2 screenSize, Engine.Rendering.Camera? camera) => DrawItems(null, camera, screenSize);

    /// <summary>
    /// The largest solid, unturned panel that the canvases over <paramref name="camera"/>'s world will draw, as
    /// the last <see cref="Collect"/> found them: a screen rectangle (inside its rounded corners and its scroll
    /// view) where nothing of that world can be seen. Empty when there is none.
    /// </summary>
    public Rectangle SolidCover(Engine.Rendering.Camera camera, Vector2 screenSize)
    {
        var items = order.Items;
        var whole = ScreenRect(new CanvasRect(Vector2.Zero, Canvas.ReferenceSize), screenSize);
        var cover = new Rectangle();
        for (int i = 0; i < items.Count; i++)
        {
            var (graphic, canvas, clip) = items[i];
            if (canvas.WorldSortingOrder is not null || (canvas.Camera != camera && canvas.Camera is not null)
                || graphic is not Image { ShownSprite: null } image || image.Owner.IsDestroyed
                || (image.Fill != FillMethod.None && image.FillAmount < 1) || image.Color.ToRaylib().A != byte.MaxValue)
                continue;
            var placed = ScreenQuad.Of(image.Rect, screenSize);
            if (placed.TopLeft.Y != placed.TopRight.Y || placed.TopLeft.X != placed.BottomLeft.X)
                continue;
            var bounds = placed.Bounds;
            float inset = Math.Min(image.CornerRadius * placed.Unit, Math.Min(bounds.Width, bounds.Height) / 2);
            var inner = new Rectangle(bounds.X + inset, bounds.Y + inset, bounds.Width - 2 * inset, bounds.Height - 2 * inset);
            var solid = Raylib.GetCollisionRec(inner, clip is { } c ? Raylib.GetCollisionRec(whole, ScreenRect(c, screenSize)) : whole);
            if (solid.Width * solid.Height > cover.Width * cover.Height)
                cover = solid;
        }
        return cover;
    }

    /// <summary>Draws one canvas that the world sorts among its renderers.</summary>
    public void DrawInWorld(Canvas canvas, Vector2 screenSize) => DrawItems(canvas, null, screenSize);

    private void DrawItems(Canvas? only, Engine.Rendering.Camera? camera, Vector2 screenSize)
    {
        var items = order.Items;
        // Nothing is drawn in the bars beside the game area: what the game puts past the canvas edge is out of sight.
        CanvasRect? clip = null;
        var whole = ScreenRect(new CanvasRect(Vector2.Zero, Canvas.ReferenceSize), screenSize);
        var visible = whole;
        SetClip(whole);
        for (int i = 0; i < items.Count; i++)
        {
            var (graphic, canvas, itemClip) = items[i];
            if (only is null ? canvas.WorldSortingOrder is not null || canvas.Camera != camera : canvas != only)
                continue;
            if (itemClip != clip)
            {
                clip = itemClip;
                visible = itemClip is { } c ? ScreenRect(c, screenSize) : whole;
                SetClip(visible);
            }
            if (itemClip is { IsEmpty: true } || graphic.Owner.IsDestroyed)
                continue;
            var placed = ScreenQuad.Of(graphic.Rect, screenSize);
            var bounds = placed.Bounds;
            // Rows scrolled out of their view cost nothing to skip; software GL pays for every one drawn.
            bool outside = bounds.X > visible.X + visible.Width || bounds.Y > visible.Y + visible.Height
                || bounds.X + bounds.Width < visible.X || bounds.Y + bounds.Height < visible.Y;
            if (outside || (bounds.Width <= 0 && bounds.Height <= 0))
                continue;
            // A change of shader ends raylib's batch, so runs of panels share one.
            bool panel = graphic is Image { ShownSprite: null };
            DrawFlat(panel, panel && graphic.Color.ToRaylib().A == byte.MaxValue);
            switch (graphic)
            {
                case Image image:
                    DrawImage(image, placed);
                    break;
                case RawImage raw:
                    DrawRawImage(raw, placed);
                    break;
                case Label label:
                    labels.Draw(label, placed.Bounds, placed.Unit);
                    break;
                case ChartSeries series:
                    ChartRenderer.Draw(series, placed);
                    break;
            }
        }
        DrawFlat(false, false);
        Raylib.EndScissorMode();
    }

    /// <summary>After the frame's last canvas: the labels this frame did not draw are let go.</summary>
    public void EndFrame() => labels.EndFrame();

    // A solid panel replaces what is under it, so blending it is wasted work: the software renderer shades
    // solid runs a fifth faster without it, and the pixels come out the same.
    private void DrawFlat(bool on, bool solid)
    {
        if (solid != drawingSolid)
        {
            Rlgl.DrawRenderBatchActive();
            if (solid)
                Rlgl.DisableColorBlend();
            else
                Rlgl.EnableColorBlend();
            drawingSolid = solid;
        }
        if (on == drawingFlat)
            return;
        drawingFlat = on;
        if (on)
            Raylib.BeginShaderMode(flat);
        else
            Raylib.EndShaderMode();
    }

    private static void SetClip(Rectangle r)
    {
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static Rectangle ScreenRect(CanvasRect rect, Vector2 screenSize)
    {
        var a = Canvas.CanvasToScreen(rect.Min, screenSize);
        var b = Canvas.CanvasToScreen(rect.Max, screenSize);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void DrawImage(Image image, ScreenQuad placed)
    {
        if (image.Color.A <= 0)
            return;
        var tint = image.Color.ToRaylib();
        float amount = image.Fill == FillMethod.None ? 1 : Math.Clamp(image.FillAmount, 0, 1);
        if (amount <= 0)
            return;
        if (image.ShownSprite is not { } sprite)
        {
            DrawPanel(image, placed, amount, tint);
            return;
        }
        if (textures.Get(sprite.Path) is not { } texture)
            return;
        var quad = image.PreserveAspect ? placed.Fitted(texture.Width / (float)texture.Height) : placed;
        if (image.Fill == FillMethod.Radial && amount < 1)
        {
            RadialFill.Draw(texture.Id, quad, amount, tint);
            return;
        }
        var (source, part) = Cut(image.Fill, amount, texture.Width, texture.Height);
        quad.DrawTexture(texture, source, part, tint);
    }

    // Drawn about the panel's centre, so that a turned panel keeps its rounded corners.
    private static void DrawPanel(Image image, ScreenQuad placed, float amount, Raylib_cs.Color tint)
    {
        if (image.Fill == FillMethod.Radial && amount < 1)
        {
            RadialFill.Draw(Rlgl.GetTextureIdDefault(), placed, amount, tint);
            return;
        }
        float width = Vector2.Distance(placed.TopLeft, placed.TopRight);
        float height = Vector2.Distance(placed.TopLeft, placed.BottomLeft);
        var local = new Rectangle(-width / 2, -height / 2, width, height);
        if (image.Fill == FillMethod.Horizontal)
            local.Width *= amount;
        else if (image.Fill == FillMethod.Vertical)
        {
            local.Y += local.Height * (1 - amount);
            local.Height *= amount;
        }
        var centre = placed.At(0.5f, 0.5f);
        var edge = placed.TopRight - placed.TopLeft;
        float degrees = MathF.Atan2(edge.Y, edge.X) * 180 / MathF.PI;
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        if (MathF.Abs(degrees) > 0.05f)
            Rlgl.Rotatef(degrees, 0, 0, 1);
        float radius = image.CornerRadius * placed.Unit;
        float shorter = Math.Min(local.Width, local.Height);
        if (radius < 0.5f || shorter <= 0)
            Raylib.DrawRectangleRec(local, tint);
        else
            Raylib.DrawRectangleRounded(local, Math.Min(1, 2 * radius / shorter), Math.Clamp((int)(radius / 3), 4, 12), tint);
        Rlgl.PopMatrix();
    }

    // The texture rectangle's origin is its lower-left corner; textures are stored top row first.
    private void DrawRawImage(RawImage raw, ScreenQuad placed)
    {
        if (raw.Color.A <= 0 || raw.Texture is not { } picture || textures.Get(picture.Path) is not { } texture)
            return;
        var (position, size) = raw.UvRect;
        var source = new Rectangle(position.X * texture.Width, (1 - position.Y - size.Y) * texture.Height, size.X * texture.Width, size.Y * texture.Height);
        placed.DrawTexture(texture, source, new Rectangle(0, 0, 1, 1), raw.Color.ToRaylib());
    }

    /// <summary>The part of the texture (pixels, y down) and of the rectangle (fractions, y down) a linear fill shows.</summary>
    private static (Rectangle Source, Rectangle Part) Cut(FillMethod fill, float amount, int width, int height) => fill switch
    {
        FillMethod.Horizontal => (new Rectangle(0, 0, width * amount, height), new Rectangle(0, 0, amount, 1)),
        FillMethod.Vertical => (new Rectangle(0, height * (1 - amount), width, height * amount), new Rectangle(0, 1 - amount, 1, amount)),
        _ => (new Rectangle(0, 0, width, height), new Rectangle(0, 0, 1, 1)),
    };
}
