using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>
/// A short message on its own object, shown for <see cref="ShowSeconds"/> of real time and then hidden; shown
/// again while up, it stays for the full time from then.
/// </summary>
public sealed class Toast : Script
{
    public const double ShowSeconds = 1.5;

    public Label label = null!;

    private Tween? hiding;

    public void Show(Caption caption)
    {
        label.Text = caption.In(IdleManager.Instance.IsJapanese);
        Owner.SetActive(true);
        hiding?.Kill();
        hiding = Scene.Tweens.DelayedCall(ShowSeconds, () => Owner.SetActive(false), realTime: true);
    }
}
