using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>The label with the player's diamonds, rewritten every frame.</summary>
public sealed class DiamondText : Script
{
    private Label text = null!;

    public override void OnFirstFrame() => text = Owner.Require<Label>();

    public override void OnFrame() => text.Text = IdleManager.Instance.DiamondString;
}
