using System.Numerics;

namespace Kelvaro.Engine.Core;

/// <summary>
/// Placement of an object relative to its parent. World = scale, then rotation, then translation, then the
/// parent's world. UI objects get their local position from their rectangle (see <see cref="Ui.UiRect"/>).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Set by a UI rectangle, which then owns the local position.</summary>
    internal ILocalPlacement? Placement { get; set; }

    public Vector3 LocalPosition
    {
        get => Placement?.GetLocalPosition() ?? localPosition;
        set
        {
            if (Placement is { } placement)
                placement.SetLocalPosition(value);
            else
                localPosition = value;
        }
    }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the z axis in degrees, the one angle 2D code turns.</summary>
    public float LocalAngleZ
    {
        get
        {
            var q = LocalRotation;
            return (float)(Math.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z)) * 180 / Math.PI);
        }
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180);
    }

    /// <summary>
    /// Turns the object by <paramref name="degrees"/> about one of its own axes, as it is turned now. The product is
    /// brought back to unit length each time: a spin kept up for days would otherwise gather enough rounding to
    /// stretch what it turns.
    /// </summary>
    public void RotateAboutOwnAxis(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180), LocalRotation));

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Inverse(Parent.WorldMatrix));
    }

    /// <summary>The world scale along each axis, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    public Quaternion Rotation => Parent is null ? LocalRotation : Quaternion.Concatenate(LocalRotation, Parent.Rotation);

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null for the scene root). With
    /// <paramref name="keepWorld"/> it stays where it is on screen; without, it keeps its local placement.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"{Owner.Name} cannot become a child of its own descendant.");
        }

        bool wasLive = Owner.ActiveInHierarchy;
        var world = WorldMatrix;
        var worldScale = LossyScale;
        var worldRotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Owner.Scene.OnReparented(this);
        if (keepWorld)
        {
            var parentWorld = parent?.WorldMatrix ?? Matrix4x4.Identity;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            var parentRotation = parent?.Rotation ?? Quaternion.Identity;
            LocalRotation = Quaternion.Concatenate(worldRotation, Quaternion.Inverse(parentRotation));
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            LocalPosition = Vector3.Transform(world.Translation, Inverse(parentWorld));
        }

        if (!wasLive && Owner.ActiveInHierarchy)
            Owner.Scene.OnBecameLive(Owner);
        else if (wasLive && !Owner.ActiveInHierarchy)
            Owner.Scene.OnBecameHidden(Owner);
    }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
