using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Panels.DataScroller;

namespace Kelvaro.Game.Tests.Panels.DataScroller;

/// <summary>
/// A small scene holding one recycling list: a viewport with a scroll view over a content rectangle whose
/// leading edge (top, or left) is the viewport's, and a cell template anchored at that edge.
/// </summary>
internal sealed class ScrollListScene : HeadlessHost
{
    public static readonly float[] DemoHeights = [100, 150, 50, 200, 100, 150, 100, 100, 250];

    public ScrollListScene(ScrollController.Mode mode = ScrollController.Mode.Vertical, float viewportLength = 300, float marginTop = 0, float marginBottom = 0, float space = 0)
        : base(new HostOptions { ScreenSize = Canvas.ReferenceSize, FrameSeconds = 0.05 })
    {
        Mode = mode;
        bool vertical = mode == ScrollController.Mode.Vertical;

        var canvas = Scene.Create("Canvas").Add<Canvas>();
        var viewport = Scene.Create("Viewport", canvas.Transform).Add<UiRect>();
        viewport.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 200), vertical ? new Vector2(100, viewportLength) : new Vector2(viewportLength, 100));
        viewport.Owner.Add<Image>();
        View = viewport.Owner.Add<ScrollView>();
        View.Vertical = vertical;
        View.Horizontal = !vertical;
        Content = Scene.Create("Content", viewport.Transform).Add<UiRect>();
        if (vertical)
            Content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        else
            Content.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        View.Content = Content;

        var cellTemplate = new Template("Cell", cell =>
        {
            var rect = cell.Add<UiRect>();
            if (vertical)
                rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(100, 100));
            else
                rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(100, 100));
            cell.Add<Image>();
            cell.Add<CellViewSimple>();
        });

        Controller = viewport.Owner.Add<ScrollController>();
        Controller._scrollView = View;
        Controller._mode = mode;
        Controller._spaceX = vertical ? 0 : space;
        Controller._spaceY = vertical ? space : 0;
        Controller._marginTop = marginTop;
        Controller._marginBottom = marginBottom;
        Controller._cellTemplate = cellTemplate;
        Controller._scrollViewRect = viewport;
        Controller._contentRect = Content;
        Scene.Load();
    }

    public ScrollController.Mode Mode { get; }
    public ScrollView View { get; }
    public UiRect Content { get; }
    public ScrollController Controller { get; }

    public bool IsVertical => Mode == ScrollController.Mode.Vertical;

    /// <summary>How far the content is scrolled from its start.</summary>
    public float Scroll => IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;

    public float ContentLength => IsVertical ? Content.Height : Content.Width;

    public IReadOnlyList<SceneObject> Children => Content.Transform.Children.Select(c => c.Owner).ToArray();

    public void Step(int frames = 1) => RunFrames(frames);

    /// <summary>Moves the content by <paramref name="amount"/> along the list, as a drag would, then runs a frame.</summary>
    public void ScrollBy(float amount)
    {
        View.ScrollBy(IsVertical ? new Vector2(0, amount) : new Vector2(-amount, 0));
        Step();
    }

    /// <summary>Items of the given lengths along the list; the other side is 100.</summary>
    public List<ICellData> Items(params float[] lengths) =>
        lengths.Select(l => (ICellData)(IsVertical ? new CellDataBase(100, l) : new CellDataBase(l, 100))).ToList();

    /// <summary>Where a cell is along the list: its distance from the content's leading edge, and its length.</summary>
    public (float Position, float Length) Placement(SceneObject cell)
    {
        var rect = cell.Require<UiRect>();
        return IsVertical ? (-rect.AnchoredPosition.Y, rect.Height) : (rect.AnchoredPosition.X, rect.Width);
    }
}
