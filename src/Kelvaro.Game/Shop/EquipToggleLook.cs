using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Shop;

/// <summary>Draws an equip toggle as a switch the player can read: its face colour and caption follow its position.</summary>
public sealed class EquipToggleLook : Script
{
    public Toggle toggle = null!;
    public Image face = null!;
    public Label caption = null!;
    public Color onColor;
    public Color offColor;

    public override void OnFrame()
    {
        bool on = toggle.IsOn;
        face.Color = on ? onColor : offColor;
        caption.Text = (on ? Captions.Equip.On : Captions.Equip.Off).In(IdleManager.Instance.IsJapanese);
    }
}
