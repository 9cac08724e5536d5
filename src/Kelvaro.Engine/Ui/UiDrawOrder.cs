using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// The visible UI graphics of a scene in the order they are drawn: canvases by sorting order (ties in scene
/// order), and within a canvas parents before children, children by sibling index. Later items lie on top,
/// so hit testing walks the same list backwards. Keep one instance and collect into it every frame: its lists
/// are reused.
/// </summary>
public sealed class UiDrawOrder
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawItem> items = [];

    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>Collects this frame's order; the result stays valid until the next call.</summary>
    public IReadOnlyList<UiDrawItem> Collect(Scene scene)
    {
        canvases.Clear();
        items.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            FindCanvases(roots[i]);
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
            AddGraphics(canvases[i].Owner, canvases[i], null);
        return items;
    }

    /// <summary>The topmost pointer-target graphic under a canvas point, where no scroll view clips it away.</summary>
    public Graphic? HitTest(Vector2 canvasPoint)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var (graphic, _, clip) = items[i];
            if (!graphic.IsPointerTarget || graphic.Owner.IsDestroyed)
                continue;
            if (clip is { } c && !c.Contains(canvasPoint))
                continue;
            if (graphic.Owner.Get<UiRect>() is { } rect && rect.Contains(canvasPoint))
                return graphic;
        }
        return null;
    }

    private void FindCanvases(SceneObject item)
    {
        if (!item.ActiveSelf)
            return;
        if (item.Get<Canvas>() is { } canvas)
            canvases.Add(canvas);
        var children = item.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            FindCanvases(children[i].Owner);
    }

    // Insertion sort: stable, so canvases of equal order keep scene order, and free of allocations.
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var moving = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > moving.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = moving;
        }
    }

    private void AddGraphics(SceneObject item, Canvas canvas, CanvasRect? clip)
    {
        var components = item.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic)
                items.Add(new UiDrawItem(graphic, canvas, clip));
        }
        var childClip = clip;
        if (item.Get<ScrollView>() is { } scrollView)
        {
            var viewport = CanvasRect.Of(scrollView.Viewport);
            childClip = clip is { } outer ? outer.Intersect(viewport) : viewport;
        }
        var children = item.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // A nested canvas is drawn in its own turn.
            if (child.ActiveSelf && child.Get<Canvas>() is null)
                AddGraphics(child, canvas, childClip);
        }
    }
}
