using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Economy;

// Temporary: members the rows need before the economy files that own them are merged.
public sealed partial class IdleManager
{
    public bool[][] IsLevelUpable
    {
        get
        {
            var result = new bool[levels.Length][];
            for (int x = 0; x < levels.Length; x++)
            {
                result[x] = new bool[levels[x].Length];
                for (int y = 0; y < levels[x].Length; y++)
                    result[x][y] = Instance.totalPoint >= LevelCost(x, y);
            }
            return result;
        }
    }

    public double LevelCost(int x, int y) => x switch
    {
        0 => RawPointPerClick * Math.Pow(1.0715, levels[0][0]) * (levels[0][0] * 0.672 + 48),
        1 => Math.Pow(128000, y + 1) * Math.Pow(1280000, levels[1][y]),
        2 => Math.Pow(26.827, y) * Math.Pow(26.827, y) * Math.Pow((double)1.07f, levels[2][y]) * 1234.567,
        _ => 1,
    };

    public void LevelUp(int x, int y, int value)
    {
        totalPoint -= LevelCost(x, y);
        levels[x][y] += value;
        if (x == 1)
            levels[1][3] = 1;
    }

    public string[] LevelText(int x, int y) =>
        x == 2 && levels[2][y] == 0
            ? ["Lv.0 " + y, "0" + UnitName + "/sec"]
            : ["Lv." + levels[x][y] + " " + UnitName, y.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    internal static string ShortFormStandIn(double num)
    {
        string digits = Math.Floor(num).ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
        if (digits.Length <= 3)
            return digits;
        int lead = (digits.Length - 1) % 3 + 1;
        return digits[..lead] + "." + digits.Substring(lead, 3) + (char)('A' + (digits.Length - 1) / 3 - 1);
    }

    internal static Sprite? SilhouetteStandIn(int y) => y < 21 ? new Sprite($"icons/factories/factory{y:00}.png") : null;

    internal static readonly Sprite QuestionSpriteStandIn = new("icons/question.png");
}
