using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// A viewport (its own rectangle) over a larger content rectangle that the player drags or wheels. The content's
/// anchored position is the scroll: positive y moves it up (showing what lies further down), negative x moves it left.
/// Normalised positions: vertical 1 is the top, horizontal 0 the left edge.
/// </summary>
public sealed class ScrollView : Script
{
    public UiRect? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>The band at the top of the viewport that something of the scroll view's own lies over, hiding the content there.</summary>
    public float CoveredTop { get; set; }

    public UiRect Viewport => Owner.Require<UiRect>();

    /// <summary>How far the content can move along each axis; 0 when it fits.</summary>
    public Vector2 Overflow
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            return Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => Content is null || Overflow.Y == 0 ? 1 : 1 - Content.AnchoredPosition.Y / Overflow.Y;
        set
        {
            if (Content is not null)
                Content.AnchoredPosition = Content.AnchoredPosition with { Y = (1 - value) * Overflow.Y };
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Content is null || Overflow.X == 0 ? 0 : -Content.AnchoredPosition.X / Overflow.X;
        set
        {
            if (Content is not null)
                Content.AnchoredPosition = Content.AnchoredPosition with { X = -value * Overflow.X };
        }
    }

    /// <summary>Moves the content the least that brings <paramref name="shown"/>, a rectangle of the content, into the open viewport.</summary>
    public void ScrollToShow(CanvasRect shown)
    {
        var view = CanvasRect.Of(Viewport);
        float top = view.Max.Y - CoveredTop;
        float up = shown.Max.Y > top ? top - shown.Max.Y : shown.Min.Y < view.Min.Y ? view.Min.Y - shown.Min.Y : 0;
        float right = shown.Min.X < view.Min.X ? view.Min.X - shown.Min.X : shown.Max.X > view.Max.X ? view.Max.X - shown.Max.X : 0;
        ScrollBy(new Vector2(right, up));
    }

    /// <summary>Moves the content by a drag of <paramref name="canvasDelta"/>, clamped to the content's extent.</summary>
    public void ScrollBy(Vector2 canvasDelta)
    {
        if (Content is null)
            return;
        var position = Content.AnchoredPosition;
        if (Vertical)
            position.Y = Math.Clamp(position.Y + canvasDelta.Y, 0, Overflow.Y);
        if (Horizontal)
            position.X = Math.Clamp(position.X + canvasDelta.X, -Overflow.X, 0);
        Content.AnchoredPosition = position;
    }
}
