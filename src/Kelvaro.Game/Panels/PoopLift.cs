using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>
/// While any panel is open, lifts the poop and what stands with it into the space between the header and the
/// panel, smaller, so that all of it shows and takes taps; it settles back when the last panel closes.
/// </summary>
public sealed class PoopLift : Script
{
    public SceneObject[] panels = [];

    /// <summary>World objects placed about the poop, its tap collider among them: moved and scaled about <see cref="restPoint"/>.</summary>
    public Transform[] worldTargets = [];

    /// <summary>
    /// Rectangles beside the poop, and those its texts rise in: they rise and shrink with it about the canvas
    /// height that shows the poop, and keep their x.
    /// </summary>
    public UiRect[] besideTargets = [];

    /// <summary>Rectangles that shrink about their pivots to <see cref="shrunkScale"/> of their size, so that they keep clear of the panel.</summary>
    public UiRect[] shrunkTargets = [];

    public float shrunkScale = 1;

    /// <summary>The poop's world position at rest and lifted.</summary>
    public Vector3 restPoint;
    public Vector3 raisedPoint;

    /// <summary>The lifted size as a share of the size at rest.</summary>
    public float raisedScale = 1;

    /// <summary>The height of the canvas that shows <see cref="restPoint"/>, and how many canvas units show one world unit.</summary>
    public float restCanvasY;
    public float canvasUnitsPerWorldUnit = 100;
    public double seconds = 0.25;

    private (Vector3 Position, Vector3 Scale)[] worldRest = [];
    private (Vector2 Position, float PivotY, Vector3 Scale)[] besideRest = [];
    private Vector3[] shrunkRest = [];
    // 0 at rest, 1 lifted.
    private float lift;
    private bool raised;

    public override void OnFirstFrame()
    {
        worldRest = [.. worldTargets.Select(t => (t.LocalPosition, t.LocalScale))];
        besideRest = [.. besideTargets.Select(r => (r.AnchoredPosition, r.Transform.Position.Y, r.Transform.LocalScale))];
        shrunkRest = [.. shrunkTargets.Select(r => r.Transform.LocalScale)];
    }

    public override void OnFrame()
    {
        bool open = false;
        foreach (var panel in panels)
            open |= panel.ActiveSelf;
        if (open == raised)
            return;
        raised = open;
        Scene.Tweens.Kill(this);
        Scene.Tweens.To(() => lift, Apply, open ? 1f : 0f, seconds).SetTarget(this);
    }

    private void Apply(float value)
    {
        lift = value;
        float scale = 1 + (raisedScale - 1) * value;
        var point = Vector3.Lerp(restPoint, raisedPoint, value);
        for (int i = 0; i < worldTargets.Length; i++)
        {
            worldTargets[i].LocalPosition = point + (worldRest[i].Position - restPoint) * scale;
            worldTargets[i].LocalScale = worldRest[i].Scale * scale;
        }
        float rise = (point.Y - restPoint.Y) * canvasUnitsPerWorldUnit;
        for (int i = 0; i < besideTargets.Length; i++)
        {
            var (position, pivotY, size) = besideRest[i];
            float raisedPivotY = restCanvasY + rise + (pivotY - restCanvasY) * scale;
            besideTargets[i].AnchoredPosition = position with { Y = position.Y + raisedPivotY - pivotY };
            besideTargets[i].Transform.LocalScale = size * scale;
        }
        float shrink = 1 + (shrunkScale - 1) * value;
        for (int i = 0; i < shrunkTargets.Length; i++)
            shrunkTargets[i].Transform.LocalScale = shrunkRest[i] * shrink;
    }
}
