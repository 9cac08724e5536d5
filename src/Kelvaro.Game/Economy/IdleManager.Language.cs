namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    public void ChangeUnitName(bool isLeft) => isUnitLeft = isLeft;

    public void ChangeLanguage(bool isJP) => isJapanese = isJP;
}
