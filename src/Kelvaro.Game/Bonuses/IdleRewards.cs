using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Bonuses;

/// <summary>
/// Pays for the time the game was away: the factories' income since the last save, for at most 12 hours,
/// offered once per start in a window. The first-frame hook also makes the start's daily quest check.
/// </summary>
public sealed class IdleRewards : Script
{
    public const float maxSeconds = 43200;

    public bool isIdleRewardOff;
    public DateTime beforeLogin;

    /// <summary>The window, its meter of time away and its amount; set in the scene.</summary>
    public SceneObject idleRewardWindow = null!;
    public Image unkoMater = null!;
    public Label rewardText = null!;

    public double rewardPoint;

    private bool isPaid;

    public override void OnCreate()
    {
        isIdleRewardOff = false;
        beforeLogin = DateTime.MinValue;
        ISaveStore store = Scene.SaveStore;
        if (store.HasKey("beforeLogin") && store.TryLoad("beforeLogin", out DateTime saved))
            beforeLogin = saved;
        if (beforeLogin == DateTime.MinValue || !PlayerChoices.IsIdleRewardOn(store))
            isIdleRewardOff = true;
    }

    public override void OnFirstFrame()
    {
        var idle = IdleManager.Instance;
        if (idle.TotalAutoPoint < 1)
            isIdleRewardOff = true;
        double seconds = 0;
        if (!isIdleRewardOff)
        {
            seconds = (Scene.Clock.Now - beforeLogin).TotalSeconds;
            // A device clock set back before the last save: the game's own clock only goes on from the save by the
            // frames it has run, and no time counts as away.
            if (seconds < 0 || Scene.Services.Clock.Now < beforeLogin)
                isIdleRewardOff = true;
        }

        idleRewardWindow.SetActive(!isIdleRewardOff);
        if (!isIdleRewardOff)
        {
            seconds = Math.Min(seconds, maxSeconds);
            unkoMater.FillAmount = (float)seconds / maxSeconds;
            rewardPoint = seconds * idle.TotalAutoPoint;
            GameHistory.Instance?.RecordAway(seconds, rewardPoint);
            rewardText.Text = KanjiNumber.Convert(rewardPoint) + "<size=50>" + idle.UnitName + "</size>";
        }
        idle.CheckDailyBonus();
    }

    /// <summary>
    /// Grants the reward, three times over when <paramref name="isLeft"/> is false, and saves it at once; only the
    /// first choice pays. The tripled grant comes a frame or more after its advert ends, and "Collect" (or Esc) may
    /// be pressed in between. The window stays up.
    /// </summary>
    public void OnClick(bool isLeft)
    {
        if (isPaid)
            return;
        isPaid = true;
        var idle = IdleManager.Instance;
        idle.AddPoint(isLeft ? rewardPoint : rewardPoint * 3);
        idle.SaveState();
    }
}
