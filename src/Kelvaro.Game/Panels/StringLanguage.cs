using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>Shows a label's text in the current language, with every "UnitName" replaced by the poop's name.</summary>
public sealed class StringLanguage : Script
{
    private Label text = null!;

    /// <summary>The Japanese text, then the English text; set in the scene.</summary>
    public string[] strings = ["", ""];

    public override void OnFirstFrame()
    {
        text = Owner.Require<Label>();
        Func();
    }

    public override void OnFrame() => Func();

    public void Func()
    {
        var idle = IdleManager.Instance;
        string chosen = idle.IsJapanese ? strings[0] : strings[1];
        text.Text = chosen.Replace("UnitName", idle.UnitName, StringComparison.Ordinal);
    }
}
