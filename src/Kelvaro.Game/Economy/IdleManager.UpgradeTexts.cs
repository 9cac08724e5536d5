using System.Globalization;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    /// <summary>
    /// The title and effect line of entry (x, y), in the current language. Incomes show the shop's multiplier
    /// but no fever, skill or side-ad bonus.
    /// </summary>
    public string[] LevelText(int x, int y)
    {
        switch (x)
        {
            case 0:
                return UpgradeTexts.TapLevel(isJapanese, UnitName, LevelString(x, y), KanjiNumber.Convert(LevelValue(0, y) * TotalClothesMultiply));
            case 1 when y is >= 0 and <= 2:
                string value = LevelValue(x, y).ToString(CultureInfo.InvariantCulture);
                return UpgradeTexts.Skill(y, isJapanese, UnitName, LevelString(x, y), value);
            case 2:
                string title = LevelButtonManager.Instance.GetTitleText(y);
                string perSecond = KanjiNumber.Convert(LevelValue(2, y) * TotalWearsMultiply);
                return UpgradeTexts.Factory(isJapanese, UnitName, LevelString(x, y), title, perSecond);
            case 3:
                return UpgradeTexts.FurtherLevel(UnitName, LevelString(x, y));
            default:
                return [unsetText, ""];
        }
    }

    private string LevelString(int x, int y) => levels[x][y].ToString(CultureInfo.InvariantCulture);
}
