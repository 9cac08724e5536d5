namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    /// <summary>The description of shop item (x, y): the income factor that owning it adds.</summary>
    public string ShopTexts(int x, int y)
    {
        if (x != 0)
            return IsJapanese ? "オート" + UnitName + "がさらに2倍になる。" : "Auto " + UnitName + " increased x2";
        if (y == 0)
            return IsJapanese ? "世界的に有名な美しい造形。" : "Everyone likes this.";
        return IsJapanese ? "タップ時の" + UnitName + "がさらに5倍になる。" : "Tap " + UnitName + " increased x5";
    }
}
