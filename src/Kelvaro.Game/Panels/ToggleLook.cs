using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>Colours a toggle's face by its state, every frame, whoever switched it.</summary>
public sealed class ToggleLook : Script
{
    public Toggle toggle = null!;
    public Image face = null!;
    public Color onColor;
    public Color offColor;

    public override void OnFrame() => face.Color = toggle.IsOn ? onColor : offColor;
}
