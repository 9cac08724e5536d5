using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// The controls the keyboard can reach in this frame's draw order: those a click on their middle would reach,
/// where a control in a scroll list counts as it would once scrolled into view. Nothing under an open window
/// (a press-catching graphic over the whole canvas) is reachable, nor anything of a hidden panel.
/// </summary>
internal sealed class FocusableControls
{
    private readonly UiDrawOrder order;
    private readonly List<Entry> found = [];

    public FocusableControls(UiDrawOrder order) => this.order = order;

    private readonly record struct Entry(SceneObject Control, CanvasRect Bounds, ScrollView? Scroll, int Block, int Line);

    /// <summary>The topmost graphic that covers the whole canvas and catches presses, such as a window's dimmed screen.</summary>
    public Graphic? TopCover()
    {
        int index = TopCoverIndex();
        return index < 0 ? null : order.Items[index].Graphic;
    }

    public bool IsFocusable(SceneObject control)
    {
        if (!PointerDispatch.IsReceiver(control) || !PointerDispatch.IsLive(control))
            return false;
        int own = OwnGraphicIndex(control);
        return own >= 0 && own > TopCoverIndex() && IsUncovered(control, own);
    }

    /// <summary>The reachable controls in reading order: top to bottom, a line left to right; a scroll list's rows read where the list stands.</summary>
    public SceneObject[] InReadingOrder()
    {
        Collect();
        // The lines of the blocks (a control on its own, or a whole scroll list), then the lines inside each block.
        AssignLines(static e => e.Scroll is { } s ? CanvasRect.Of(s.Viewport) : e.Bounds, block: true);
        AssignLines(static e => e.Bounds, block: false);
        found.Sort(static (a, b) =>
        {
            int c = a.Block.CompareTo(b.Block);
            if (c != 0)
                return c;
            c = BlockX(a).CompareTo(BlockX(b));
            if (c != 0)
                return c;
            c = a.Line.CompareTo(b.Line);
            return c != 0 ? c : a.Bounds.Centre.X.CompareTo(b.Bounds.Centre.X);
        });
        return found.Select(e => e.Control).ToArray();
    }

    /// <summary>
    /// The nearest reachable control from <paramref name="from"/> in <paramref name="direction"/> (canvas space, y up),
    /// within 45 degrees of it, a step aside counting twice a step ahead. One of the same scroll list comes first,
    /// even out of view, so that the arrows walk a list to its end.
    /// </summary>
    public SceneObject? Nearest(SceneObject from, Vector2 direction)
    {
        Collect();
        var start = CanvasRect.Of(from.Require<UiRect>()).Centre;
        var scroll = PointerDispatch.NearestScrollView(from);
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        bool bestInList = false;
        foreach (var entry in found)
        {
            if (entry.Control == from)
                continue;
            bool inList = scroll is not null && entry.Scroll == scroll;
            if (!inList && !IsInView(entry))
                continue;
            var offset = entry.Bounds.Centre - start;
            float along = Vector2.Dot(offset, direction);
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // What lies more to the side than ahead is another direction's.
            if (along <= 1 || across > along)
                continue;
            float score = along + 2 * across;
            if ((inList && !bestInList) || (inList == bestInList && score < bestScore))
                (best, bestScore, bestInList) = (entry.Control, score, inList);
        }
        return best;
    }

    /// <summary>The reachable control under <paramref name="parent"/> that lies over <paramref name="canvasPoint"/>, if any.</summary>
    public SceneObject? At(Vector2 canvasPoint, Transform parent)
    {
        Collect();
        foreach (var entry in found)
        {
            if (entry.Control.Transform.Parent == parent && entry.Bounds.Contains(canvasPoint))
                return entry.Control;
        }
        return null;
    }

    /// <summary>Whether a press reaching <paramref name="canvasPoint"/> would meet no UI and go on to the world.</summary>
    public bool ReachesWorld(Vector2 canvasPoint) => order.HitTest(canvasPoint) is null;

    private void Collect()
    {
        found.Clear();
        var items = order.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var owner = items[i].Graphic.Owner;
            if (!items[i].Graphic.IsPointerTarget || found.Exists(e => e.Control == owner) || !IsFocusable(owner))
                continue;
            found.Add(new Entry(owner, CanvasRect.Of(owner.Require<UiRect>()), PointerDispatch.NearestScrollView(owner), 0, 0));
        }
    }

    private static bool IsInView(Entry entry) => entry.Scroll is null || CanvasRect.Of(entry.Scroll.Viewport).Contains(entry.Bounds.Centre);

    // A line holds what has its middle within the height of the line's first, highest item. Blocks are lined up
    // over all controls; the controls inside a block only among those of the same block.
    private void AssignLines(Func<Entry, CanvasRect> bounds, bool block)
    {
        int line = -1;
        var groups = found.Select((entry, index) => (Index: index, Rect: bounds(entry), entry.Scroll)).GroupBy(e => block ? null : e.Scroll);
        foreach (var group in groups)
        {
            CanvasRect? first = null;
            foreach (var (index, rect, _) in group.OrderByDescending(e => e.Rect.Centre.Y))
            {
                if (first is not { } f || rect.Centre.Y < f.Min.Y)
                    (line, first) = (line + 1, rect);
                found[index] = block ? found[index] with { Block = line } : found[index] with { Line = line };
            }
        }
    }

    private static float BlockX(Entry e) => (e.Scroll is { } s ? CanvasRect.Of(s.Viewport) : e.Bounds).Centre.X;

    private int TopCoverIndex()
    {
        var items = order.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var graphic = items[i].Graphic;
            if (graphic.IsPointerTarget && !graphic.Owner.IsDestroyed && CoversCanvas(CanvasRect.Of(graphic.Rect)))
                return i;
        }
        return -1;
    }

    private static bool CoversCanvas(CanvasRect rect) =>
        rect.Min.X <= 0.5f && rect.Min.Y <= 0.5f && rect.Max.X >= Canvas.ReferenceSize.X - 0.5f && rect.Max.Y >= Canvas.ReferenceSize.Y - 0.5f;

    private int OwnGraphicIndex(SceneObject control)
    {
        var items = order.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Graphic.Owner == control && items[i].Graphic.IsPointerTarget)
                return i;
        }
        return -1;
    }

    // Outside a scroll list: a click on the middle reaches it (one beside the canvas reaches nothing). In one: nothing
    // of the list drawn over it covers its middle.
    private bool IsUncovered(SceneObject control, int own)
    {
        var centre = CanvasRect.Of(control.Require<UiRect>()).Centre;
        var scroll = PointerDispatch.NearestScrollView(control);
        if (scroll?.Content is not { } content)
            return PointerDispatch.IsOnCanvas(centre) && order.HitTest(centre) is { } hit && PointerDispatch.ReceiverOf(hit.Owner) == control;
        var items = order.Items;
        for (int i = own + 1; i < items.Count; i++)
        {
            var graphic = items[i].Graphic;
            if (graphic.IsPointerTarget && IsBelow(graphic.Owner, content) && graphic.Rect.Contains(centre)
                && PointerDispatch.ReceiverOf(graphic.Owner) != control)
                return false;
        }
        return true;
    }

    private static bool IsBelow(SceneObject item, UiRect content)
    {
        for (var t = item.Transform; t is not null; t = t.Parent)
        {
            if (t == content.Transform)
                return true;
        }
        return false;
    }
}
