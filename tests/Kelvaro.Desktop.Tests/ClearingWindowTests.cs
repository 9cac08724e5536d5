/*
 * Checks that no pixel of an earlier frame survives in the window. RenderOverLeftovers paints the
 * window magenta, runs a scene over it and saves a screenshot, in which Count then looks for
 * magenta. One test uses the main scene with and without a panel open; the other uses a small
 * backdrop, round which the camera's clear colour has to appear.
 */
using System.Numerics;
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Scenes;
using Raylib_cs;
using Color = Kelvaro.Engine.Rendering.Color;
using Material = Kelvaro.Engine.Rendering.Material;
using Mesh = Kelvaro.Engine.Rendering.Mesh;

namespace Kelvaro.Desktop.Tests;

/// <summary>
/// Where the backdrop fills the window, its colour is not cleared first: whatever an earlier frame left in the
/// window, here magenta in both of its buffers, must be drawn over everywhere.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class ClearingWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Count looks for this exact colour, so the test works only while the scenes themselves draw
    /// no pure magenta.
    /// </summary>
    private static readonly Raylib_cs.Color Left = new(255, 0, 255, 255);

    private readonly TempFolder folder = new();

    // The main screen, then with the Upgrade panel and with the Quest panel open.
    [Theory]
    [InlineData(null, null)]
    [InlineData(77f, 95f)]
    [InlineData(848f, 95f)]
    public void Nothing_an_earlier_frame_left_shows_through_the_game(float? tapX, float? tapY)
    {
        SkipWithoutDisplay();
        // A tap needs both coordinates; the case with nulls gives an empty list and shows the main
        // screen untouched.
        Vector2[] taps = tapX is { } x && tapY is { } y ? [new Vector2(x, y)] : [];

        string shot = RenderOverLeftovers(MainScene.Build, taps, frames: 40);

        Assert.Equal(0, Count(shot, Left));
    }

    // A backdrop quad smaller than the view fills only its part: the camera's colour is cleared round it.
    [Fact]
    public void Round_a_backdrop_that_does_not_fill_the_view_the_clear_colour_shows()
    {
        SkipWithoutDisplay();
        var clear = Color.FromBytes(20, 120, 40);

        string shot = RenderOverLeftovers(scene => BuildSmallBackdrop(scene, clear), [], frames: 3);

        Assert.Equal(0, Count(shot, Left));
        // Pixel (5, 5) is in a corner, well outside the centred quad, so only the clear colour can
        // account for it. The comparison is exact, with no tolerance.
        Screenshots.WithPixels(shot, image => Assert.Equal(clear.ToBytes(), Raylib.GetImageColor(image, 5, 5)));
    }

    public void Dispose() => folder.Dispose();

    private static void SkipWithoutDisplay() =>
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to open the window.");

    private string RenderOverLeftovers(Action<Scene> build, Vector2[] taps, int frames)
    {
        string shot = folder["shot.png"];
        var game = new HeadlessHost(build, new HostOptions { LogSink = output.WriteLine });
        // The host comes before the painting loop because Raylib can draw only once a window is
        // open.
        using var host = new WindowHost(game.Log);
        // EndDrawing swaps the buffers, so one pass would leave the other buffer unpainted; two
        // passes put magenta in both before the game's first frame.
        for (int buffer = 0; buffer < 2; buffer++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Left);
            Raylib.EndDrawing();
        }
        host.Run(() => game.Scene, import: null, Path.Combine(AppContext.BaseDirectory, "assets"),
            new DesktopOptions(shot, Frames: frames, Stats: false, DataDir: null, Taps: taps), stats: null);
        return shot;
    }

    /// <summary>
    /// Compares red, green and blue exactly and ignores alpha, so a leftover pixel that has been
    /// blended with something else is not counted.
    /// </summary>
    private static int Count(string path, Raylib_cs.Color color)
    {
        int count = 0;
        Screenshots.WithPixels(path, image =>
        {
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    var pixel = Raylib.GetImageColor(image, x, y);
                    count += pixel.R == color.R && pixel.G == color.G && pixel.B == color.B ? 1 : 0;
                }
            }
        });
        return count;
    }

    // A camera over a backdrop quad half the view's size, in the middle.
    private static void BuildSmallBackdrop(Scene scene, Color clear)
    {
        var cameraObject = scene.Create("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
        var camera = cameraObject.Add(new Engine.Rendering.Camera { ClearColor = clear });
        var quad = scene.Create("Backdrop", cameraObject.Transform);
        // The position is relative to the camera, which stands at z = 10, so the quad ends up at z
        // = -40, centred in front of it.
        quad.Transform.LocalPosition = new Vector3(0, 0, -50);
        // OrthographicSize is half the view's height, so half of it makes the quad half as high as
        // the view. A size of 8 would give a half height of 4 and, at 9:16, a half width of 2.25.
        float halfHeight = (float)camera.OrthographicSize / 2;
        float halfWidth = halfHeight * 9 / 16;
        quad.Add(new MeshRenderer
        {
            Mesh = new Mesh("HalfQuad",
                [new(-halfWidth, -halfHeight, 0), new(halfWidth, -halfHeight, 0), new(halfWidth, halfHeight, 0), new(-halfWidth, halfHeight, 0)],
                [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
                [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
                [0, 1, 2, 0, 2, 3]),
            SharedMaterial = new Material("Backdrop", Shaders.Background) { Color = Color.FromBytes(250, 240, 220) },
            SortingOrder = -100,
        });
    }
}
