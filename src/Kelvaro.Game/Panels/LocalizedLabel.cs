using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>A fixed caption in both languages, following the language setting as it changes.</summary>
public sealed class LocalizedLabel : Script
{
    public Label label = null!;
    public string japanese = "";
    public string english = "";

    public override void OnShown() => Func();

    public override void OnFrame() => Func();

    private void Func() => label.Text = IdleManager.Instance.IsJapanese ? japanese : english;
}
