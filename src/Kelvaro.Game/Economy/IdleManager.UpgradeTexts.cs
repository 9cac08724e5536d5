using System.Globalization;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    // Every row asks for its texts in every frame; they change only with these inputs.
    private readonly Dictionary<(int X, int Y), Memo<(bool Japanese, string Unit, int Level, double Multiplier, KanjiNumber.NumberNotation Notation), string[]>> levelTexts = [];

    /// <summary>
    /// The title and effect line of entry (x, y), in the current language. Incomes show the shop's multiplier
    /// but no fever, skill or side-ad bonus.
    /// </summary>
    public string[] LevelText(int x, int y)
    {
        if (x is < 0 or > 3 || (x == 1 && y is < 0 or > 2))
            return [unsetText, ""];
        double multiplier = x switch
        {
            0 => TotalClothesMultiply,
            2 => TotalWearsMultiply,
            _ => 1,
        };
        var inputs = (isJapanese, UnitName, levels[x][y], multiplier, KanjiNumber.Notation);
        if (!levelTexts.TryGetValue((x, y), out var memo))
            levelTexts.Add((x, y), memo = new());
        return memo.TryGet(inputs, out string[] texts) ? texts : memo.Remember(inputs, BuildLevelText(x, y, multiplier));
    }

    private string[] BuildLevelText(int x, int y, double multiplier)
    {
        switch (x)
        {
            case 0:
                return UpgradeTexts.TapLevel(isJapanese, UnitName, LevelString(x, y), KanjiNumber.Convert(LevelValue(0, y) * multiplier));
            case 1:
                string value = LevelValue(x, y).ToString(CultureInfo.InvariantCulture);
                return UpgradeTexts.Skill(y, isJapanese, UnitName, LevelString(x, y), value);
            case 2:
                string title = LevelButtonManager.Instance.GetTitleText(y);
                string perSecond = KanjiNumber.Convert(LevelValue(2, y) * multiplier);
                return UpgradeTexts.Factory(isJapanese, UnitName, LevelString(x, y), title, perSecond);
            default:
                return UpgradeTexts.FurtherLevel(UnitName, LevelString(x, y));
        }
    }

    private string LevelString(int x, int y) => levels[x][y].ToString(CultureInfo.InvariantCulture);
}
