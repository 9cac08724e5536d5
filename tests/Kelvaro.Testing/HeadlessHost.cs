using System.Numerics;
using System.Runtime.ExceptionServices;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Testing;

/// <summary>
/// A scene on fakes for every device service, with a fixed random seed, in which a throwing script fails the
/// test, stepped through the engine's frame loop frame by frame. The clock moves with the frames, so that game
/// time and the local date-time stay together as they do on a device.
/// </summary>
public class HeadlessHost
{
    /// <summary>A sixteenth of a second: exact in binary, so frames add up to whole seconds.</summary>
    public const double DefaultFrameSeconds = 0.0625;

    public static readonly DateTime DefaultStart = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Local);

    private readonly Action<Scene>? build;
    private readonly HostOptions options;
    private readonly HeadlessFeed feed;
    private readonly FrameLoop loop;

    /// <summary>An empty scene, not loaded: the test adds its objects, then loads it (or steps, which loads).</summary>
    public HeadlessHost(HostOptions? options = null)
    {
        this.options = options ?? new HostOptions();
        Log = new MemoryLog(this.options.LogSink);
        Clock = this.options.Clock ?? new ManualClock(DefaultStart);
        Device = new FakeDevice(this.options.Japanese, this.options.Platform);
        var services = new SceneServices(Clock, this.options.Store ?? new MemorySaveStore(Log), Device, Log, Audio, Notifications, Analytics, Ads);
        Scene = new Scene(this.options.Services?.Invoke(services) ?? services);
        // The scene logs what a script throws and goes on; a test must fail instead.
        Scene.Faulted += ExceptionDispatchInfo.Throw;
        Scene.Random = new Random(1234);
        Scene.Input.ScreenSize = this.options.ScreenSize;
        feed = new HeadlessFeed(Clock);
        loop = new FrameLoop(Scene, feed);
    }

    /// <summary>The scene <paramref name="build"/> makes, loaded.</summary>
    public HeadlessHost(Action<Scene> build, HostOptions? options = null)
        : this(options)
    {
        this.build = build;
        build(Scene);
        Scene.Load();
    }

    public Scene Scene { get; }
    public ManualClock Clock { get; }
    public MemoryLog Log { get; }
    public FakeDevice Device { get; }
    public RecordingAudio Audio { get; } = new();
    public RecordingNotifications Notifications { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingAds Ads { get; } = new();

    public ISaveStore Store => Scene.SaveStore;

    /// <summary>Every object of the scene, each root followed by all below it.</summary>
    public IEnumerable<SceneObject> AllObjects => Scene.Roots.SelectMany(r => r.SelfAndDescendants());

    /// <summary>The game started again: a new scene, built the same way, on this one's save store and clock.</summary>
    public HeadlessHost StartAgain()
    {
        var again = options with { Store = Store, Clock = Clock };
        return build is null ? new HeadlessHost(again) : new HeadlessHost(build, again);
    }

    public void RunFrames(int count) => RunFrames(count, options.FrameSeconds);

    /// <summary>Runs frames of <paramref name="seconds"/> each, moving the clock along.</summary>
    public void RunFrames(int count, double seconds)
    {
        feed.FrameSeconds = seconds;
        for (int i = 0; i < count; i++)
        {
            if (!loop.RunFrame())
                throw new InvalidOperationException("The game has quit; start it again to run more frames.");
        }
    }

    /// <summary>Runs as many frames as make up <paramref name="seconds"/> of play.</summary>
    public void Advance(double seconds) => RunFrames((int)Math.Ceiling(seconds / options.FrameSeconds - 1e-9));

    /// <summary>
    /// Taps the middle of a widget or a world collider as the player would: the pointer goes down in one frame
    /// and up in the next, at the screen point that shows the object.
    /// </summary>
    public void Tap(SceneObject target) => TapScreen(ScreenPointOf(target));

    public void Tap(Component target) => Tap(target.Owner);

    /// <summary>Taps a point of the canvas: down in one frame, up in the next.</summary>
    public void Tap(Vector2 canvasPoint) => TapScreen(ToScreen(canvasPoint));

    /// <summary>
    /// Clicks the middle of a widget or a world collider <paramref name="count"/> times between two frames, each
    /// click down and up again, as a fast mouse or an auto-clicker does; one frame runs.
    /// </summary>
    public void Clicks(SceneObject target, int count)
    {
        var point = ScreenPointOf(target);
        Frame(input =>
        {
            input.PointerPosition = point;
            input.PointerClicks = count;
        });
    }

    /// <summary>The keys go down in one frame, in this order; one frame runs.</summary>
    public void PressKeys(params KeyPress[] keys) => Frame(input => input.KeysPressed.AddRange(keys));

    /// <summary>The key goes down with <paramref name="modifiers"/> held; one frame runs.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => PressKeys(new KeyPress(key, modifiers));

    /// <summary>The pointer goes down at a point of the canvas; one frame runs.</summary>
    public void Press(Vector2 canvasPoint) => PressScreen(ToScreen(canvasPoint));

    /// <summary>The pointer, held or not, moves to a point of the canvas; one frame runs.</summary>
    public void Drag(Vector2 canvasPoint)
    {
        var point = ToScreen(canvasPoint);
        Frame(input => input.PointerPosition = point);
    }

    /// <summary>The pointer goes up at a point of the canvas; one frame runs.</summary>
    public void Release(Vector2 canvasPoint) => ReleaseScreen(ToScreen(canvasPoint));

    /// <summary>The wheel turns by <paramref name="notches"/> over a point of the canvas; one frame runs.</summary>
    public void Wheel(Vector2 canvasPoint, float notches)
    {
        var point = ToScreen(canvasPoint);
        Frame(input =>
        {
            input.PointerPosition = point;
            input.Wheel = notches;
        });
    }

    /// <summary>The game goes to the background, as when its window is left; the frame loop sees it in one frame.</summary>
    public void Suspend() => SetAway(true);

    /// <summary>The game comes back from the background; the frame loop sees it in one frame.</summary>
    public void Resume() => SetAway(false);

    /// <summary>The player ends the game: the frame loop stops and the scene's quit hooks run.</summary>
    public void Quit()
    {
        feed.Quitting = true;
        loop.Run();
    }

    /// <summary>The screen point, in pixels, at which the middle of a widget or a world collider shows.</summary>
    public Vector2 ScreenPointOf(SceneObject target)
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

    private Vector2 ToScreen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint, Scene.Input.ScreenSize);

    private void TapScreen(Vector2 point)
    {
        PressScreen(point);
        ReleaseScreen(point);
    }

    private void PressScreen(Vector2 point) => Frame(input =>
    {
        input.PointerPosition = point;
        input.PointerPressed = true;
        input.PointerHeld = true;
    });

    private void ReleaseScreen(Vector2 point) => Frame(input =>
    {
        input.PointerPosition = point;
        input.PointerHeld = false;
        input.PointerReleased = true;
    });

    private void SetAway(bool away)
    {
        feed.IsAway = away;
        RunFrames(1);
    }

    private void Frame(Action<InputState> change)
    {
        feed.Next(change);
        RunFrames(1);
    }
}
