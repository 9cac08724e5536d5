using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Bonuses;

/// <summary>
/// The fever: taps on the poop fill a gauge, and the tap that fills it starts ten seconds in which the poop
/// is rainbow and taps are worth three times as much, while the gauge drains.
/// </summary>
public sealed class RainbowBonus : Script
{
    private const double FeverTaps = 300;
    private const double FeverSeconds = 10;

    /// <summary>The gauge: 0 empty, 1 full.</summary>
    public Image ratioImage = null!;

    /// <summary>The poop, whose material the fever swaps.</summary>
    public MeshRenderer unkoRenderer = null!;

    public Material rainbowMaterial = null!;

    /// <summary>The taps counted towards the next fever.</summary>
    public double amount;

    public double nextAmount = FeverTaps;

    public bool isFever;

    public override void OnFirstFrame()
    {
        amount = 0;
        SetNextAmount();
        ratioImage.FillAmount = 0;
        isFever = false;
    }

    public void SetNextAmount() => nextAmount = FeverTaps;

    /// <summary>
    /// One tap on the poop. The fever mode copies the fever's state before the tap is counted, so it follows
    /// the fever one tap late: the tap that starts a fever is not tripled, the first tap after it ends is not.
    /// </summary>
    public void OnClick()
    {
        var idle = IdleManager.Instance;
        idle.SwitchBonusMode(isFever);
        if (isFever)
            return;
        amount += 1;
        ratioImage.FillAmount = (float)(amount / nextAmount);
        if (amount < nextAmount)
            return;
        StartFever(idle);
    }

    private void StartFever(IdleManager idle)
    {
        isFever = true;
        GameStatistics.Instance?.CountFever();
        idle.AddDailyQuestPoint(DailyQuest.Fevers);
        idle.AddTotalQuestPoint(LifelongQuest.Fevers);
        amount = 0;
        SetNextAmount();
        ratioImage.FillAmount = 1;
        var kept = unkoRenderer.SharedMaterial;
        unkoRenderer.SharedMaterial = rainbowMaterial;
        ratioImage.TweenFill(0, FeverSeconds).SetEase(Ease.Linear).OnComplete(() => EndFever(kept));
    }

    // A material the player equipped during the fever stays on: putting back the one from before would show
    // a poop that the shop no longer lists as equipped.
    private void EndFever(Material? kept)
    {
        if (unkoRenderer.SharedMaterial == rainbowMaterial)
            unkoRenderer.SharedMaterial = kept;
        isFever = false;
    }
}
