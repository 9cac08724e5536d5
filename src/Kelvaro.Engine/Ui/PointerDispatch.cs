using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// Delivers this frame's pointer events to buttons, toggles, colliders and pointer triggers, and scrolls
/// scroll views by drag and wheel. The topmost UI graphic under the pointer takes a press; what it hands the
/// press to is the nearest object, from the graphic up, that carries a selectable or a pointer trigger. Only
/// when no UI graphic is hit does the press reach the world's colliders.
/// </summary>
internal sealed class PointerDispatch
{
    /// <summary>How far, in canvas units, a press may wander over a scroll view and still count as a click.</summary>
    internal const float DragThreshold = 20;

    private readonly UiDrawOrder order = new();
    private readonly List<BoxCollider2D> colliders = [];
    private SceneObject? pressed;
    private ScrollView? dragged;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private bool isDragging;

    internal void Run(Scene scene)
    {
        var input = scene.Input;
        var point = Canvas.ScreenToCanvas(input.PointerPosition, input.ScreenSize);
        // In the order they happened: the end of an earlier press, the clicks between frames, a press still held.
        if (input.PointerReleased)
            Release(scene, point, released: true);
        for (int i = 0; i < input.PointerClicks; i++)
        {
            Press(scene, point);
            Release(scene, point, released: true);
        }
        if (input.PointerPressed)
            Press(scene, point);
        else if (input.PointerHeld)
            Drag(point);
        if (input.Wheel != 0)
            Wheel(scene, point, input.Wheel);
        if (!input.PointerHeld)
            Release(scene, point, released: false);
    }

    private void Press(Scene scene, Vector2 point)
    {
        pressed = null;
        dragged = null;
        isDragging = false;
        pressPoint = point;
        lastPoint = point;
        // The bars beside the game show nothing of it, so a press there must not reach what lies past its edge.
        if (!IsOnCanvas(point))
            return;
        order.Collect(scene);
        var hit = order.HitTest(point);
        if (hit is null)
        {
            TapWorld(scene, scene.Input.PointerPosition);
            return;
        }
        pressed = ReceiverOf(hit.Owner);
        dragged = NearestScrollView(hit.Owner);
        if (pressed is null)
            return;
        foreach (var trigger in Triggers(pressed))
            trigger.OnPointerDown();
    }

    internal static bool IsOnCanvas(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X <= Canvas.ReferenceSize.X && point.Y <= Canvas.ReferenceSize.Y;

    private void Drag(Vector2 point)
    {
        if (dragged is null || !dragged.Owner.ActiveInHierarchy)
            return;
        if (!isDragging && Vector2.Distance(point, pressPoint) > DragThreshold)
        {
            // The content catches up with the whole movement so far, staying under the pointer.
            isDragging = true;
            lastPoint = pressPoint;
        }
        if (isDragging)
            dragged.ScrollBy(point - lastPoint);
        lastPoint = point;
    }

    private void Wheel(Scene scene, Vector2 point, float notches)
    {
        order.Collect(scene);
        if (order.HitTest(point) is { } hit && NearestScrollView(hit.Owner) is { } scrollView)
        {
            // Away from the player shows what lies above (or to the left).
            float distance = notches * scrollView.WheelStep;
            scrollView.ScrollBy(new Vector2(distance, -distance));
        }
    }

    private void Release(Scene scene, Vector2 point, bool released)
    {
        var target = pressed;
        bool wasDrag = isDragging;
        pressed = null;
        dragged = null;
        isDragging = false;
        if (target is null || !released)
            return;
        foreach (var trigger in Triggers(target))
            trigger.OnPointerUp();
        if (wasDrag || !IsLive(target))
            return;
        order.Collect(scene);
        if (order.HitTest(point) is not { } hit || ReceiverOf(hit.Owner) != target)
            return;
        PressAndClick(target);
    }

    /// <summary>A whole click on <paramref name="target"/>, down and up on it, as the keyboard gives one.</summary>
    internal static void Click(SceneObject target)
    {
        foreach (var trigger in Triggers(target))
            trigger.OnPointerDown();
        foreach (var trigger in Triggers(target))
            trigger.OnPointerUp();
        if (IsLive(target))
            PressAndClick(target);
    }

    private static void PressAndClick(SceneObject target)
    {
        target.Get<Selectable>()?.Press();
        foreach (var trigger in Triggers(target))
            trigger.OnPointerClick();
    }

    private void TapWorld(Scene scene, Vector2 screenPoint)
    {
        var camera = FindCamera(scene);
        if (camera is null)
            return;
        var world = camera.ScreenToWorld(screenPoint, scene.Input.ScreenSize);
        colliders.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            CollectColliders(roots[i]);
        BoxCollider2D? top = null;
        foreach (var collider in colliders)
        {
            // Nearest the camera wins; of equals, the one later in the scene, drawn on top.
            if (collider.Contains(world) && (top is null || collider.Transform.Position.Z >= top.Transform.Position.Z))
                top = collider;
        }
        colliders.Clear();
        top?.Tapped.Invoke();
    }

    private void CollectColliders(SceneObject item)
    {
        if (!item.ActiveSelf || item.IsDestroyed)
            return;
        var components = item.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is BoxCollider2D { Enabled: true } collider)
                colliders.Add(collider);
        }
        var children = item.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            CollectColliders(children[i].Owner);
    }

    // The world camera drawn last is the one the player sees on top.
    internal static Camera? FindCamera(Scene scene)
    {
        Camera? found = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            found = FindCamera(roots[i], found);
        return found;
    }

    private static Camera? FindCamera(SceneObject item, Camera? best)
    {
        if (!item.ActiveSelf)
            return best;
        if (item.Get<Camera>() is { } camera && (best is null || camera.Depth > best.Depth))
            best = camera;
        var children = item.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            best = FindCamera(children[i].Owner, best);
        return best;
    }

    internal static SceneObject? ReceiverOf(SceneObject hit) => NearestInCanvas(hit, static item => IsReceiver(item) ? item : null);

    /// <summary>Whether presses on <paramref name="item"/> go to it: it is a selectable or has a pointer trigger.</summary>
    internal static bool IsReceiver(SceneObject item) => item.Get<Selectable>() is not null || item.Get<PointerTrigger>() is not null;

    internal static ScrollView? NearestScrollView(SceneObject hit) => NearestInCanvas(hit, static item => item.Get<ScrollView>());

    // From the hit graphic up to its canvas, never beyond: what holds a canvas is no part of its UI.
    private static T? NearestInCanvas<T>(SceneObject hit, Func<SceneObject, T?> pick)
        where T : class
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (pick(t.Owner) is { } found)
                return found;
            if (t.Owner.Get<Canvas>() is not null)
                return null;
        }
        return null;
    }

    internal static bool IsLive(SceneObject target) => target.ActiveInHierarchy && !target.IsDestroyed;

    private static IEnumerable<PointerTrigger> Triggers(SceneObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is PointerTrigger { State: ScriptState.Created or ScriptState.Started } trigger)
                yield return trigger;
        }
    }
}
