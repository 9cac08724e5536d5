using System.Numerics;
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Filters;
using Kelvaro.Game.Scenes;
using Raylib_cs;
using Color = Kelvaro.Engine.Rendering.Color;
using Image = Kelvaro.Engine.Ui.Image;

namespace Kelvaro.Desktop.Tests;

/// <summary>
/// Texts as the real window draws them, 540 x 960, so a canvas unit is half a pixel: each key text's strongest
/// pixel against the commonest colour of its box, by the WCAG contrast formula, and the height of its lines.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class LegibilityWindowTests(ITestOutputHelper output) : IDisposable
{
    private const float MinimumContrast = 4.5f;

    // Twelve pixels of font: a line of capitals, kana or kanji is at least eight pixels of ink high.
    private const int MinimumInkHeight = 8;

    // Each panel by its tab's name: where to tap to open it, and the texts of its first rows; with none open, the
    // skill bar's captions show.
    private static readonly Dictionary<string, (Vector2? Tab, (string[] Path, bool SizeMatters, int Inset)[] Texts)> Panels = new()
    {
        [""] = (null, [(["Skill0", "Recast"], true, 0), (["Skill1", "Recast"], true, 0)]),
        ["Upgrades"] = (new Vector2(77, 95),
        [
            (["LevelButton 0-0", "Title"], false, 0),
            (["LevelButton 0-0", "Effect"], true, 0),
            (["LevelButton 0-0", "Buy", "Caption"], false, 0),
            (["LevelButton 1-0", "Buy", "Caption"], false, 0),
        ]),
        ["Quests"] = (new Vector2(849, 95),
        [
            (["Quest 0-0", "QuestText"], false, 0),
            (["Quest 0-0", "ProgressText"], true, 0),
            (["Quest 0-0", "Clear", "Caption"], true, 0),
            (["Quest 0-1", "Clear", "Caption"], true, 0),
            (["Quest 0-1", "Clear", "Reward"], false, 0),
        ]),
        ["Materials"] = (new Vector2(386, 95),
        [
            (["NormalMaterial", "Name"], false, 0),
            (["NormalMaterial", "Description"], true, 0),
            (["NormalMaterial", "Equip", "Caption"], false, 0),
            (["ChocolateMaterial", "Buy", "Caption"], false, 0),
        ]),
    };

    private readonly TempFolder folder = new();

    // Nothing can be bought with no points or diamonds; everything in sight with a billion and a thousand. The open
    // panel's footer caption is the lit one; a panel covers the skill bar.
    [Theory]
    [InlineData(false, 0, "Upgrades")]
    [InlineData(false, 1e9, "Upgrades")]
    [InlineData(true, 0, "Upgrades")]
    [InlineData(true, 1e9, "Upgrades")]
    [InlineData(false, 0, "")]
    [InlineData(true, 1e9, "")]
    [InlineData(false, 0, "Quests")]
    [InlineData(true, 0, "Quests")]
    [InlineData(false, 0, "Materials")]
    [InlineData(true, 1e9, "Materials")]
    public void Key_texts_stand_out_from_what_is_behind_them_and_are_not_tiny(bool japanese, double points, string panel)
    {
        SkipWithoutDisplay();
        var store = new MemorySaveStore(new MemoryLog());
        store.Save("IsJapanese", japanese);
        store.Save("totalPoint", points);
        store.Save("diamondCount", points > 0 ? 1000 : 0);
        // Nothing crosses the texts while they are sampled.
        store.Save(MotionSettings.SaveKey, true);
        string shot = folder["main.png"];
        var (tab, panelTexts) = Panels[panel];

        // Twenty seconds of game time, so that the side buttons have slid in.
        var scene = Render(MainScene.Build, shot, store, tab is { } press ? [press] : [], timeScale: 30);

        // A footer caption's box reaches past the rounded corners of its tab's lit face: those pixels are left out.
        (string[] Path, bool SizeMatters, int Inset)[] texts =
        [
            (["Header", "PointPerSec"], false, 0),
            (["Header", "Diamonds", "DiamondCount"], false, 0),
            (["Footer", "FactoriesTab", "Caption"], true, 8),
            (["AdSideButton0", "Text"], true, 0),
            (["AdSideButton1", "Text"], true, 0),
            (["AdSideButton1", "AdMark", "Caption"], true, 0),
            .. panel.Length > 0 ? [(["Footer", panel + "Tab", "Caption"], true, 8)] : Array.Empty<(string[], bool, int)>(),
            .. panelTexts,
        ];
        Screenshots.WithPixels(shot, image =>
        {
            foreach (var (path, sizeMatters, inset) in texts)
            {
                var label = Find(scene, path).Require<Label>();
                var box = PixelBox(label.Rect);
                box = box with { X = box.X + inset, Width = box.Width - 2 * inset };
                var (contrast, inkHeight) = Measure(image, box);
                string name = string.Join("/", path);
                output.WriteLine($"{name} \"{label.Text}\": {contrast:F2}:1, lines {inkHeight} px");
                Assert.True(contrast >= MinimumContrast, $"{name} \"{label.Text}\" reads at {contrast:F2}:1.");
                if (sizeMatters)
                    Assert.True(inkHeight >= MinimumInkHeight, $"{name} \"{label.Text}\" has lines {inkHeight} px high.");
            }
        });
    }

    // Two hours away with a factory: the welcome-back window opens over the screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_welcome_back_windows_texts_stand_out_from_its_card(bool japanese)
    {
        SkipWithoutDisplay();
        var store = new MemorySaveStore(new MemoryLog());
        store.Save("IsJapanese", japanese);
        store.Save("levels", new[] { new[] { 1 }, new int[4], [10, .. new int[20]], new int[20] });
        store.Save("latestNow", HeadlessHost.DefaultStart.AddHours(-2));
        store.Save("beforeLogin", HeadlessHost.DefaultStart.AddHours(-2));
        store.Save(MotionSettings.SaveKey, true);
        string shot = folder["welcome.png"];

        var scene = Render(MainScene.Build, shot, store);

        string[][] texts =
        [
            ["IdleRewardWindow", "Title"],
            ["IdleRewardWindow", "Message"],
            ["IdleRewardWindow", "MeterLimit"],
            ["IdleRewardWindow", "RewardText"],
            ["IdleRewardWindow", "Collect", "Caption"],
            ["IdleRewardWindow", "CollectTriple", "Caption"],
            ["IdleRewardWindow", "CollectTriple", "AdMark", "Caption"],
        ];
        Screenshots.WithPixels(shot, image =>
        {
            foreach (var path in texts)
            {
                var label = Find(scene, path).Require<Label>();
                var (contrast, _) = Measure(image, PixelBox(label.Rect));
                output.WriteLine($"{string.Join("/", path)} \"{label.Text}\": {contrast:F2}:1");
                Assert.True(contrast >= MinimumContrast, $"{string.Join("/", path)} \"{label.Text}\" reads at {contrast:F2}:1.");
            }
        });
    }

    // Pairs of text and ground the screens show, from the theme, each as a stroke of text on its ground (three
    // pixels wide, as a letter's stem; thirty for the tube screen, to average its noise over) in the middle of the
    // screen and near its corners, where the captions of the header and footer sit.
    private static readonly (Color Text, Color Ground)[] Pairs =
    [
        (Theme.Ink, Theme.Accent),
        (Theme.Ink, Theme.Disabled),
        (Theme.Ink, Theme.ProgressFill),
        (Theme.Ink, Theme.Row),
        (Theme.InkSoft, Theme.Row),
        (Theme.InkSoft, Theme.Panel),
        (Theme.InkOnDark, Theme.Header),
        (Theme.AccentLight, Theme.Header),
        (Theme.InkOnDark, Theme.Badge),
    ];

    private static readonly Vector2[] Places = [new(540, 960), new(140, 1820), new(940, 100)];

    // Every stroke comes out in a shade of its own, apart from its ground's.
    [Fact]
    public void The_handheld_screen_keeps_each_text_apart_from_its_ground()
    {
        SkipWithoutDisplay();
        string shot = folder["handheld.png"];

        foreach (var place in Places)
        {
            Render(scene => BuildPairs(scene, place), shot, Screenshots.StoreWithScreen(ScreenFilterChoice.Screen.Handheld));
            Screenshots.WithPixels(shot, image =>
            {
                for (int i = 0; i < Pairs.Length; i++)
                {
                    var (stroke, ground) = PairBoxes(place, i);
                    var groundColour = Raylib.GetImageColor(image, ground.X, ground.Y);
                    bool apart = Pixels(stroke).Any(p => !Same(Raylib.GetImageColor(image, p.X, p.Y), groundColour));
                    Assert.True(apart, $"Pair {i} at {place}: the text falls into its ground's shade {groundColour}.");
                }
            });
        }
    }

    // Through the tube screen's lines, noise and dark edges every pair still reads, at the corners too.
    [Fact]
    public void The_tube_screen_keeps_each_pair_readable_to_its_corners()
    {
        SkipWithoutDisplay();
        string shot = folder["crt.png"];

        foreach (var place in Places)
        {
            Render(scene => BuildPairs(scene, place, strokeWidth: 60), shot, Screenshots.StoreWithScreen(ScreenFilterChoice.Screen.Crt));
            Screenshots.WithPixels(shot, image =>
            {
                for (int i = 0; i < Pairs.Length; i++)
                {
                    var (stroke, ground) = PairBoxes(place, i, strokeWidth: 60);
                    double text = MedianLuminance(image, Inset(stroke, 8));
                    double behind = MedianLuminance(image, new Box(ground.X - 3, ground.Y - 3, 7, 7));
                    double filtered = Contrast(text, behind);
                    double plain = Contrast(Luminance(Pairs[i].Text), Luminance(Pairs[i].Ground));
                    output.WriteLine($"Pair {i} at {place}: {plain:F2}:1 plain, {filtered:F2}:1 through the tube");
                    Assert.True(filtered >= MinimumContrast, $"Pair {i} at {place}: {plain:F2}:1 falls to {filtered:F2}:1.");
                }
            });
        }
    }

    // Asked for less motion, the tube screen's jitter and noise hold still from frame to frame: the header, where
    // nothing else moves, is the same pixel for pixel; otherwise it flickers.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reduced_motion_holds_the_tube_screen_still(bool reduced)
    {
        SkipWithoutDisplay();
        var store = Screenshots.StoreWithScreen(ScreenFilterChoice.Screen.Crt);
        store.Save(MotionSettings.SaveKey, reduced);
        string early = folder["early.png"];
        string late = folder["late.png"];

        Render(MainScene.Build, early, store, frames: 5);
        Render(MainScene.Build, late, store, frames: 9);

        Screenshots.WithPixels(early, first => Screenshots.WithPixels(late, second =>
        {
            int changed = Pixels(new Box(20, 20, 500, 120)).Count(p => !Same(Raylib.GetImageColor(first, p.X, p.Y), Raylib.GetImageColor(second, p.X, p.Y)));
            if (reduced)
                Assert.Equal(0, changed);
            else
                Assert.True(changed > 1000, $"Only {changed} pixels of the header changed.");
        }));
    }

    public void Dispose() => folder.Dispose();

    private static void SkipWithoutDisplay() =>
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to open the window.");

    private Scene Render(Action<Scene> build, string screenshot, ISaveStore store, IReadOnlyList<Vector2>? taps = null, double timeScale = 1, int frames = 5)
    {
        var game = new HeadlessHost(build, new HostOptions { LogSink = output.WriteLine, Store = store });
        game.Scene.Time.TimeScale = timeScale;
        using var host = new WindowHost(game.Log);
        Raylib.SetWindowSize(WindowHost.DefaultWidth, WindowHost.DefaultHeight);
        if (taps is not null)
            frames = ScriptedTaps.Interval * (taps.Count + 2);
        host.Run(() => game.Scene, import: null, Path.Combine(AppContext.BaseDirectory, "assets"),
            new DesktopOptions(screenshot, Frames: frames, Stats: false, DataDir: null, Taps: taps ?? []), stats: null);
        Assert.True(File.Exists(screenshot), "No screenshot was written.");
        return game.Scene;
    }

    // The main scene with its filters, under a canvas of the pairs drawn into the filtered camera.
    private static void BuildPairs(Scene scene, Vector2 place, float strokeWidth = 6)
    {
        MainScene.Build(scene);
        var camera = scene.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.Get<CRT>()).OfType<CRT>().Single().Owner.Require<Engine.Rendering.Camera>();
        var canvas = scene.Create("Pairs").Add<Canvas>();
        canvas.SortingOrder = 1000;
        canvas.Camera = camera;
        for (int i = 0; i < Pairs.Length; i++)
        {
            var (text, ground) = Pairs[i];
            var corner = PairCorner(place, i);
            var groundRect = scene.Create("Ground", canvas.Transform).Add<UiRect>();
            groundRect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, corner, new Vector2(PairWidth, PairHeight));
            groundRect.Owner.Add(new Image { Color = ground });
            var strokeRect = scene.Create("Stroke", groundRect.Transform).Add<UiRect>();
            strokeRect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(strokeWidth, 80));
            strokeRect.Owner.Add(new Image { Color = text });
        }
    }

    private const float PairWidth = 120;
    private const float PairHeight = 120;

    // Where the tube's bend leaves the picture, at its very edge, no caption sits.
    private const float EdgeMargin = 40;

    // Three pairs to a row, the rows going away from the place's edge, inwards.
    private static Vector2 PairCorner(Vector2 place, int i)
    {
        float left = Math.Clamp(place.X - 1.5f * PairWidth, EdgeMargin, 1080 - EdgeMargin - 3 * PairWidth);
        float rowStep = place.Y > 960 ? -PairHeight : PairHeight;
        float y = place.Y + (i / 3) * rowStep - (place.Y > 960 ? PairHeight : 0);
        return new Vector2(left + (i % 3) * PairWidth, y);
    }

    // The stroke's pixels, and a pixel of ground near the pair's edge: the tube bends the picture by a few pixels
    // towards its corners.
    private static (Box Stroke, (int X, int Y) Ground) PairBoxes(Vector2 place, int i, float strokeWidth = 6)
    {
        var corner = PairCorner(place, i);
        var centre = corner + new Vector2(PairWidth, PairHeight) / 2;
        var stroke = CanvasBox(centre - new Vector2(strokeWidth, 80) / 2, centre + new Vector2(strokeWidth, 80) / 2);
        var ground = ToPixel(centre + new Vector2(PairWidth / 2 - 12, 0));
        return (stroke, ground);
    }

    private static SceneObject Find(Scene scene, string[] path)
    {
        var found = scene.Roots.SelectMany(r => r.SelfAndDescendants()).First(o => o.Name == path[0] && o.ActiveInHierarchy && (o.Get<UiRect>() ?? (object?)o.Get<Canvas>()) is not null);
        foreach (string name in path.Skip(1))
            found = found.SelfAndDescendants().First(o => o.Name == name);
        return found;
    }

    private readonly record struct Box(int X, int Y, int Width, int Height);

    private static Box PixelBox(UiRect rect)
    {
        var corners = rect.CanvasCorners();
        return CanvasBox(new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    private static Box CanvasBox(Vector2 min, Vector2 max)
    {
        var (left, top) = ToPixel(new Vector2(min.X, max.Y));
        var (right, bottom) = ToPixel(new Vector2(max.X, min.Y));
        left = Math.Max(left, 0);
        top = Math.Max(top, 0);
        return new Box(left, top, Math.Min(right, WindowHost.DefaultWidth) - left, Math.Min(bottom, WindowHost.DefaultHeight) - top);
    }

    private static (int X, int Y) ToPixel(Vector2 canvas) => ((int)MathF.Round(canvas.X / 2), (int)MathF.Round((1920 - canvas.Y) / 2));

    private static Box Inset(Box box, int by) => new(box.X + by, box.Y + by, box.Width - 2 * by, box.Height - 2 * by);

    private static IEnumerable<(int X, int Y)> Pixels(Box box) =>
        from y in Enumerable.Range(box.Y, box.Height) from x in Enumerable.Range(box.X, box.Width) select (x, y);

    // The commonest colour of the box is taken as the ground; the text's strongest pixel against it gives the
    // contrast, and the runs of rows holding ink (a pixel of 1.5:1 against the ground or more) the lines' heights.
    private static (double Contrast, int InkHeight) Measure(Raylib_cs.Image image, Box box)
    {
        var ground = Pixels(box).Select(p => Raylib.GetImageColor(image, p.X, p.Y)).GroupBy(c => (c.R, c.G, c.B)).MaxBy(g => g.Count())!.First();
        double groundLight = Luminance(ground);
        var rows = Enumerable.Range(box.Y, box.Height)
            .Select(y => Enumerable.Range(box.X, box.Width).Max(x => Contrast(Luminance(Raylib.GetImageColor(image, x, y)), groundLight)))
            .ToArray();
        var runs = new List<int>();
        int run = 0;
        foreach (double row in rows.Append(1))
        {
            if (row >= 1.5)
                run++;
            else if (run > 0)
            {
                runs.Add(run);
                run = 0;
            }
        }
        // Dots, the bars of accents and the edge of a face stand apart from the letters: only runs of five pixels or
        // more are lines.
        var lines = runs.Where(r => r >= 5).ToList();
        return (rows.Max(), lines.Count == 0 ? 0 : lines.Min());
    }

    // The median, which the noise and the few pixels the tube's bend moves across an edge leave alone.
    private static double MedianLuminance(Raylib_cs.Image image, Box box)
    {
        var lights = Pixels(box).Select(p => Luminance(Raylib.GetImageColor(image, p.X, p.Y))).Order().ToArray();
        return lights[lights.Length / 2];
    }

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    private static double Luminance(Raylib_cs.Color c) => Luminance(new Color(c.R / 255f, c.G / 255f, c.B / 255f));

    private static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    private static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B;
}
