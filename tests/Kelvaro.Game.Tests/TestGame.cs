using System.Numerics;
using System.Runtime.ExceptionServices;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Scenes;

namespace Kelvaro.Game.Tests;

/// <summary>
/// The real main scene, headless, with fakes for every device service. The clock moves with the frames, so
/// that game time and the local date-time stay together as they do on a device.
/// </summary>
public sealed class TestGame
{
    public const double FrameSeconds = 0.0625;

    public static readonly DateTime DefaultStart = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Local);

    public TestGame(ISaveStore? store = null, bool japanese = true, DateTime? start = null, ManualClock? clock = null)
    {
        Log = new MemoryLog();
        Clock = clock ?? new ManualClock(start ?? DefaultStart);
        Device = new FakeDevice(japanese, "Test");
        Store = store ?? new MemorySaveStore(Log);
        Scene = HeadlessScene(new SceneServices(Clock, Store, Device, Log, Audio, Notifications, Analytics, Ads));
        MainScene.Build(Scene);
        Scene.Load();
    }

    public Scene Scene { get; }
    public ManualClock Clock { get; }
    public MemoryLog Log { get; }
    public FakeDevice Device { get; }
    public ISaveStore Store { get; }
    public RecordingAudio Audio { get; } = new();
    public RecordingNotifications Notifications { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingAds Ads { get; } = new();

    /// <summary>Every object of the scene, each root followed by all below it.</summary>
    public IEnumerable<SceneObject> AllObjects => Scene.Roots.SelectMany(r => r.SelfAndDescendants());

    /// <summary>An empty scene on the given services, with a fixed random seed, in which a throwing script fails the test.</summary>
    public static Scene HeadlessScene(SceneServices services)
    {
        var scene = new Scene(services);
        // The scene logs what a script throws and goes on; a test must fail instead.
        scene.Faulted += ExceptionDispatchInfo.Throw;
        scene.Random = new Random(1234);
        return scene;
    }

    /// <summary>Where an asset path of the game lies in the repository.</summary>
    public static string AssetFile(string path)
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(directory.FullName, "Kelvaro.slnx")))
            directory = directory.Parent!;
        return Path.Combine(directory.FullName, "assets", path);
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/>, moving the clock along.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Advance(FrameSeconds);
            Scene.Step(FrameSeconds);
        }
    }

    /// <summary>Runs as many frames as make up <paramref name="seconds"/> of play.</summary>
    public void Advance(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>
    /// Taps the middle of a widget or a world collider as the player would: the pointer goes down in one frame
    /// and up in the next, at the screen point that shows the object.
    /// </summary>
    public void Tap(SceneObject target)
    {
        Scene.Input.PointerPosition = ScreenPointOf(target);
        Scene.Input.PointerPressed = true;
        Scene.Input.PointerHeld = true;
        RunFrames(1);
        Scene.Input.PointerHeld = false;
        Scene.Input.PointerReleased = true;
        RunFrames(1);
    }

    public void Tap(Component target) => Tap(target.Owner);

    private Vector2 ScreenPointOf(SceneObject target)
    {
        var screen = Scene.Input.ScreenSize;
        if (target.Get<UiRect>() is { } rect)
        {
            var corners = rect.CanvasCorners();
            return Canvas.CanvasToScreen((corners[0] + corners[2]) / 2, screen);
        }
        var collider = target.Require<BoxCollider2D>();
        var camera = AllObjects.Select(o => o.Get<Camera>()).First(c => c is not null)!;
        var centre = Vector3.Transform(new Vector3(collider.Offset, 0), target.Transform.WorldMatrix);
        return camera.WorldToScreen(centre, screen);
    }
}
