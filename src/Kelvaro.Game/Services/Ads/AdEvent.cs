namespace Kelvaro.Game.Services.Ads;

/// <summary>The ids <see cref="AnalyticsCustom.OnAdClick"/> takes: the placement whose advert button was pressed.</summary>
public static class AdEvent
{
    public const int SkillAd = 0;

    /// <summary>The first side button's event; side button n sends <c>FirstSide + n</c>.</summary>
    public const int FirstSide = 1;

    public const int IdleReward = 4;
}
