using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>The shadow copy drawn under a label: mirrors that label's text every frame.</summary>
public sealed class ShadowText : Script
{
    public Label refText = null!;
    private Label text = null!;

    public override void OnFirstFrame() => text = Owner.Require<Label>();

    public override void OnFrame() => text.Text = refText.Text;
}
