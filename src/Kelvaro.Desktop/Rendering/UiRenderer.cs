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
    // The software renderer shades in squares of this many pixels, and pays for a whole square wherever a
    // triangle touches it: covers cut on that grid leave no square to be paid for on both sides of a cut.
    private const int ShadedBlock = 4;
    private const int SmallestCut = 64 * 64;

    private readonly UiDrawOrder order = new();
    private bool sawWholeScene;
    private bool drawingFlat;
    private bool drawingSolid;
    private float textScale = 1;
    private readonly List<PixelRect> worldCovers = [];
    // This pass's solid parts, whole points, each with the index of the item that draws it.
    private readonly List<(int Item, PixelRect Rect)> passCovers = [];
    private readonly List<PixelRect> coversOver = [];
    private readonly List<PixelRect> pieces = [];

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
        textScale = scene.TextScale;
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
    /// The solid, unturned panels that the canvases over <paramref name="camera"/>'s world will draw, as the last
    /// <see cref="Collect"/> found them: the whole pixels of the framebuffer (inside their rounded corners and
    /// their scroll views) where nothing of that world can be seen.
    /// </summary>
    public IReadOnlyList<PixelRect> SolidCovers(Engine.Rendering.Camera camera, Vector2 screenSize, int targetWidth, int targetHeight)
    {
        worldCovers.Clear();
        var items = order.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var canvas = items[i].Canvas;
            if (canvas.WorldSortingOrder is not null || (canvas.Camera != camera && canvas.Camera is not null)
                || SolidParts(items[i], screenSize) is not var (across, down))
                continue;
            PixelRect.AddIfAny(worldCovers, PixelRect.Inside(across, screenSize, targetWidth, targetHeight).OnGrid(ShadedBlock));
            PixelRect.AddIfAny(worldCovers, PixelRect.Inside(down, screenSize, targetWidth, targetHeight).OnGrid(ShadedBlock));
        }
        return worldCovers;
    }

    /// <summary>
    /// Where a solid, unturned panel hides what lies under it, on screen: its rectangle less the rounded corners,
    /// as the band across it and the band down it, within its scroll view. Null for any other graphic.
    /// </summary>
    private static (Rectangle Across, Rectangle Down)? SolidParts(UiDrawItem item, Vector2 screenSize)
    {
        var (graphic, _, clip) = item;
        if (graphic is not Image { ShownSprite: null } image || image.Owner.IsDestroyed
            || (image.Fill != FillMethod.None && image.FillAmount < 1) || image.Color.ToRaylib().A != byte.MaxValue)
            return null;
        var placed = ScreenQuad.Of(image.Rect, screenSize);
        if (placed.TopLeft.Y != placed.TopRight.Y || placed.TopLeft.X != placed.BottomLeft.X)
            return null;
        var bounds = placed.Bounds;
        float inset = Math.Min(image.CornerRadius * placed.Unit, Math.Min(bounds.Width, bounds.Height) / 2);
        var whole = ScreenRect(new CanvasRect(Vector2.Zero, Canvas.ReferenceSize), screenSize);
        var seen = clip is { } c ? Raylib.GetCollisionRec(whole, ScreenRect(c, screenSize)) : whole;
        var across = new Rectangle(bounds.X, bounds.Y + inset, bounds.Width, bounds.Height - 2 * inset);
        var down = new Rectangle(bounds.X + inset, bounds.Y, bounds.Width - 2 * inset, bounds.Height);
        return (Raylib.GetCollisionRec(across, seen), Raylib.GetCollisionRec(down, seen));
    }

    /// <summary>Draws one canvas that the world sorts among its renderers.</summary>
    public void DrawInWorld(Canvas canvas, Vector2 screenSize) => DrawItems(canvas, null, screenSize);

    private void DrawItems(Canvas? only, Engine.Rendering.Camera? camera, Vector2 screenSize)
    {
        var items = order.Items;
        FindPassCovers(only, camera, screenSize);
        int firstLater = 0;
        // Nothing is drawn in the bars beside the game area: what the game puts past the canvas edge is out of sight.
        CanvasRect? clip = null;
        var whole = ScreenRect(new CanvasRect(Vector2.Zero, Canvas.ReferenceSize), screenSize);
        var visible = whole;
        SetClip(whole);
        for (int i = 0; i < items.Count; i++)
        {
            var (graphic, canvas, itemClip) = items[i];
            if (!InPass(canvas, only, camera))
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
            while (firstLater < passCovers.Count && passCovers[firstLater].Item <= i)
                firstLater++;
            // What solid panels drawn later hide is not drawn: not at all when they hide it wholly; a solid panel,
            // or a graphic they hide for the most part, is drawn only round them. With none later, nothing is
            // hidden and a label need not be measured.
            var drawn = firstLater == passCovers.Count ? default
                : PixelRect.Around(graphic is Label shown ? labels.Extent(shown, bounds, placed.Unit * textScale) : bounds);
            bool covered = CoversOver(drawn, firstLater);
            if (covered && HiddenWholly(drawn))
                continue;
            // A change of shader ends raylib's batch, so runs of panels share one.
            bool panel = graphic is Image { ShownSprite: null };
            bool solid = panel && graphic.Color.ToRaylib().A == byte.MaxValue;
            DrawFlat(panel, solid);
            if (graphic is ParticleOverlay overlay)
                DrawParticles(overlay, screenSize);
            else if (covered && (solid || MostlyHidden(drawn)))
                DrawAround(graphic, placed, visible);
            else
                Draw(graphic, placed);
        }
        DrawFlat(false, false);
        Raylib.EndScissorMode();
    }

    private static bool InPass(Canvas canvas, Canvas? only, Engine.Rendering.Camera? camera) =>
        only is null ? canvas.WorldSortingOrder is null && canvas.Camera == camera : canvas == only;

    private void FindPassCovers(Canvas? only, Engine.Rendering.Camera? camera, Vector2 screenSize)
    {
        passCovers.Clear();
        var items = order.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (!InPass(items[i].Canvas, only, camera) || SolidParts(items[i], screenSize) is not var (across, down))
                continue;
            // Each cover cuts what lies under it into more pieces, and each piece is a draw of its own, dearer than
            // the pixels a small panel or a panel's second band would save: only the larger band of a large panel
            // cuts the graphics under it.
            var a = PixelRect.InsideOf(across).OnGrid(ShadedBlock);
            var d = PixelRect.InsideOf(down).OnGrid(ShadedBlock);
            var larger = a.Area >= d.Area ? a : d;
            if (larger.Area >= SmallestCut)
                passCovers.Add((i, larger));
        }
    }

    /// <summary>Gathers the covers from <paramref name="first"/> on that overlap <paramref name="drawn"/>; whether there are any.</summary>
    private bool CoversOver(PixelRect drawn, int first)
    {
        coversOver.Clear();
        for (int i = first; i < passCovers.Count; i++)
        {
            if (!passCovers[i].Rect.Intersect(drawn).IsEmpty)
                coversOver.Add(passCovers[i].Rect);
        }
        return coversOver.Count > 0;
    }

    // Leaves the pieces round the covers in `pieces`.
    private bool HiddenWholly(PixelRect drawn)
    {
        drawn.Subtract(coversOver, pieces);
        return pieces.Count == 0;
    }

    // Each piece costs a draw of its own, worth it when the pieces show less than half of what would be drawn.
    private bool MostlyHidden(PixelRect drawn)
    {
        long shown = 0;
        for (int p = 0; p < pieces.Count; p++)
            shown += pieces[p].Area;
        return shown * 2 < drawn.Area;
    }

    // The pieces `HiddenWholly` left, each drawn through its own scissor; the pieces, the covers and the scroll
    // view's clip meet on whole points, so every pixel of the graphic that can be seen is drawn once.
    private void DrawAround(Graphic graphic, ScreenQuad placed, Rectangle visible)
    {
        var clip = ClipOf(visible);
        for (int p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p].Intersect(clip);
            if (piece.IsEmpty)
                continue;
            Raylib.BeginScissorMode(piece.X, piece.Y, piece.Width, piece.Height);
            Draw(graphic, placed);
        }
        SetClip(visible);
    }

    private void Draw(Graphic graphic, ScreenQuad placed)
    {
        switch (graphic)
        {
            case Image image:
                DrawImage(image, placed);
                break;
            case RawImage raw:
                DrawRawImage(raw, placed);
                break;
            case Label label:
                labels.Draw(label, placed.Bounds, placed.Unit * textScale);
                break;
            case ChartSeries series:
                ChartRenderer.Draw(series, placed);
                break;
        }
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
        var clip = ClipOf(r);
        Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
    }

    private static PixelRect ClipOf(Rectangle r) =>
        new((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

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
        bool turned = MathF.Abs(degrees) > 0.05f;
        if (turned)
            Rlgl.Rotatef(degrees, 0, 0, 1);
        float radius = image.CornerRadius * placed.Unit;
        float shorter = Math.Min(local.Width, local.Height);
        float roundness = Math.Min(1, 2 * radius / shorter);
        int segments = Math.Clamp((int)(radius / 3), 4, 12);
        if (radius < 0.5f || shorter <= 0)
            Raylib.DrawRectangleRec(local, tint);
        // Turned, the fewer pieces would meet along slanted edges that rounding could leave a pixel apart.
        else if (turned || shorter < 1)
            Raylib.DrawRectangleRounded(local, roundness, segments, tint);
        else
            RoundedPanel.Draw(local, roundness, segments, tint);
        Rlgl.PopMatrix();
    }

    private void DrawParticles(ParticleOverlay overlay, Vector2 screenSize)
    {
        var dot = textures.SoftDot;
        var source = new Rectangle(0, 0, dot.Width, dot.Height);
        var particles = overlay.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var centre = overlay.Camera.WorldToScreen(p.Position, screenSize);
            float half = overlay.Camera.WorldToScreen(p.Position + new Vector3(p.DrawnSize / 2, 0, 0), screenSize).X - centre.X;
            Raylib.DrawTexturePro(dot, source, new Rectangle(centre.X - half, centre.Y - half, 2 * half, 2 * half), Vector2.Zero, 0, p.Color.ToRaylib(p.LifeLeft));
        }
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
