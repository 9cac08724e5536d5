using System.Numerics;
using Kelvaro.Desktop.Platform;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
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
/// The real window under a display (CI gives it a virtual one). The window is 540 x 960, so a canvas unit is
/// half a pixel: canvas (x, y) lands on pixel (x / 2, (1920 - y) / 2).
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class WindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly Color Backdrop = Color.FromBytes(250, 240, 220);
    private static readonly Color PanelBlue = Color.FromBytes(40, 90, 220);
    private static readonly Color Ink = Color.FromBytes(20, 20, 20);
    private static readonly Color Bar = Color.FromBytes(230, 40, 40);
    private static readonly Color Hidden = Color.FromBytes(0, 200, 0);

    private readonly TempFolder folder = new();

    // A window wider than the game's 9:16 shows the scene between black bars.
    [Fact]
    public void Draws_frames_of_the_main_scene_letterboxed()
    {
        SkipWithoutDisplay();
        string shot = folder["main.png"];

        Render(MainScene.Build, shot, width: 720);

        // The game area is 540 pixels wide in the middle, its top row the camera's backdrop.
        WithPixels(shot, (image, width, height) =>
        {
            Assert.Equal(720, width);
            AssertNear(Color.Black, Raylib.GetImageColor(image, 80, height / 2));
            AssertNear(Color.Black, Raylib.GetImageColor(image, width - 80, height / 2));
            AssertNear(Theme.Backdrop, Raylib.GetImageColor(image, 100, 2));
            AssertNear(Theme.Backdrop, Raylib.GetImageColor(image, width - 100, 2));
        });
    }

    [Fact]
    public void An_import_the_game_asks_for_saves_the_game_replaces_the_save_and_starts_a_new_scene_from_it()
    {
        SkipWithoutDisplay();
        var log = new MemoryLog(output.WriteLine);
        var clock = new ManualClock(HeadlessHost.DefaultStart);
        string source = folder["source"];
        var other = new JsonFileSaveStore(source, clock, log);
        other.Save("totalPoint", 777.0);
        other.Flush();
        var store = new JsonFileSaveStore(folder["data"], clock, log);
        Action<ISaveStore> check = values => Kelvaro.Game.Economy.SaveDataCheck.Run(values, clock.Now);
        var scenes = new List<Scene>();
        Scene Start()
        {
            var scene = new HeadlessHost(MainScene.Build, new HostOptions { Clock = clock, Store = store, Services = services => services with { Log = log } }).Scene;
            scenes.Add(scene);
            if (scenes.Count == 1)
                store.RequestImport(Path.Combine(source, "save.json"));
            return scene;
        }
        using var host = new WindowHost(log);

        host.Run(Start, new PendingImport(store, check), Path.Combine(AppContext.BaseDirectory, "assets"),
            new DesktopOptions(null, Frames: 3, Stats: false, DataDir: null, Taps: []), stats: null);

        Assert.Equal(2, scenes.Count);
        Assert.Null(store.PendingImport);
        Assert.Equal(777.0, Kelvaro.Game.Economy.IdleManager.Instance.totalPoint);
        Assert.True(new JsonFileSaveStore(folder["data"], clock, log).TryLoad("totalPoint", out double saved));
        Assert.Equal(777.0, saved);
    }

    [Fact]
    public void Draws_panels_text_fills_clips_and_lit_meshes_where_they_belong()
    {
        SkipWithoutDisplay();
        string shot = folder["showcase.png"];

        Render(BuildShowcase, shot);

        WithPixels(shot, (image, _, _) =>
        {
            Raylib_cs.Color At(int x, int y) => Raylib.GetImageColor(image, x, y);

            // The rounded panel: canvas (100..500, 1500..1800), corner radius 80 canvas units.
            AssertNear(PanelBlue, At(150, 110));
            AssertNear(Backdrop, At(51, 61));
            AssertNear(PanelBlue, At(70, 110));

            // The bar, half full from the left: canvas (100..500, 1300..1360).
            AssertNear(Bar, At(80, 295));
            AssertNear(Backdrop, At(220, 295));

            // The scroll view shows its content only inside its viewport: canvas (600..1000, 1500..1700).
            AssertNear(Hidden, At(400, 150));
            AssertNear(Backdrop, At(400, 90));

            // The label writes dark glyphs inside its rectangle, canvas (100..1000, 1000..1200).
            int inked = 0;
            for (int y = 360; y < 460; y++)
            {
                for (int x = 50; x < 500; x++)
                    inked += Brightness(At(x, y)) < 0.3f ? 1 : 0;
            }
            Assert.True(inked > 500, $"Only {inked} dark pixels in the label.");

            // The sphere, centred at canvas (540, 500), lit from the upper left.
            var lit = At(270 - 50, 710 - 50);
            var shaded = At(270 + 50, 710 + 50);
            Assert.NotEqual(Backdrop.ToBytes(), At(270, 710));
            Assert.True(Brightness(lit) > Brightness(shaded) + 0.15f, $"lit {lit}, shaded {shaded}");
        });
    }

    // A box canvas (100..500, 200..800), pixels (50..250, 560..860): wrapped and shrunk, the text fills it from
    // top to bottom and stays inside; one shrunk line would be a thin band across its middle.
    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog and keeps on running far away from here")]
    [InlineData("うんこをタップしてポイントを集めよう。工場を建てて、もっとたくさんのうんこを作ろう！")]
    public void Wrapped_text_fills_its_box_in_lines(string text)
    {
        SkipWithoutDisplay();
        string shot = folder["wrapped.png"];

        Render(scene =>
        {
            var canvas = CanvasOverBackdrop(scene);
            var box = Place(scene, "Box", canvas, new Vector2(100, 200), new Vector2(400, 600));
            box.Owner.Add(new Label { Text = text, FontSize = 80, Color = Ink, WordWrap = true });
        }, shot);

        WithPixels(shot, (image, _, _) =>
        {
            int Inked(int left, int top, int right, int bottom)
            {
                int inked = 0;
                for (int y = top; y < bottom; y++)
                {
                    for (int x = left; x < right; x++)
                        inked += Brightness(Raylib.GetImageColor(image, x, y)) < 0.3f ? 1 : 0;
                }
                return inked;
            }
            Assert.True(Inked(50, 560, 250, 620) > 100, "No line at the top of the box.");
            Assert.True(Inked(50, 800, 250, 860) > 100, "No line at the bottom of the box.");
            Assert.Equal(0, Inked(0, 0, 540, 555) + Inked(0, 865, 540, 960) + Inked(0, 555, 45, 865) + Inked(255, 555, 540, 865));
        });
    }

    // The world is not drawn under a solid panel: the backdrop must still reach its every edge and fill its
    // rounded corners, and a ball half under it must still show its other half.
    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    public void The_world_round_a_solid_panel_is_whole(float cornerRadius)
    {
        SkipWithoutDisplay();
        string shot = folder["covered.png"];

        Render(scene =>
        {
            // The ball centred on the panel's right edge, canvas (700, 950); the panel on pixels 50 to 350
            // across, 360 to 610 down.
            var canvas = BackdropBallAndCanvas(scene, ballX: 1.6f);
            Place(scene, "Panel", canvas, new Vector2(100, 700), new Vector2(600, 500)).Owner.Add(new Image { Color = PanelBlue, CornerRadius = cornerRadius });
        }, shot);

        WithPixels(shot, (image, _, _) =>
        {
            AssertNear(Theme.Backdrop, Raylib.GetImageColor(image, 20, 100));
            AssertNear(PanelBlue, Raylib.GetImageColor(image, 200, 485));
            AssertNear(Color.Black, Raylib.GetImageColor(image, 370, 485));
            // Beside, above, below and at a corner of the panel, the backdrop as it is further out on the same row.
            foreach (var (x, y) in new[] { (49, 485), (200, 359), (200, 610), (51, 361) })
            {
                if (cornerRadius == 0 && (x, y) == (51, 361))
                    continue;
                var backdrop = Raylib.GetImageColor(image, 20, y);
                AssertNear(Color.FromBytes(backdrop.R, backdrop.G, backdrop.B), Raylib.GetImageColor(image, x, y));
            }
        });
    }

    // What solid panels lie on is drawn only round them. A rounded red panel, pixels 50 to 450 across and 360 to
    // 610 down, under two blue ones (75 to 240 and 253.5 to 425 across, 385 to 585 down) with a gap between them
    // that does not fall on the renderer's 4-pixel grid, and an outlined label (80 to 200, 355 to 425) mostly
    // under the left one: the gap is red from edge to edge, the blue panels are whole, the label shows above them.
    [Fact]
    public void What_solid_panels_lie_on_shows_round_them_to_the_pixel()
    {
        SkipWithoutDisplay();
        string shot = folder["layers.png"];

        Render(scene =>
        {
            var canvas = BackdropBallAndCanvas(scene, ballX: -1.6f);
            Place(scene, "Under", canvas, new Vector2(100, 700), new Vector2(800, 500)).Owner.Add(new Image { Color = Bar, CornerRadius = 40 });
            Place(scene, "Label", canvas, new Vector2(160, 1070), new Vector2(240, 140)).Owner
                .Add(new Label { Text = "Lock", FontSize = 60, Outline = 3, Color = Ink });
            Place(scene, "Left", canvas, new Vector2(150, 750), new Vector2(330, 400)).Owner.Add(new Image { Color = PanelBlue });
            Place(scene, "Right", canvas, new Vector2(507, 750), new Vector2(343, 400)).Owner.Add(new Image { Color = PanelBlue });
        }, shot);

        WithPixels(shot, (image, _, _) =>
        {
            int Unlike(Color expected, int left, int top, int right, int bottom)
            {
                int unlike = 0;
                for (int y = top; y < bottom; y++)
                {
                    for (int x = left; x < right; x++)
                        unlike += Distance(expected.ToBytes(), Raylib.GetImageColor(image, x, y)) < 24 ? 0 : 1;
                }
                return unlike;
            }
            Assert.Equal(0, Unlike(Bar, 240, 386, 253, 585));
            Assert.Equal(0, Unlike(PanelBlue, 76, 386, 240, 585) + Unlike(PanelBlue, 255, 386, 425, 585));
            Assert.Equal(0, Unlike(Bar, 50, 386, 75, 585) + Unlike(Bar, 425, 386, 450, 585) + Unlike(Bar, 300, 586, 429, 609));
            int inked = 0;
            for (int y = 355; y < 385; y++)
            {
                for (int x = 80; x < 200; x++)
                    inked += Brightness(Raylib.GetImageColor(image, x, y)) < 0.3f ? 1 : 0;
            }
            Assert.True(inked > 50, $"Only {inked} dark pixels of the label above the panel.");
            // The backdrop reaches the red panel's edges.
            foreach (var (x, y) in new[] { (49, 485), (451, 485), (300, 359), (300, 610) })
            {
                var backdrop = Raylib.GetImageColor(image, 20, y);
                AssertNear(Color.FromBytes(backdrop.R, backdrop.G, backdrop.B), Raylib.GetImageColor(image, x, y));
            }
        });
    }

    // The first frame puts the backdrop's image on the screen by another way than the later frames do; a still
    // scene must come out the same in both, pixel for pixel.
    [Fact]
    public void The_first_frame_shows_the_backdrop_as_the_later_frames_do()
    {
        SkipWithoutDisplay();
        void Build(Scene scene)
        {
            var cameraObject = scene.Create("Camera");
            cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
            var camera = cameraObject.Add(new Engine.Rendering.Camera { ClearColor = Hidden });
            ShopBackdropBuilder.Build(scene, camera).SharedMaterial!.SetVector(Shaders.SecondColor, new Vector4(0.2f, 0.3f, 0.9f, 1));
        }
        Render(Build, folder["first.png"], frames: 1);
        Render(Build, folder["fifth.png"]);

        WithPixels(folder["first.png"], (first, width, height) => WithPixels(folder["fifth.png"], (fifth, _, _) =>
        {
            for (int y = 0; y < height; y += 7)
            {
                for (int x = 0; x < width; x += 7)
                    Assert.Equal(Raylib.GetImageColor(fifth, x, y), Raylib.GetImageColor(first, x, y));
            }
        }));
    }

    // A ball under the middle of a panel that lets the world through somewhere: see-through, turned about its
    // bottom-left corner, or filled only half way round (its right half).
    [Theory]
    [InlineData("see-through")]
    [InlineData("turned")]
    [InlineData("half a dial")]
    public void The_world_shows_where_a_panel_is_not_solid(string kind)
    {
        SkipWithoutDisplay();
        string shot = folder["open.png"];

        Render(scene =>
        {
            var canvas = BackdropBallAndCanvas(scene, ballX: -1.6f);
            var panel = Place(scene, "Panel", canvas, new Vector2(100, 700), new Vector2(600, 500));
            var image = panel.Owner.Add(new Image { Color = kind == "see-through" ? PanelBlue.WithAlpha(0.5f) : PanelBlue });
            if (kind == "turned")
                panel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 12);
            if (kind == "half a dial")
            {
                image.Fill = FillMethod.Radial;
                image.FillAmount = 0.5f;
            }
        }, shot);

        WithPixels(shot, (image, _, _) =>
        {
            if (kind == "see-through")
            {
                Assert.True(Brightness(Raylib.GetImageColor(image, 200, 485)) < Brightness(PanelBlue.ToBytes()) * 0.6f, "The ball does not show through the panel.");
                return;
            }
            // Inside the panel's bounds but outside what it fills, and the backdrop further along the same row.
            var (x, y, clearX) = kind == "turned" ? (330, 600, 500) : (60, 370, 20);
            var backdrop = Raylib.GetImageColor(image, clearX, y);
            AssertNear(Color.FromBytes(backdrop.R, backdrop.G, backdrop.B), Raylib.GetImageColor(image, x, y));
        });
    }

    // Labels keep their layout between frames. Three labels, one above the other: one changed after two frames
    // drew it must draw as one made that way from the start, and unlike one left as it was.
    [Theory]
    [InlineData("text")]
    [InlineData("new character")]
    [InlineData("font size")]
    [InlineData("colour")]
    [InlineData("wider box")]
    public void A_label_changed_after_it_was_drawn_is_laid_out_anew(string change)
    {
        SkipWithoutDisplay();
        string shot = folder["labels.png"];
        Action<Label, UiRect> apply = change switch
        {
            "text" => (label, _) => label.Text = "5,678 Poop a second, and counting",
            "new character" => (label, _) => label.Text = "1,234 Poop a second, and 漢",
            "font size" => (label, _) => label.FontSize = 90,
            "colour" => (label, _) => label.Color = Bar,
            _ => (_, rect) => rect.SizeDelta = new Vector2(800, 300),
        };

        Render(scene =>
        {
            var canvas = CanvasOverBackdrop(scene);
            AddChangingLabel(scene, canvas, LabelRows[0], apply);
            AddChangingLabel(scene, canvas, LabelRows[1], apply).Apply();
            AddChangingLabel(scene, canvas, LabelRows[2], null);
        }, shot);

        WithPixels(shot, (image, width, _) =>
        {
            // Pixels that tell the label in one row from the one in another: the same glyphs a row lower may
            // shade their edges a little differently, a different layout puts ink where there was none.
            int Differing(int first, int second)
            {
                int differing = 0;
                int top = (1920 - (int)LabelRows[first] - 300) / 2;
                int offset = (int)(LabelRows[first] - LabelRows[second]) / 2;
                for (int y = top; y < top + 300; y++)
                {
                    for (int x = 0; x < width; x++)
                        differing += Distance(Raylib.GetImageColor(image, x, y), Raylib.GetImageColor(image, x, y + offset)) > 96 ? 1 : 0;
                }
                return differing;
            }
            int changed = Differing(0, 1);
            int unchanged = Differing(0, 2);
            output.WriteLine($"differing pixels: {changed} from the label made so, {unchanged} from the one left as it was");
            Assert.True(changed < 20, $"The changed label does not draw as a new one: {changed} pixels differ.");
            Assert.True(unchanged > 200, $"The change did not show: {unchanged} pixels differ.");
        });
    }

    [Fact]
    public void A_render_hook_blits_the_world_through_its_material_under_the_ui()
    {
        SkipWithoutDisplay();
        string shot = folder["hooked.png"];
        var tint = new Engine.Rendering.Material("Tint", Shaders.Plain) { Color = new Color(1, 0.5f, 0.25f) };

        Render(scene =>
        {
            var cameraObject = scene.Create("Camera");
            cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
            cameraObject.Add(new Engine.Rendering.Camera { ClearColor = Color.White });
            cameraObject.Add(new TintHook { Tint = tint });
            // High up, so that a copy turned upside down would show.
            var ball = scene.Create("Ball");
            ball.Transform.LocalPosition = new Vector3(0, (1500f / 1920 - 0.5f) * 2 * 9.6f, 0);
            ball.Add(new MeshRenderer { Mesh = SphereMesh.Build(1.5f), SharedMaterial = new Engine.Rendering.Material("Ball", Shaders.Plain) { Color = Color.Black } });
            var canvas = scene.Create("Canvas");
            canvas.Add<Canvas>();
            Place(scene, "Panel", canvas.Transform, new Vector2(100, 1500), new Vector2(400, 300)).Owner.Add(new Image { Color = PanelBlue });
        }, shot);

        WithPixels(shot, (image, _, _) =>
        {
            AssertNear(new Color(1, 0.5f, 0.25f), Raylib.GetImageColor(image, 400, 700));
            AssertNear(new Color(1, 0.5f, 0.25f), Raylib.GetImageColor(image, 270, 750));
            AssertNear(Color.Black, Raylib.GetImageColor(image, 270, 210));
            AssertNear(PanelBlue, Raylib.GetImageColor(image, 150, 110));
        });
    }

    // A grey world through the tube screen: with all its noise the middle turns to random colours, without it
    // the middle stays grey; so the material's values reach the shader's uniforms of the same names.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void The_tube_screens_values_reach_its_shader_by_name(float rgbNoise, bool noisy)
    {
        SkipWithoutDisplay();
        string shot = folder["noise.png"];
        var tube = new Engine.Rendering.Material("Tube", Shaders.Crt);
        tube.SetFloat(Shaders.RgbNoise, rgbNoise);

        Render(scene =>
        {
            var cameraObject = scene.Create("Camera");
            cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
            cameraObject.Add(new Engine.Rendering.Camera { ClearColor = Color.FromBytes(128, 128, 128) });
            cameraObject.Add(new TintHook { Tint = tube });
        }, shot);

        WithPixels(shot, (image, width, height) =>
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = height / 2 - 20; y < height / 2 + 20; y++)
            {
                for (int x = width / 2 - 20; x < width / 2 + 20; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            Assert.Equal(noisy, colours.Count > 200);
        });
    }

    // The handheld screen covers the whole frame, UI and all, in four greens.
    [Fact]
    public void The_handheld_screen_shows_the_main_scene_in_at_most_four_colours()
    {
        SkipWithoutDisplay();
        string shot = folder["handheld.png"];

        Render(MainScene.Build, shot, store: Screenshots.StoreWithScreen(ScreenFilterChoice.Screen.Handheld));

        WithPixels(shot, (image, width, height) =>
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            Assert.InRange(colours.Count, 2, 4);
        });
    }

    // The tube screen bends the corners to black and lays lines and noise over everything else.
    [Fact]
    public void The_tube_screen_changes_the_frame_of_the_main_scene()
    {
        SkipWithoutDisplay();
        string normal = folder["normal.png"];
        string tube = folder["crt.png"];

        Render(MainScene.Build, normal, store: Screenshots.StoreWithScreen(ScreenFilterChoice.Screen.Normal));
        Render(MainScene.Build, tube, store: Screenshots.StoreWithScreen(ScreenFilterChoice.Screen.Crt));

        WithPixels(normal, (plain, width, height) => WithPixels(tube, (filtered, _, _) =>
        {
            int changed = 0;
            for (int y = 0; y < height; y += 3)
            {
                for (int x = 0; x < width; x += 3)
                    changed += Distance(Raylib.GetImageColor(plain, x, y), Raylib.GetImageColor(filtered, x, y)) > 12 ? 1 : 0;
            }
            Assert.True(changed > width / 3 * (height / 3) / 2, $"Only {changed} of the sampled pixels changed.");
            AssertNear(Theme.Backdrop, Raylib.GetImageColor(plain, 2, 2));
            AssertNear(Color.Black, Raylib.GetImageColor(filtered, 2, 2));
        }));
    }

    // A backdrop of one flat colour under its checker tile: the marks must show on pale colours as on dark ones.
    [Theory]
    [InlineData(255, 244, 220)]
    [InlineData(200, 230, 255)]
    [InlineData(44, 52, 110)]
    public void Backdrop_patterns_show_on_pale_and_dark_colours(byte r, byte g, byte b)
    {
        SkipWithoutDisplay();
        string shot = folder["backdrop.png"];
        var colour = Color.FromBytes(r, g, b);

        Render(scene =>
        {
            var camera = BackdropCamera(scene, colour);
            var tile = Place(scene, "Tile", WorldCanvas(scene), Vector2.Zero, Canvas.ReferenceSize);
            tile.Owner.Add(new RawImage
            {
                Texture = new Sprite("patterns/pattern4.png"),
                UvRect = (Vector2.Zero, new Vector2(3, 5.333f)),
                Color = BackdropTile.MarksOn(colour),
            });
        }, shot);

        WithPixels(shot, (image, width, height) =>
        {
            var row = Enumerable.Range(0, width / 5).Select(i => Brightness(Raylib.GetImageColor(image, i * 5, height / 2))).ToArray();
            Assert.True(row.Max() - row.Min() > 0.03f, $"The pattern barely shows: brightness {row.Min()} to {row.Max()}.");
        });
    }

    // Panel canvas (100..500, 200..800), pixels (50..250, 560..860), with a black ball of radius 50 pixels in
    // front of it at pixel (150, 710). Through a render hook the canvas is part of the world, so it is tinted too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_canvas_sorted_in_the_world_lies_over_the_backdrop_and_under_what_is_in_front(bool hooked)
    {
        SkipWithoutDisplay();
        string shot = folder["world-canvas.png"];
        var tint = new Engine.Rendering.Material("Tint", Shaders.Plain) { Color = new Color(1, 0.5f, 0.25f) };

        Render(scene =>
        {
            var camera = BackdropCamera(scene, Color.White);
            if (hooked)
                camera.Owner.Add(new TintHook { Tint = tint });
            Place(scene, "Panel", WorldCanvas(scene), new Vector2(100, 200), new Vector2(400, 600)).Owner.Add(new Image { Color = PanelBlue });
            var ball = scene.Create("Ball");
            ball.Transform.LocalPosition = new Vector3((300f / 1080 - 0.5f) * 10.8f, (500f / 1920 - 0.5f) * 19.2f, 0);
            ball.Add(new MeshRenderer { Mesh = SphereMesh.Build(1f), SharedMaterial = new Engine.Rendering.Material("Ball", Shaders.Plain) { Color = Color.Black } });
        }, shot);

        var factor = hooked ? tint.Color : Color.White;
        Color Tinted(Color c) => new(c.R * factor.R, c.G * factor.G, c.B * factor.B);
        WithPixels(shot, (image, _, _) =>
        {
            AssertNear(Tinted(PanelBlue), Raylib.GetImageColor(image, 80, 600));
            AssertNear(Color.Black, Raylib.GetImageColor(image, 150, 710));
            AssertNear(Tinted(Color.White), Raylib.GetImageColor(image, 400, 300));
        });
    }

    private static Engine.Rendering.Camera BackdropCamera(Scene scene, Color colour)
    {
        var cameraObject = scene.Create("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
        var camera = cameraObject.Add(new Engine.Rendering.Camera { ClearColor = Color.Black });
        var look = new Engine.Rendering.Material("Flat", Shaders.Background) { Color = colour };
        look.SetVector(Shaders.SecondColor, new Vector4(colour.R, colour.G, colour.B, 1));
        ShopBackdropBuilder.Build(scene, camera).SharedMaterial = look;
        return camera;
    }

    /// <summary>A canvas drawn with the world, between the backdrop and the objects of sorting order 0.</summary>
    private static Engine.Core.Transform WorldCanvas(Scene scene)
    {
        var canvas = scene.Create("WorldCanvas");
        canvas.Add(new Canvas { WorldSortingOrder = -60 });
        return canvas.Transform;
    }

    // Left to raylib, a stage that fails is swapped for its default one; post.fs's would even link and draw.
    [Theory]
    [InlineData("mesh.vs")]
    [InlineData("surface-common.fs")]
    [InlineData("glossy.fs")]
    [InlineData("post.vs")]
    [InlineData("post.fs")]
    [InlineData("crt.fs")]
    [InlineData("handheld.fs")]
    [InlineData("outline.fs")]
    public void A_shader_file_that_does_not_compile_is_named_in_the_error(string file)
    {
        SkipWithoutDisplay();
        string shaders = CopyOfShaders();
        File.AppendAllText(Path.Combine(shaders, file), "\nnot glsl\n");

        using var host = new WindowHost(new MemoryLog(output.WriteLine));
        var error = Assert.Throws<ShaderLoadException>(() => new ShaderLibrary(shaders));

        Assert.Contains($"\"{Path.Combine(shaders, file)}\"", error.Message);
        Assert.Contains("does not compile", error.Message);
    }

    [Fact]
    public void Shader_files_that_compile_but_do_not_fit_together_are_named_in_the_error()
    {
        SkipWithoutDisplay();
        string shaders = CopyOfShaders();
        string vertex = Path.Combine(shaders, "post.vs");
        File.WriteAllText(vertex, File.ReadAllText(vertex)
            .Replace("out vec4 fragColor;", "out vec3 fragColor;", StringComparison.Ordinal)
            .Replace("fragColor = vertexColor;", "fragColor = vertexColor.rgb;", StringComparison.Ordinal));

        using var host = new WindowHost(new MemoryLog(output.WriteLine));
        var error = Assert.Throws<ShaderLoadException>(() => new ShaderLibrary(shaders));

        Assert.Equal($"The shaders \"{vertex}\" and \"{Path.Combine(shaders, "post.fs")}\" do not link; raylib's log above says why.", error.Message);
    }

    [Fact]
    public void A_missing_shader_file_is_named_in_the_error()
    {
        SkipWithoutDisplay();
        string shaders = CopyOfShaders();
        File.Delete(Path.Combine(shaders, "toon.fs"));

        using var host = new WindowHost(new MemoryLog(output.WriteLine));
        var error = Assert.Throws<ShaderLoadException>(() => new ShaderLibrary(shaders));

        Assert.StartsWith($"Could not read the shader \"{Path.Combine(shaders, "toon.fs")}\"", error.Message);
    }

    public void Dispose() => folder.Dispose();

    private static void SkipWithoutDisplay() =>
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to open the window.");

    private void Render(Action<Scene> build, string screenshot, int width = WindowHost.DefaultWidth, ISaveStore? store = null, int frames = 5)
    {
        var game = new HeadlessHost(build, new HostOptions { LogSink = output.WriteLine, Store = store });
        using var host = new WindowHost(game.Log);
        Raylib.SetWindowSize(width, WindowHost.DefaultHeight);
        host.Run(() => game.Scene, import: null, Path.Combine(AppContext.BaseDirectory, "assets"), new DesktopOptions(screenshot, Frames: frames, Stats: false, DataDir: null, Taps: []), stats: null);
        Assert.True(File.Exists(screenshot), "No screenshot was written.");
    }

    private string CopyOfShaders()
    {
        string copy = Directory.CreateDirectory(folder["shaders"]).FullName;
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "shaders")))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    private static void WithPixels(string path, Action<Raylib_cs.Image, int, int> read) =>
        Screenshots.WithPixels(path, image => read(image, image.Width, image.Height));

    private static void BuildShowcase(Scene scene)
    {
        var cameraObject = scene.Create("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
        cameraObject.Add(new Engine.Rendering.Camera { ClearColor = Backdrop });

        // Canvas (540, 500) is world (0, -0.6 * 9.6) for a camera of half height 9.6.
        var sphere = scene.Create("Sphere");
        sphere.Transform.LocalPosition = new Vector3(0, (500f / 1920 - 0.5f) * 2 * 9.6f, 0);
        sphere.Add(new MeshRenderer { Mesh = SphereMesh.Build(2.2f), SharedMaterial = new Engine.Rendering.Material("Ball", Shaders.Plain) { Color = Color.FromBytes(200, 160, 120) } });

        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        var panel = Place(scene, "Panel", canvas.Transform, new Vector2(100, 1500), new Vector2(400, 300));
        panel.Owner.Add(new Image { Color = PanelBlue, CornerRadius = 80 });

        var bar = Place(scene, "Bar", canvas.Transform, new Vector2(100, 1300), new Vector2(400, 60));
        bar.Owner.Add(new Image { Color = Bar, Fill = FillMethod.Horizontal, FillAmount = 0.5f });

        var viewport = Place(scene, "Viewport", canvas.Transform, new Vector2(600, 1500), new Vector2(400, 200));
        var content = Place(scene, "Content", viewport.Transform, new Vector2(0, -100), new Vector2(400, 500));
        content.Owner.Add(new Image { Color = Hidden });
        viewport.Owner.Add(new ScrollView { Content = content });

        var text = Place(scene, "Text", canvas.Transform, new Vector2(100, 1000), new Vector2(900, 200));
        text.Owner.Add(new Label { Text = "うんこ工場 <b>1,234</b> 億", FontSize = 120, Color = Ink, Align = TextAlign.Left });
    }

    // The lower edges, in canvas units, of the boxes of the changing labels: 600 apart, room for the lines
    // that run out of a box below it.
    private static readonly float[] LabelRows = [1550, 950, 350];

    // A wrapped label in a box, which its script changes in its third frame, after two frames have drawn it.
    private static LabelChange AddChangingLabel(Scene scene, Engine.Core.Transform canvas, float bottom, Action<Label, UiRect>? change)
    {
        var box = Place(scene, "Box", canvas, new Vector2(100, bottom), new Vector2(400, 300));
        var label = box.Owner.Add(new Label { Text = "1,234 Poop a second, and counting", FontSize = 60, Color = Ink, WordWrap = true, Align = TextAlign.TopLeft });
        return box.Owner.Add(new LabelChange { Label = label, Rect = box, Change = change });
    }

    /// <summary>A rectangle by its lower-left corner and size, in the parent's space.</summary>
    // A camera that clears to the backdrop's colour and a canvas, whose transform this gives.
    private static Engine.Core.Transform CanvasOverBackdrop(Scene scene)
    {
        var cameraObject = scene.Create("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
        cameraObject.Add(new Engine.Rendering.Camera { ClearColor = Backdrop });
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        return canvas.Transform;
    }

    // A camera that clears to green, the backdrop, a black ball at (ballX, -0.1) and a canvas, whose transform this gives.
    private static Engine.Core.Transform BackdropBallAndCanvas(Scene scene, float ballX)
    {
        var cameraObject = scene.Create("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
        var camera = cameraObject.Add(new Engine.Rendering.Camera { ClearColor = Hidden });
        ShopBackdropBuilder.Build(scene, camera);
        var ball = scene.Create("Ball");
        ball.Transform.LocalPosition = new Vector3(ballX, -0.1f, 0);
        ball.Add(new MeshRenderer { Mesh = SphereMesh.Build(1f), SharedMaterial = new Engine.Rendering.Material("Ball", Shaders.Plain) { Color = Color.Black } });
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        return canvas.Transform;
    }

    private static UiRect Place(Scene scene, string name, Engine.Core.Transform parent, Vector2 corner, Vector2 size)
    {
        var rect = scene.Create(name, parent).Add<UiRect>();
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, corner, size);
        return rect;
    }

    private static int Distance(Raylib_cs.Color a, Raylib_cs.Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static float Brightness(Raylib_cs.Color c) => (c.R + c.G + c.B) / (3 * 255f);

    private static void AssertNear(Color expected, Raylib_cs.Color actual)
    {
        var e = expected.ToBytes();
        Assert.True(Distance(e, actual) < 24, $"Expected about {e}, found {actual}.");
    }

    private sealed class LabelChange : Script
    {
        private int frames;

        public required Label Label { get; init; }

        public required UiRect Rect { get; init; }

        public Action<Label, UiRect>? Change { get; set; }

        /// <summary>Changes the label now rather than in its third frame.</summary>
        public void Apply()
        {
            Change?.Invoke(Label, Rect);
            Change = null;
        }

        public override void OnFrame()
        {
            if (++frames == 3)
                Apply();
        }
    }

    private sealed class TintHook : Script
    {
        public Engine.Rendering.Material? Tint { get; init; }

        public override void OnRender(RenderImage source, RenderImage destination) => destination.Blit(source, Tint);
    }
}
