using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Bonuses;

/// <summary>
/// A side button that pays for a watched advert: id 0 the hour of tripled income (with its countdown),
/// id 1 points at once (with the live offer), id 2 diamonds. Buttons 1 and 2 are put away after each reward
/// and slide back a minute later.
/// </summary>
public sealed class AdSideButton : Script
{
    public const float offset = 224;
    public const int addDiamondCount = 20;
    private const double pointRewardTaps = 3333.333;
    private const int bonusSeconds = 3600;

    public Button button = null!;
    public UiRect rect = null!;
    public Vector2 origin;
    public int id;

    /// <summary>The advert mark and the picture, shown while button 0 can be pressed; set in the scene.</summary>
    public SceneObject adImage = null!;

    /// <summary>The countdown of the side-ad bonus on button 0; set in the scene.</summary>
    public Label timeText = null!;

    /// <summary>The offer of button 1; set in the scene.</summary>
    public Label rewardText = null!;

    public double tempPointPerClick;

    // The offer and the countdown as last shown, kept while they read the same.
    private readonly AmountText offer = new();
    private readonly Memo<(string Unit, string Closing), string> offerEnd = new();
    private readonly CountdownText countdown = new();

    public override void OnFirstFrame()
    {
        button = Owner.Require<Button>();
        rect = Owner.Require<UiRect>();
        origin = rect.AnchoredPosition;
        if (id != 0)
            HideButton(10);
    }

    public override void OnFrame()
    {
        var idle = IdleManager.Instance;
        if (id == 1)
        {
            string opening = idle.IsJapanese ? "今すぐ<size=60>" : "Receive <size=60>";
            string closing = idle.IsJapanese ? "\nを獲得できます！" : "!";
            rewardText.Text = offer.Of(opening, idle.PointPerClick * pointRewardTaps, OfferEnd(idle.UnitName, closing));
        }
        else if (id == 0)
        {
            if (idle.IsAdSideBonusOn)
            {
                double elapsed = (Scene.Clock.Now - idle.adSideDatetime).TotalSeconds;
                // Whole seconds gone, so the first second of the hour reads 60:00 and the last 00:01.
                int secs = bonusSeconds - (int)elapsed;
                button.Interactable = false;
                timeText.Text = countdown.Of(secs);
                adImage.SetActive(false);
            }
            else
            {
                button.Interactable = true;
                timeText.Text = "";
                adImage.SetActive(true);
            }
        }
    }

    private string OfferEnd(string unit, string closing) => offerEnd.TryGet((unit, closing), out string end)
        ? end
        : offerEnd.Remember((unit, closing), "</size>" + unit + closing);

    public void SaveTemp() => tempPointPerClick = IdleManager.Instance.PointPerClick;

    public void OnComplete()
    {
        var idle = IdleManager.Instance;
        if (id == 0)
        {
            idle.adSideDatetime = Scene.Clock.Now;
        }
        else
        {
            HideButton(60);
            if (id == 2)
                idle.diamondCount += addDiamondCount;
            else if (id == 1)
                idle.AddPoint(tempPointPerClick * pointRewardTaps);
        }
        idle.SaveState();
    }

    private void HideButton(float reshowTime)
    {
        rect.AnchoredPosition = rect.AnchoredPosition with { X = offset };
        rect.TweenAnchoredPosition(origin, 0.3).SetDelay(reshowTime);
    }
}
