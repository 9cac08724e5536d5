using System.Globalization;
using Kelvaro.Game.Content;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    private static readonly int[] dailyTargets = [1, 1000, 10, 5, 600, 3, 6];
    private static readonly int[] lifelongSteps = [100, 3, 20000, 100, 20, 100, 5, 3, 5, 10];
    private static readonly int[] lifelongRewards = [30, 30, 10, 10, 10, 10, 20, 30, 10, 10];

    public bool[][] IsQuestClearable
    {
        get
        {
            var daily = new bool[questPoints[0].Length];
            for (int y = 0; y < daily.Length; y++)
                daily[y] = questPoints[0][y] >= QuestValue(0, y) && questLevels[0][y] == 0;
            var lifelong = new bool[questPoints[1].Length];
            for (int y = 0; y < lifelong.Length; y++)
                lifelong[y] = questPoints[1][y] >= QuestValue(1, y);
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
                    ratios[x][y] = questPoints[x][y] / QuestValue(x, y);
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
                    texts[x][y] = WholeNumber(questPoints[x][y]) + "/" + WholeNumber(QuestValue(x, y));
            }
            // The play-time quest counts seconds but reads in minutes.
            int minutes = (int)questPoints[0][DailyQuest.PlayTime] / 60;
            texts[0][DailyQuest.PlayTime] = WholeNumber(minutes) + "/" + WholeNumber(10);
            return texts;
        }
    }

    public string QuestText(int x, int y)
    {
        if (x == 0)
            return QuestTexts.Daily(y, IsJapanese, UnitName);
        if (x == 1)
        {
            if (y < 0 || y >= lifelongSteps.Length)
                return "";
            string level = questLevels[1][y].ToString(CultureInfo.InvariantCulture);
            return QuestTexts.Lifelong(y, IsJapanese, UnitName, level, WholeNumber(QuestValue(1, y)));
        }
        return unsetText;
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
