using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// Makes room for the poop while a panel is open: it rises into the band between the header and the panel's
/// top, small enough that it, its hat and its tap collider fit there whole. The cursor rings, the fever gauge
/// and the texts of taps go with it and shrink as it does, so that the texts stay under the header; the column
/// of side buttons shrinks to fit above the panel.
/// </summary>
internal static class PoopLiftBuilder
{
    /// <summary>The lifted poop's size as a share of its size at rest.</summary>
    public const float RaisedScale = 0.58f;

    /// <summary>Where the lifted poop stands on the canvas: low enough that a tall hat clears the header, high enough that its foot clears the panel.</summary>
    public const float RaisedCanvasY = 1341;

    public static PoopLift Build(Scene scene, SceneObject[] panels, Transform clicker, SceneObject rings, RainbowBonus fever, GeneratePointTexts texts, UiRect sideColumn)
    {
        var lift = scene.Create("PoopLift").Add<PoopLift>();
        lift.panels = panels;
        lift.worldTargets = [clicker, rings.Transform];
        // The gauge's track, which carries its fill and its icon.
        lift.besideTargets = [fever.ratioImage.Transform.Parent!.Owner.Require<UiRect>(), texts.parent.Owner.Require<UiRect>()];
        lift.restPoint = PoopBuilder.Position;
        lift.restCanvasY = PoopBuilder.CanvasPoint.Y;
        lift.raisedPoint = PoopBuilder.Position + new Vector3(0, (RaisedCanvasY - PoopBuilder.CanvasPoint.Y) / 100, 0);
        lift.raisedScale = RaisedScale;
        lift.shrunkTargets = [sideColumn];
        float panelTop = FooterBuilder.PanelBottom + FooterBuilder.PanelHeight;
        float room = Canvas.ReferenceSize.Y - SideButtonsBuilder.Top - panelTop - SideButtonsBuilder.Gap;
        lift.shrunkScale = Math.Min(1, room / SideButtonsBuilder.ColumnHeight);
        return lift;
    }
}
