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

    private readonly Memo<(string Chosen, string Unit), string> shown = new();

    public override void OnFirstFrame()
    {
        text = Owner.Require<Label>();
        Func();
    }

    public override void OnFrame() => Func();

    public void Func()
    {
        var idle = IdleManager.Instance;
        var inputs = (idle.IsJapanese ? strings[0] : strings[1], idle.UnitName);
        text.Text = shown.TryGet(inputs, out string named)
            ? named
            : shown.Remember(inputs, inputs.Item1.Replace("UnitName", idle.UnitName, StringComparison.Ordinal));
    }
}
