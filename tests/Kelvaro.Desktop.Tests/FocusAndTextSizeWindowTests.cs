/*
 * Draws scenes in a real raylib window, saves a screenshot and checks its pixels. Shot prepares
 * the main screen with a focused control and returns the picture with the control's bounds; InkOf
 * draws two labels at a text size and returns the bounds of their dark pixels. Each test opens one
 * WindowHost and uses it for both of its pictures, with a new HeadlessHost supplying the scene
 * each time. The pictures go to a temporary folder that Dispose removes, and without a display the
 * tests are skipped.
 */
using System.Numerics;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Scenes;
using Raylib_cs;

namespace Kelvaro.Desktop.Tests;

/// <summary>The focus ring and the text size in the real window, 540 x 960: a canvas unit is half a pixel.</summary>
[Collection(RaylibCollection.Name)]
public sealed class FocusAndTextSizeWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The channels add up to 60, far below the limit of 384 in InkBounds, and the white ground's
    /// 765 lies far above it.
    /// </summary>
    private static readonly Engine.Rendering.Color Ink = Engine.Rendering.Color.FromBytes(20, 20, 20);

    private readonly TempFolder folder = new();

    [Fact]
    public void The_ring_is_drawn_round_the_focused_control_and_is_gone_after_a_mouse_move()
    {
        SkipWithoutDisplay();

        using var host = new WindowHost(new MemoryLog(output.WriteLine));
        var (withRing, bounds) = Shot(host, "ring.png", moveMouse: false);
        // The same steps focus the same control, so the bounds of the first shot serve for both.
        var (afterMove, _) = Shot(host, "moved.png", moveMouse: true);

        // Halfway down the control's left edge: the white band just outside it, the dark band outside that.
        int y = (int)(bounds.Y + bounds.Height / 2);
        // The band's width in pixels, at least 2. The two sample columns lie near the middle of
        // their bands: with a band of 4 and the control's edge at x = 100, the white band is 96 to
        // 99 and is read at 97, the dark one is 92 to 95 and is read at 93.
        int band = (int)MathF.Max(2, MathF.Round(FocusRing.Band / 2));
        int inner = (int)bounds.X - band / 2 - 1;
        int outer = (int)bounds.X - band - band / 2 - 1;
        Screenshots.WithPixels(withRing, image =>
        {
            AssertNear(FocusRing.Inner, Raylib.GetImageColor(image, inner, y));
            AssertNear(FocusRing.Outer, Raylib.GetImageColor(image, outer, y));
        });
        Screenshots.WithPixels(afterMove, image =>
        {
            // Both colours must be found for this to count as a ring, as the screen behind may
            // match one of them by itself.
            Assert.False(Near(FocusRing.Inner, Raylib.GetImageColor(image, inner, y)) && Near(FocusRing.Outer, Raylib.GetImageColor(image, outer, y)),
                "The ring is still drawn after the mouse moved.");
        });
    }

    // A label with room to spare grows with the text size; one in a tight box stays inside it, shrunk to fit.
    [Fact]
    public void A_larger_text_size_enlarges_text_that_has_room_and_keeps_the_rest_inside_its_box()
    {
        SkipWithoutDisplay();

        using var host = new WindowHost(new MemoryLog(output.WriteLine));
        var (roomyAtOne, _) = InkOf(host, 1);
        // The tight label is measured at the large size only, where it would overflow if it were
        // not shrunk.
        var (roomyAtLarge, tightAtLarge) = InkOf(host, 1.5f);

        float growth = roomyAtLarge.Height / roomyAtOne.Height;
        // Exact growth would be 1.5; a tenth either way allows for whole pixels and glyph edges.
        // Below, the tight label gets one pixel of slack on each side.
        Assert.InRange(growth, 1.35f, 1.65f);
        // The tight box: canvas (100..400, 600..660), pixels (50..200, 630..660).
        Assert.True(tightAtLarge.X >= 49 && tightAtLarge.X + tightAtLarge.Width <= 201 && tightAtLarge.Y >= 629 && tightAtLarge.Y + tightAtLarge.Height <= 661,
            $"The tight label's ink {tightAtLarge} leaves its box.");
    }

    public void Dispose() => folder.Dispose();

    private static void SkipWithoutDisplay() =>
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to open the window.");

    // The bounds of the dark pixels of a roomy label (canvas 100..1000, 1200..1500) and of a tight one, drawn at a text size.
    private (Rectangle Roomy, Rectangle Tight) InkOf(WindowHost host, float textScale)
    {
        string path = folder[$"text-{textScale}.png"];
        var game = new HeadlessHost(scene =>
        {
            var cameraObject = scene.Create("Camera");
            cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
            // InkBounds tells text by its darkness, so the ground has to be white.
            cameraObject.Add(new Engine.Rendering.Camera { ClearColor = Engine.Rendering.Color.White });
            var canvas = scene.Create("Canvas");
            canvas.Add<Canvas>();
            AddLabel(scene, canvas.Transform, new Vector2(100, 1200), new Vector2(900, 300), "Poop 1,234");
            AddLabel(scene, canvas.Transform, new Vector2(100, 600), new Vector2(300, 60), "A line too long for its box");
            // The size is set on the scene, and FontSize stays 50 in both pictures, so growth
            // comes from this value alone.
            scene.TextScale = textScale;
        }, new HostOptions { LogSink = output.WriteLine });
        host.Run(() => game.Scene, import: null, Path.Combine(AppContext.BaseDirectory, "assets"),
            new DesktopOptions(path, Frames: 3, Stats: false, DataDir: null, Taps: []), stats: null);
        (Rectangle, Rectangle) found = default;
        // Canvas y runs up and image rows run down: the roomy box, 1200 to 1500, lies in rows 210
        // to 360 and the tight one in rows 630 to 660. Row 500 parts them.
        Screenshots.WithPixels(path, image => found = (InkBounds(image, 0, 500), InkBounds(image, 500, image.Height)));
        return found;
    }

    private static void AddLabel(Scene scene, Engine.Core.Transform canvas, Vector2 corner, Vector2 size, string text)
    {
        var rect = scene.Create("Box", canvas).Add<UiRect>();
        // With the three zero vectors, corner is the box's lower left: (100, 600) with size (300,
        // 60) covers x 100 to 400 and y 600 to 660.
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, corner, size);
        rect.Owner.Add(new Label { Text = text, FontSize = 50, Color = Ink, Align = TextAlign.Left });
    }

    private static Rectangle InkBounds(Raylib_cs.Image image, int top, int bottom)
    {
        // The bounds start inside out, so the first dark pixel sets all four; maxX still at -1
        // means that none was found.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        // The bottom row is left out, so the two halves split at row 500 share no row.
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                // A pixel is ink when its channels average 128 or less, which takes in the darker
                // half of the smoothed glyph edges.
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R + c.G + c.B > 3 * 128)
                    continue;
                (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
            }
        }
        Assert.True(maxX >= 0, "No text was drawn.");
        // Both ends are inclusive, hence the 1: columns 50 to 199 are 150 wide.
        return new Rectangle(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    // The main screen with the first control focused by Tab, drawn for some frames; the mouse moves at the second.
    private (string Path, Rectangle Bounds) Shot(WindowHost host, string name, bool moveMouse)
    {
        string path = folder[name];
        var game = new HeadlessHost(MainScene.Build, new HostOptions { LogSink = output.WriteLine });
        // Where the window's mouse is, so that the window's first frame sees no move.
        Raylib.PollInputEvents();
        game.Scene.Input.PointerPosition = Raylib.GetMousePosition();
        // This frame takes in the pointer's position before Tab is pressed; seen afterwards, the
        // jump could pass for a mouse move and remove the ring.
        game.RunFrames(1);
        game.PressKey(Key.Tab);
        var focused = game.Scene.Focus.Focused ?? throw new InvalidOperationException("Tab focused nothing.");
        // Worked out for the window's default size, so the bounds are in the screenshot's pixels.
        var bounds = ScreenQuad.Of(focused.Require<UiRect>(), new Vector2(WindowHost.DefaultWidth, WindowHost.DefaultHeight)).Bounds;
        // Added after the headless frames, so that its count starts with the window's own.
        if (moveMouse)
            game.Scene.Create("MouseMover").Add<MouseMover>();

        // Six frames outlast the mouse move at the second, leaving time for the ring to go before
        // the run ends.
        host.Run(() => game.Scene, import: null, Path.Combine(AppContext.BaseDirectory, "assets"),
            new DesktopOptions(path, Frames: 6, Stats: false, DataDir: null, Taps: []), stats: null);

        Assert.True(File.Exists(path), "No screenshot was written.");
        return (path, bounds);
    }

    /// <summary>
    /// The channel differences are added up and alpha is ignored: white against (248, 248, 248)
    /// gives 21 and is near, against (247, 247, 247) it gives 24 and is not.
    /// </summary>
    private static bool Near(Raylib_cs.Color a, Raylib_cs.Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 24;

    private static void AssertNear(Raylib_cs.Color expected, Raylib_cs.Color actual) =>
        Assert.True(Near(expected, actual), $"Expected about {expected}, found {actual}.");

    private sealed class MouseMover : Script
    {
        private int frames;

        public override void OnFrame()
        {
            // The equality makes the move happen once; the later frames leave the mouse where it
            // is.
            if (++frames == 2)
                Raylib.SetMousePosition(100, 700);
        }
    }
}
