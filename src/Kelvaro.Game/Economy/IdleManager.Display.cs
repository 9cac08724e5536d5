using System.Globalization;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    public string TotalPointString => WithUnit("", totalPoint);

    public string PointPerClickString => WithUnit("+", PointPerClick);

    /// <summary>What one tap on the golden gift adds.</summary>
    public string GiftPointString => WithUnit("+", PointPerClick * giftRatio);

    /// <summary>What the instant-points skill adds.</summary>
    public string Skill1String => WithUnit("+", PointPerClick * LevelValue(1, 1));

    /// <summary>Nothing at all while nothing earns per second.</summary>
    public string TotalAutoPointString => TotalAutoPoint == 0 ? "" : WithUnit("+", TotalAutoPoint);

    public string DiamondString => diamondCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The amount in its short form, followed by the poop's name drawn smaller.</summary>
    private string WithUnit(string before, double amount) => before + KanjiNumber.Convert(amount) + "<size=50>" + UnitName + "</size>";
}
