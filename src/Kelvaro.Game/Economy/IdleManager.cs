using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Economy;

/// <summary>
/// The one owner of the game state: points, diamonds, the upgrade grid, quest counters, skill and bonus
/// timestamps, language and the poop's name. Its operations live in partial files named after their subject.
/// </summary>
public sealed partial class IdleManager : Script
{
    public const double bonusRatio = 3.0;
    public const double giftRatio = 100.0;

    // What a text lookup answers for an entry that has no text.
    private const string unsetText = "エラー:返り値が未設定です";

    public static IdleManager Instance { get; private set; } = null!;

    public double totalPoint;
    public bool isBonusMode;
    public bool isJapanese;
    public DateTime beforeLogin;
    public DateTime adSideDatetime;
    public double grandTotalPoint;
    public int diamondCount;
    public int[][] levels = new int[4][];
    public DateTime[] skillDateTimes = new DateTime[4];
    public readonly double[] recastTimes = [900, 1800, 3599, 900];
    public int[][] questLevels = new int[2][];
    public double[][] questPoints = new double[2][];
    public string UnitName = "";
    public bool isUnitLeft;

    /// <summary>The left toggle of the name choice in the settings; set by the scene.</summary>
    public Toggle leftUnitToggle = null!;

    /// <summary>The left toggle of the language choice in the settings; set by the scene.</summary>
    public Toggle leftLangToggle = null!;

    public bool IsJapanese => isJapanese;

    public double TotalPoint => totalPoint;

    /// <summary>The live grid itself, not a copy.</summary>
    public int[][] Levels => levels;

    // The game's clock, which never runs backwards: every rule that reads the time reads this.
    private DateTime Now => Scene.Clock.Now;

    public override void OnCreate()
    {
        Instance = this;
        UnitName = "うんち";
        isUnitLeft = true;
        levels[0] = [1];
        levels[1] = new int[4];
        levels[2] = new int[21];
        levels[3] = new int[20];
        questLevels[0] = new int[7];
        questLevels[1] = new int[10];
        questPoints[0] = new double[7];
        questPoints[1] = new double[10];
        questPoints[0][DailyQuest.Play] = 1.0;
        questPoints[1][LifelongQuest.PoopLevel] = 1.0;
        diamondCount = 0;
        totalPoint = 0;
        levels[0][0] = 1;
        skillDateTimes = [DateTime.MinValue, DateTime.MinValue, DateTime.MinValue, DateTime.MinValue];
        beforeLogin = DateTime.MinValue;
        adSideDatetime = DateTime.MinValue;
        isJapanese = Scene.Device.IsJapanese;
        LoadSaveData();
    }

    public override void OnFirstFrame()
    {
        StartRoutine(AutoPoint());
        StartRoutine(Save());
    }

    public override void OnFrame()
    {
        questPoints[1][LifelongQuest.PoopLevel] = levels[0][0];
        questPoints[1][LifelongQuest.Automation] = 0;
        foreach (int level in levels[2])
        {
            if (level >= 1)
                questPoints[1][LifelongQuest.Automation] += 1;
        }
    }

    public override void OnSuspend(bool paused) => SaveData();

    public override void OnQuit() => SaveData();

    public void OnClick() => Add(PointPerClick);

    public void AddPoint(double f) => Add(f);

    public void TapGift() => Add(PointPerClick * giftRatio);

    public void AddSkill1Point() => Add(PointPerClick * LevelValue(1, 1));

    public void SwitchBonusMode(bool b) => isBonusMode = b;

    private void Add(double amount)
    {
        totalPoint += amount;
        grandTotalPoint += amount;
    }

    private System.Collections.IEnumerator AutoPoint()
    {
        var second = Wait.Seconds(1);
        while (true)
        {
            yield return second;
            Add(TotalAutoPoint);
        }
    }

    private System.Collections.IEnumerator Save()
    {
        var minute = Wait.Seconds(60);
        while (true)
        {
            yield return minute;
            SaveData();
        }
    }
}
