/*
 * Draws the charts page in a real window and compares pixels of the screenshot with a history
 * known in advance. A headless game is built on the prepared samples and its page opened;
 * WindowHost then draws that same scene to a picture. The expected points are worked out in canvas
 * units from the line's rectangle, and Pixel turns them into image positions.
 */
using System.Numerics;
using Kelvaro.Engine.Saving;
using Kelvaro.Game.Content;
using Kelvaro.Game.History;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Raylib_cs;

namespace Kelvaro.Desktop.Tests;

/// <summary>The charts page of the real scene in the real window, 540 x 960: canvas (x, y) lands on pixel (x / 2, (1920 - y) / 2).</summary>
[Collection(RaylibCollection.Name)]
public sealed class ChartWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each has its own folder, removed
    /// again by Dispose.
    /// </summary>
    private readonly TempFolder folder = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_income_line_runs_through_the_samples_and_nowhere_else(bool japanese)
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to open the window.");
        double now = GameHistory.ToTime(HeadlessHost.DefaultStart);
        var history = new MemoryHistoryStore { Rows = PreparedHistory.Rows(now) };
        var game = new HeadlessHost(MainScene.Build, new HostOptions { Japanese = japanese, LogSink = output.WriteLine, Services = services => services with { History = history } });
        game.RunFrames(2);
        var page = game.AllObjects.Select(item => item.Get<ChartWindow>()).First(found => found is not null)!;
        page.Open();
        game.RunFrames(1);
        // The corners are read from the headless game and hold for the picture because the window
        // is given the same scene, not a copy.
        var (bottomLeft, _, topRight, _) = page.perSecondLine.Rect.CanvasCornerPoints();
        string shot = folder["charts.png"];

        using (var host = new WindowHost(game.Log))
        {
            host.Run(() => game.Scene, import: null, Path.Combine(AppContext.BaseDirectory, "assets"),
                new DesktopOptions(shot, Frames: 4, Stats: false, DataDir: null, Taps: []), stats: null);
        }

        Screenshots.WithPixels(shot, image =>
        {
            var size = topRight - bottomLeft;
            // Sample i lies i quarters of the way up, so sample 2 is at half height; an age of
            // 1800 s would put it halfway across.
            for (int i = 0; i < PreparedHistory.Ages.Length; i++)
            {
                // An hour across; the incomes rise by two powers of ten, one step of the axis's four, each sample.
                var sample = bottomLeft + new Vector2((float)((3600 - PreparedHistory.Ages[i]) / 3600) * size.X, i / 4f * size.Y);
                AssertNear(Theme.Ink, Pixel(image, sample), $"sample {i} at {sample}");
            }
            // Above the line halfway between two samples lies the empty plot.
            var above = bottomLeft + new Vector2((float)((3600 - 2100) / 3600.0) * size.X, 0.8f * size.Y);
            // An age of 2100 s is 1500 / 3600, about 0.42 of the width. A fill under the line or a
            // stray stroke at this height would change the colour found here.
            AssertNear(Theme.Row, Pixel(image, above), $"the plot at {above}");
        });
    }

    public void Dispose() => folder.Dispose();

    private static Raylib_cs.Color Pixel(Raylib_cs.Image image, Vector2 canvas) =>
        Raylib.GetImageColor(image, (int)MathF.Round(canvas.X / 2), (int)MathF.Round((1920 - canvas.Y) / 2));

    /// <summary>
    /// Adds up the differences of red, green and blue and ignores alpha. Being 13 off in each
    /// channel gives 39 and passes; a total of 40 fails, which leaves some room for smoothed edges.
    /// </summary>
    private static void AssertNear(Kelvaro.Engine.Rendering.Color expected, Raylib_cs.Color actual, string where)
    {
        var e = expected.ToBytes();
        int distance = Math.Abs(e.R - actual.R) + Math.Abs(e.G - actual.G) + Math.Abs(e.B - actual.B);
        Assert.True(distance < 40, $"Expected about {e} at {where}, found {actual}.");
    }
}
