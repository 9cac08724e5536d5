using System.Globalization;
using Kelvaro.Game.Content;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    private static readonly int[] dailyTargets = [1, 1000, 10, 5, 600, 3, 6];
    private static readonly int[] lifelongSteps = [100, 3, 20000, 100, 20, 100, 5, 3, 5, 10];
    private static readonly int[] lifelongRewards = [30, 30, 10, 10, 10, 10, 20, 30, 10, 10];

    // Every quest row asks for its texts in every frame; they change only with these inputs.
    private readonly Dictionary<(int X, int Y), Memo<(double Count, double Target), string>> progressTexts = [];
    private readonly Dictionary<(int X, int Y), Memo<(bool Japanese, string Unit, int Level), string>> questTexts = [];

    public bool[][] IsQuestClearable
    {
        get
        {
            var daily = new bool[questPoints[0].Length];
            for (int y = 0; y < daily.Length; y++)
                daily[y] = CanClearQuest(0, y);
            var lifelong = new bool[questPoints[1].Length];
            for (int y = 0; y < lifelong.Length; y++)
                lifelong[y] = CanClearQuest(1, y);
            return [daily, lifelong];
        }
    }

    public double[][] QuestProgressRatio
    {
        get
        {
            var ratios = new double[2][];
            for (int x = 0; x < 2; x++)
            {
                ratios[x] = new double[questPoints[x].Length];
                for (int y = 0; y < ratios[x].Length; y++)
                    ratios[x][y] = QuestProgressRatioOf(x, y);
            }
            return ratios;
        }
    }

    public string[][] QuestProgressString
    {
        get
        {
            var texts = new string[2][];
            for (int x = 0; x < 2; x++)
            {
                texts[x] = new string[questPoints[x].Length];
                for (int y = 0; y < texts[x].Length; y++)
                    texts[x][y] = QuestProgressStringOf(x, y);
            }
            return texts;
        }
    }

    /// <summary>Entry [x][y] of <see cref="IsQuestClearable"/>, without building the table.</summary>
    public bool CanClearQuest(int x, int y) =>
        questPoints[x][y] >= QuestValue(x, y) && (x != 0 || questLevels[0][y] == 0);

    /// <summary>Whether some entry of row <paramref name="x"/> of <see cref="IsQuestClearable"/> is true.</summary>
    public bool CanClearAnyQuest(int x)
    {
        for (int y = 0; y < questPoints[x].Length; y++)
        {
            if (CanClearQuest(x, y))
                return true;
        }
        return false;
    }

    /// <summary>Entry [x][y] of <see cref="QuestProgressRatio"/>, without building the table.</summary>
    public double QuestProgressRatioOf(int x, int y) => questPoints[x][y] / QuestValue(x, y);

    /// <summary>Entry [x][y] of <see cref="QuestProgressString"/>, without building the table.</summary>
    public string QuestProgressStringOf(int x, int y)
    {
        // The play-time quest counts seconds but reads in minutes.
        var inputs = x == 0 && y == DailyQuest.PlayTime
            ? ((int)questPoints[0][DailyQuest.PlayTime] / 60, 10)
            : (questPoints[x][y], QuestValue(x, y));
        if (!progressTexts.TryGetValue((x, y), out var memo))
            progressTexts.Add((x, y), memo = new());
        return memo.TryGet(inputs, out string text)
            ? text
            : memo.Remember(inputs, WholeNumber(inputs.Item1) + "/" + WholeNumber(inputs.Item2));
    }

    public string QuestText(int x, int y)
    {
        if (x != 0 && x != 1)
            return unsetText;
        if (x == 1 && (y < 0 || y >= lifelongSteps.Length))
            return "";
        var inputs = (IsJapanese, UnitName, x == 1 ? questLevels[1][y] : 0);
        if (!questTexts.TryGetValue((x, y), out var memo))
            questTexts.Add((x, y), memo = new());
        if (memo.TryGet(inputs, out string text))
            return text;
        if (x == 0)
            return memo.Remember(inputs, QuestTexts.Daily(y, IsJapanese, UnitName));
        string level = questLevels[1][y].ToString(CultureInfo.InvariantCulture);
        return memo.Remember(inputs, QuestTexts.Lifelong(y, IsJapanese, UnitName, level, WholeNumber(QuestValue(1, y))));
    }

    public double QuestValue(int x, int y)
    {
        if (x == 0)
            return y >= 0 && y < dailyTargets.Length ? dailyTargets[y] : 0;
        if (x == 1 && y >= 0 && y < lifelongSteps.Length)
            return unchecked((questLevels[1][y] + 1) * lifelongSteps[y]);
        return 0;
    }

    public int QuestReward(int x, int y)
    {
        if (x == 1)
            return y >= 0 && y < lifelongRewards.Length ? lifelongRewards[y] : 0;
        if (x == 0)
            return y == DailyQuest.AllCleared ? 20 : 10;
        return 0;
    }

    public void AddDailyQuestPoint(int y) => questPoints[0][y] += 1;

    public void AddTotalQuestPoint(int y) => questPoints[1][y] += 1;

    public void QuestLevelUp(int x, int y)
    {
        questLevels[x][y] += 1;
        diamondCount += QuestReward(x, y);
        if (x == 0 && y != DailyQuest.AllCleared)
            AddDailyQuestPoint(DailyQuest.AllCleared);
    }

    /// <summary>
    /// Starts a new quest day when 04:00 has passed since the last check, counting one day however many passed,
    /// and remembers now as the last check.
    /// </summary>
    public void CheckDailyBonus()
    {
        DateTime now = Now;
        if (RolloverAfter(beforeLogin) is { } rollover && rollover < now)
        {
            ResetDailyQuest();
            questPoints[1][LifelongQuest.DaysPlayed] += 1;
        }
        beforeLogin = now;
    }

    /// <summary>The first 04:00 after <paramref name="check"/>; none when that lies beyond the calendar.</summary>
    private static DateTime? RolloverAfter(DateTime check)
    {
        DateTime day = check.Date;
        if (check.Hour >= 4)
        {
            // A saved moment on the calendar's last day must not crash the save that checks it.
            if (day == DateTime.MaxValue.Date)
                return null;
            day = day.AddDays(1);
        }
        return day.AddHours(4);
    }

    private void ResetDailyQuest()
    {
        questLevels[0] = new int[7];
        questPoints[0] = new double[7];
        questPoints[0][DailyQuest.Play] = 1;
    }

    private static string WholeNumber(double value) => value.ToString("F0", CultureInfo.InvariantCulture);
}
