using System.Numerics;
using System.Runtime.ExceptionServices;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Core;

/// <summary>
/// A bare scene with fakes for every service, a screen the size of the canvas (one pixel per canvas unit)
/// and a pointer driven in canvas units.
/// </summary>
internal sealed class SceneHarness
{
    public const double FrameSeconds = 0.05;

    public SceneHarness()
    {
        Log = new MemoryLog();
        Scene = new Scene(new SceneServices(
            new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local)),
            new MemorySaveStore(Log),
            new FakeDevice(),
            Log,
            new RecordingAudio(),
            new RecordingNotifications(),
            new RecordingAnalytics(),
            new RecordingAds()));
        // The scene logs what a script throws and goes on; a test must fail instead.
        Scene.Faulted += ExceptionDispatchInfo.Throw;
        Scene.Input.ScreenSize = Canvas.ReferenceSize;
    }

    public Scene Scene { get; }

    public MemoryLog Log { get; }

    public void Step(int frames = 1, double seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(seconds);
    }

    public Canvas AddCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = Scene.Create(name).Add<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle with its bottom-left corner at <paramref name="min"/> of its parent's rectangle.</summary>
    public UiRect AddRect(string name, Component parent, Vector2 min, Vector2 size)
    {
        var rect = Scene.Create(name, parent.Transform).Add<UiRect>();
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, min, size);
        return rect;
    }

    /// <summary>A rectangle with a plain image that takes presses.</summary>
    public Image AddPanel(string name, Component parent, Vector2 min, Vector2 size) =>
        AddRect(name, parent, min, size).Owner.Add<Image>();

    /// <summary>A panel with a button that writes its name into <paramref name="clicks"/> when clicked.</summary>
    public UiRect AddButton(string name, Component parent, Vector2 min, Vector2 size, List<string> clicks)
    {
        var image = AddPanel(name, parent, min, size);
        image.Owner.Add<Button>().OnClick.Bind(() => clicks.Add(name));
        return image.Rect;
    }

    public void Press(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        Scene.Input.PointerPressed = true;
        Scene.Input.PointerHeld = true;
        Step();
    }

    public void Drag(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        Step();
    }

    public void Release(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        Scene.Input.PointerHeld = false;
        Scene.Input.PointerReleased = true;
        Step();
    }

    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    public void Wheel(Vector2 canvasPoint, float notches)
    {
        MoveTo(canvasPoint);
        Scene.Input.Wheel = notches;
        Step();
    }

    private void MoveTo(Vector2 canvasPoint) =>
        Scene.Input.PointerPosition = Canvas.CanvasToScreen(canvasPoint, Scene.Input.ScreenSize);
}
