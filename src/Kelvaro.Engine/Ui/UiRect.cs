using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// The rectangle of a UI object in canvas units (y up), placed in its parent's rectangle by anchors, pivot,
/// anchored position and size delta. It owns its object's local position.
/// </summary>
public sealed class UiRect : Component, ILocalPlacement
{
    private float localZ;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor point the pivot picks inside the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public UiRect? ParentRect => Transform.Parent?.Owner.Get<UiRect>();

    public Vector2 Size => SizeDelta + (AnchorMax - AnchorMin) * ParentSize;

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - (AnchorMax.X - AnchorMin.X) * ParentSize.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - (AnchorMax.Y - AnchorMin.Y) * ParentSize.Y };
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return (min, min + size);
        }
    }

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Sets anchors, pivot, position and size in one go.</summary>
    public UiRect Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] CanvasCorners()
    {
        var corners = new Vector2[4];
        CanvasCorners(corners);
        return corners;
    }

    /// <summary>The four corners, as <see cref="CanvasCorners()"/> gives them, into <paramref name="corners"/>: for what runs every frame.</summary>
    public void CanvasCorners(Span<Vector2> corners)
    {
        var (min, max) = LocalBounds;
        var world = Transform.WorldMatrix;
        corners[0] = ToPlane(Vector3.Transform(new Vector3(min.X, min.Y, 0), world));
        corners[1] = ToPlane(Vector3.Transform(new Vector3(min.X, max.Y, 0), world));
        corners[2] = ToPlane(Vector3.Transform(new Vector3(max.X, max.Y, 0), world));
        corners[3] = ToPlane(Vector3.Transform(new Vector3(max.X, min.Y, 0), world));
    }

    /// <summary>Whether a point of canvas space lies inside the rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inverse))
            return false;
        var local = Vector3.Transform(new Vector3(canvasPoint, 0), inverse);
        var (min, max) = LocalBounds;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    protected override void OnAttached() => Transform.Placement = this;

    Vector3 ILocalPlacement.GetLocalPosition()
    {
        var reference = AnchorReference();
        return new Vector3(reference + AnchoredPosition, localZ);
    }

    void ILocalPlacement.SetLocalPosition(Vector3 value)
    {
        AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        localZ = value.Z;
    }

    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } parent)
            return Vector2.Zero;
        var (parentMin, _) = parent.LocalBounds;
        return parentMin + Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parent.Size;
    }

    private static Vector2 ToPlane(Vector3 v) => new(v.X, v.Y);
}
