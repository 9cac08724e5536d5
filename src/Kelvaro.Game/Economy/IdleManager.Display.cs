using System.Globalization;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    // The labels read these every frame; each keeps its last text while the amount reads the same.
    private readonly AmountText totalPointText = new();
    private readonly AmountText pointPerClickText = new();
    private readonly AmountText giftPointText = new();
    private readonly AmountText skill1Text = new();
    private readonly AmountText totalAutoPointText = new();
    private readonly Memo<string, string> unitTag = new();
    private readonly Memo<int, string> diamondText = new();

    public string TotalPointString => totalPointText.Of("", totalPoint, UnitTag);

    public string PointPerClickString => pointPerClickText.Of("+", PointPerClick, UnitTag);

    /// <summary>What one tap on the golden gift adds.</summary>
    public string GiftPointString => giftPointText.Of("+", PointPerClick * giftRatio, UnitTag);

    /// <summary>What the instant-points skill adds.</summary>
    public string Skill1String => skill1Text.Of("+", PointPerClick * LevelValue(1, 1), UnitTag);

    /// <summary>Nothing at all while nothing earns per second.</summary>
    public string TotalAutoPointString => TotalAutoPoint == 0 ? "" : totalAutoPointText.Of("+", TotalAutoPoint, UnitTag);

    public string DiamondString => diamondText.TryGet(diamondCount, out string text)
        ? text
        : diamondText.Remember(diamondCount, diamondCount.ToString(CultureInfo.InvariantCulture));

    /// <summary>The poop's name drawn smaller, after an amount.</summary>
    internal string UnitTag => unitTag.TryGet(UnitName, out string tag) ? tag : unitTag.Remember(UnitName, "<size=50>" + UnitName + "</size>");
}
