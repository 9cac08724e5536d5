using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// The one control the keyboard and the gamepad work. Tab and Shift+Tab move it in reading order, the arrows
/// (the D-pad) to the nearest control in their direction, and Enter, Space or A click it as the mouse would, so
/// the control's own press rules hold. Only what a click could reach takes it; a scroll list scrolls to show it.
/// A window that opens takes it and gives it back on closing. With nothing focused, Enter, Space or A tap
/// <see cref="UnfocusedTarget"/> where a click could reach it. A focused control that goes away hands the focus to a sibling
/// that takes its place, as a bought item's switch takes the place of its buy button. The ring that shows it is
/// drawn only after a key or a button, until the mouse moves; a press of the mouse lets it go.
/// </summary>
public sealed class UiFocus
{
    private readonly UiDrawOrder order = new();
    private readonly FocusableControls controls;
    private readonly List<(Graphic? Cover, SceneObject? Held)> windows = [(null, null)];
    private Vector2 lastPointer;
    private Vector2 lastPlace;
    private Transform? lastParent;

    public UiFocus() => controls = new FocusableControls(order);

    /// <summary>The focused control, or null.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>Whether the ring around the focused control is to be drawn: the last thing the player used was a key or a button.</summary>
    public bool ShowsRing { get; private set; }

    /// <summary>What a press taps while nothing is focused, as a click on it would; set by the scene.</summary>
    public BoxCollider2D? UnfocusedTarget { get; set; }

    /// <summary>Lets the focus go, so the next press taps <see cref="UnfocusedTarget"/>.</summary>
    public void Clear() => Focused = null;

    internal void Run(Scene scene)
    {
        var input = scene.Input;
        bool clicked = input.PointerPressed || input.PointerClicks > 0;
        if (input.PointerPosition != lastPointer || clicked)
            ShowsRing = false;
        lastPointer = input.PointerPosition;
        if (clicked)
            Focused = null;
        bool used = input.KeysPressed.Count > 0 || input.PadPressed.Count > 0;
        if (!used && Focused is null && !ShowsRing && windows.Count == 1)
            return;

        // A window the mouse opened takes the focus only at the first key, which then starts in it.
        order.Collect(scene);
        FollowWindows();
        ShowsRing |= used;
        if (Focused is not null && !controls.IsFocusable(Focused))
            Focused = lastParent is null ? null : controls.At(lastPlace, lastParent);
        foreach (var press in input.KeysPressed)
            OnKey(scene, press);
        foreach (var button in input.PadPressed)
            OnPad(scene, button);
        if (Focused is not null)
            (lastPlace, lastParent) = (CanvasRect.Of(Focused.Require<UiRect>()).Centre, Focused.Transform.Parent);
    }

    private void OnKey(Scene scene, KeyPress press)
    {
        bool plain = press.Modifiers == KeyModifiers.None;
        switch (press.Key)
        {
            case Key.Tab when plain || press.Modifiers == KeyModifiers.Shift:
                Step(plain ? 1 : -1);
                break;
            case Key.Up when plain:
                Move(Vector2.UnitY);
                break;
            case Key.Down when plain:
                Move(-Vector2.UnitY);
                break;
            case Key.Left when plain:
                Move(-Vector2.UnitX);
                break;
            case Key.Right when plain:
                Move(Vector2.UnitX);
                break;
            // Shift and Ctrl go along, as they go along with a click.
            case Key.Enter or Key.Space when !press.Modifiers.HasFlag(KeyModifiers.Alt):
                Press(scene);
                break;
        }
    }

    // The D-pad works as the arrow keys, A as Enter.
    private void OnPad(Scene scene, PadButton button)
    {
        Key? key = button switch
        {
            PadButton.Up => Key.Up,
            PadButton.Down => Key.Down,
            PadButton.Left => Key.Left,
            PadButton.Right => Key.Right,
            PadButton.A => Key.Enter,
            _ => null,
        };
        if (key is { } pressed)
            OnKey(scene, new KeyPress(pressed));
    }

    private void Step(int by)
    {
        var ordered = controls.InReadingOrder();
        if (ordered.Length == 0)
            return;
        int at = Focused is null ? -1 : Array.IndexOf(ordered, Focused);
        int next = at < 0 ? (by > 0 ? 0 : ordered.Length - 1) : (at + by + ordered.Length) % ordered.Length;
        FocusOn(ordered[next]);
    }

    private void Move(Vector2 direction)
    {
        if (Focused is null)
        {
            Step(1);
            return;
        }
        if (controls.Nearest(Focused, direction) is { } next)
            FocusOn(next);
    }

    private void Press(Scene scene)
    {
        if (Focused is { } target)
        {
            PointerDispatch.Click(target);
            order.Collect(scene);
            return;
        }
        if (UnfocusedTarget is not { Enabled: true } tapped || !PointerDispatch.IsLive(tapped.Owner))
            return;
        if (PointerDispatch.FindCamera(scene) is not { } camera)
            return;
        var centre = Vector3.Transform(new Vector3(tapped.Offset, 0), tapped.Transform.WorldMatrix);
        var screen = camera.WorldToScreen(centre, scene.Input.ScreenSize);
        if (controls.ReachesWorld(Canvas.ScreenToCanvas(screen, scene.Input.ScreenSize)))
            tapped.Tapped.Invoke();
    }

    private void FocusOn(SceneObject control)
    {
        Focused = control;
        if (PointerDispatch.NearestScrollView(control) is { } scroll)
            scroll.ScrollToShow(CanvasRect.Of(control.Require<UiRect>()));
    }

    // A window opening on top takes the focus (when the keyboard is in use); one closing gives back what it took.
    private void FollowWindows()
    {
        var cover = controls.TopCover();
        if (cover == windows[^1].Cover)
            return;
        bool closed = false;
        SceneObject? heldBefore = null;
        while (windows.Count > 1 && windows[^1].Cover != cover && windows[^1].Cover is { } shut && !PointerDispatch.IsLive(shut.Owner))
        {
            (closed, heldBefore) = (true, windows[^1].Held);
            windows.RemoveAt(windows.Count - 1);
        }
        if (cover == windows[^1].Cover)
        {
            Focused = heldBefore;
            return;
        }
        bool wanted = Focused is not null || ShowsRing;
        windows.Add((cover, closed ? heldBefore : Focused));
        Focused = null;
        if (wanted)
            Step(1);
    }
}
