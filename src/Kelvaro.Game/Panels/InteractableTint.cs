using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>Colours a button's face by whether it can be pressed, so a row shows at a glance what it offers.</summary>
public sealed class InteractableTint : Script
{
    public Button button = null!;
    public Image face = null!;
    public Color enabledColor;
    public Color disabledColor;

    public override void OnShown() => Refresh();

    public override void OnFrame() => Refresh();

    private void Refresh() => face.Color = button.Interactable ? enabledColor : disabledColor;
}
