using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Core;

/// <summary>
/// A bare scene on the headless host, with a screen the size of the canvas (one pixel per canvas unit), and
/// builders for the widgets the tests press.
/// </summary>
internal sealed class SceneHarness() : HeadlessHost(new HostOptions { ScreenSize = Canvas.ReferenceSize, FrameSeconds = FrameSeconds })
{
    public const double FrameSeconds = 0.05;

    public void Step(int frames = 1, double seconds = FrameSeconds) => RunFrames(frames, seconds);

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
}
