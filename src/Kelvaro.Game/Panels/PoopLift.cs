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

    /// <summary>Rectangles anchored at the canvas's bottom-left corner beside the poop: they rise and shrink with it and keep their x.</summary>
    public UiRect[] besideTargets = [];

    /// <summary>Rectangles the poop's texts rise in: they rise with it, at full size.</summary>
    public UiRect[] textTargets = [];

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
    private (Vector2 Position, Vector3 Scale)[] besideRest = [];
    private Vector2[] textRest = [];
    // 0 at rest, 1 lifted.
    private float lift;
    private bool raised;

    public override void OnFirstFrame()
    {
        worldRest = [.. worldTargets.Select(t => (t.LocalPosition, t.LocalScale))];
        besideRest = [.. besideTargets.Select(r => (r.AnchoredPosition, r.Transform.LocalScale))];
        textRest = [.. textTargets.Select(r => r.AnchoredPosition)];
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
            var (position, size) = besideRest[i];
            besideTargets[i].AnchoredPosition = position with { Y = restCanvasY + rise + (position.Y - restCanvasY) * scale };
            besideTargets[i].Transform.LocalScale = size * scale;
        }
        for (int i = 0; i < textTargets.Length; i++)
            textTargets[i].AnchoredPosition = textRest[i] + new Vector2(0, rise);
    }
}
