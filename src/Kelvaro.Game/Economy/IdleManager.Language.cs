namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    /// <summary>Picks the poop's name for a side in the current language.</summary>
    public void ChangeUnitName(bool isLeft)
    {
        isUnitLeft = isLeft;
        UnitName = (isLeft, isJapanese) switch
        {
            (true, true) => "うんち",
            (true, false) => "Poop",
            (false, true) => "うんこ",
            (false, false) => "Poo",
        };
    }

    /// <summary>Switches every text's language; the name keeps its side.</summary>
    public void ChangeLanguage(bool isJP)
    {
        isJapanese = isJP;
        ChangeUnitName(isUnitLeft);
    }
}
