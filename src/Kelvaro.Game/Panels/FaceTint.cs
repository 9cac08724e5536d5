using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>
/// Colours a widget's face by one of its states, every frame, whoever changed it: a button by whether it can
/// be pressed, a toggle by whether it is on. The renderer draws every widget alike, whatever its state.
/// </summary>
public sealed class FaceTint : Script
{
    public Func<bool> isLit = null!;
    public Image face = null!;
    public Color litColor;
    public Color unlitColor;

    public override void OnShown() => Refresh();

    public override void OnFrame() => Refresh();

    private void Refresh() => face.Color = isLit() ? litColor : unlitColor;
}
