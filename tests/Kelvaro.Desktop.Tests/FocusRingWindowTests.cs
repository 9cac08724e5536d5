/*
 * Takes two screenshots of the main screen in a real raylib window, one with a control focused by
 * Tab and one after the mouse has moved, and looks for the focus ring's two colours beside the
 * control. Shot does the whole run for one picture: it builds the scene, opens a window, sets the
 * focus, draws and returns the file with the control's bounds. WithPixels then loads the file for
 * the colour checks. Each shot has its own window, closed when Shot returns.
 */
using System.Numerics;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Scenes;
using Raylib_cs;

namespace Kelvaro.Desktop.Tests;

/// <summary>The focus ring in the real window, 540 x 960: a canvas unit is half a pixel.</summary>
[Collection(RaylibCollection.Name)]
public sealed class FocusRingWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void The_ring_is_drawn_round_the_focused_control_and_is_gone_after_a_mouse_move()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to open the window.");

        var (withRing, bounds) = Shot("ring.png", moveMouse: false);
        var (afterMove, _) = Shot("moved.png", moveMouse: true);

        // Halfway down the control's left edge: the white band just outside it, the dark band outside that.
        int y = (int)(bounds.Y + bounds.Height / 2);
        // Canvas units are halved into pixels, with 2 as the least. For a band of 6 and an edge at
        // x = 50, the samples are at 46, within the white 44 to 49, and at 40, within the dark 38
        // to 43.
        int band = (int)MathF.Max(2, MathF.Round(FocusRing.Band / 2));
        int inner = (int)bounds.X - band / 2 - 1;
        int outer = (int)bounds.X - band - band / 2 - 1;
        WithPixels(withRing, image =>
        {
            AssertNear(FocusRing.Inner, Raylib.GetImageColor(image, inner, y));
            AssertNear(FocusRing.Outer, Raylib.GetImageColor(image, outer, y));
        });
        // The same two points are read again; one matching colour is tolerated, the pair is not.
        WithPixels(afterMove, image =>
        {
            Assert.False(Near(FocusRing.Inner, Raylib.GetImageColor(image, inner, y)) && Near(FocusRing.Outer, Raylib.GetImageColor(image, outer, y)),
                "The ring is still drawn after the mouse moved.");
        });
    }

    public void Dispose() => folder.Dispose();

    // The main screen with the first control focused by Tab, drawn for some frames; the mouse moves at the second.
    private (string Path, Rectangle Bounds) Shot(string name, bool moveMouse)
    {
        string path = folder[name];
        var game = new HeadlessHost(MainScene.Build, new HostOptions { LogSink = output.WriteLine });
        // The window has to be open before the mouse is polled below, as raylib reads the mouse
        // through it.
        using var host = new WindowHost(game.Log);
        // Where the window's mouse is, so that the window's first frame sees no move.
        Raylib.PollInputEvents();
        game.Scene.Input.PointerPosition = Raylib.GetMousePosition();
        // The pointer is set and a frame run before Tab, so that setting it does not count as a
        // move that hides the ring.
        game.RunFrames(1);
        game.PressKey(Key.Tab);
        var focused = game.Scene.Focus.Focused ?? throw new InvalidOperationException("Tab focused nothing.");
        var bounds = ScreenQuad.Of(focused.Require<UiRect>(), new Vector2(WindowHost.DefaultWidth, WindowHost.DefaultHeight)).Bounds;
        // The mover joins last, so the headless frames above do not use up its count.
        if (moveMouse)
            game.Scene.Create("MouseMover").Add<MouseMover>();

        host.Run(() => game.Scene, import: null, Path.Combine(AppContext.BaseDirectory, "assets"),
            new DesktopOptions(path, Frames: 6, Stats: false, DataDir: null, Taps: []), stats: null);

        Assert.True(File.Exists(path), "No screenshot was written.");
        return (path, bounds);
    }

    private static void WithPixels(string path, Action<Raylib_cs.Image> read)
    {
        // raylib's image memory is not garbage collected, so it is released even when an assertion
        // in read throws.
        var image = Raylib.LoadImage(path);
        try
        {
            read(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Small differences from drawing pass: 7 in each channel adds up to 21, while 8 in each
    /// reaches 24 and fails.
    /// </summary>
    private static bool Near(Raylib_cs.Color a, Raylib_cs.Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 24;

    private static void AssertNear(Raylib_cs.Color expected, Raylib_cs.Color actual) =>
        Assert.True(Near(expected, actual), $"Expected about {expected}, found {actual}.");

    private sealed class MouseMover : Script
    {
        private int frames;

        public override void OnFrame()
        {
            // Moves the real pointer once, early enough for the remaining four of the six frames
            // to show the result.
            if (++frames == 2)
                Raylib.SetMousePosition(100, 700);
        }
    }
}
