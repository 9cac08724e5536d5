using Kelvaro.Engine.Saving;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    /// <summary>
    /// Puts the saved values over the state just built. A key that is missing, or that <see cref="SaveDataCheck"/>
    /// found damaged, leaves the value built at creation.
    /// </summary>
    private void LoadSaveData()
    {
        ISaveStore store = Scene.SaveStore;
        if (store.HasKey("totalPoint") && store.TryLoad("totalPoint", out double savedPoints))
            totalPoint = savedPoints;
        if (store.HasKey("questLevels") && store.TryLoad("questLevels", out int[][] savedQuestLevels))
            MergeInto(questLevels, savedQuestLevels);
        if (store.HasKey("questPoints") && store.TryLoad("questPoints", out double[][] savedQuestPoints))
            MergeInto(questPoints, savedQuestPoints);
        if (store.HasKey("beforeLogin") && store.TryLoad("beforeLogin", out DateTime savedLogin))
            beforeLogin = savedLogin;
        if (store.HasKey("adSideDatetime") && store.TryLoad("adSideDatetime", out DateTime savedAdSide))
            adSideDatetime = savedAdSide;
        if (store.HasKey("diamondCount") && store.TryLoad("diamondCount", out int savedDiamonds))
            diamondCount = savedDiamonds;
        if (store.HasKey("levels") && store.TryLoad("levels", out int[][] savedLevels))
            MergeInto(levels, savedLevels);
        if (store.HasKey("skillDateTimes") && store.TryLoad("skillDateTimes", out DateTime[] savedSkillTimes))
            skillDateTimes = SkillTimesFrom(savedSkillTimes);
        if (store.HasKey("isUnitLeft") && store.TryLoad("isUnitLeft", out bool savedUnitLeft))
            isUnitLeft = savedUnitLeft;
        if (store.HasKey("IsJapanese") && store.TryLoad("IsJapanese", out bool savedJapanese))
            isJapanese = savedJapanese;
        ResumeClock(store);

        // Switching a toggle runs the handlers the scene bound to it; the loaded flags win over what they did.
        bool japanese = isJapanese;
        leftLangToggle.IsOn = japanese;
        isJapanese = japanese;
        bool unitLeft = isUnitLeft;
        leftUnitToggle.IsOn = unitLeft;
        isUnitLeft = unitLeft;
        ChangeUnitName(isUnitLeft);
    }

    /// <summary>Writes the state; a save store whose last write failed tries again at the end of this frame.</summary>
    public void SaveData()
    {
        CheckDailyBonus();
        RegisterNotification();
        SaveState();
    }

    /// <summary>
    /// Writes the state as it is, without the day's check or the reminders. Each purchase, claim and reward calls
    /// it, so that all it changed reaches the disk whole at the end of the frame; several in one frame cost one write.
    /// </summary>
    public void SaveState()
    {
        ISaveStore store = Scene.SaveStore;
        store.RetryAtNextFlush();
        store.Save("totalPoint", totalPoint);
        store.Save("questLevels", questLevels);
        store.Save("questPoints", questPoints);
        store.Save("beforeLogin", beforeLogin);
        store.Save("adSideDatetime", adSideDatetime);
        store.Save("diamondCount", diamondCount);
        store.Save("levels", levels);
        store.Save("skillDateTimes", skillDateTimes);
        store.Save("isUnitLeft", isUnitLeft);
        store.Save("IsJapanese", isJapanese);
        GameStatistics.Instance?.Save();
        store.Save("latestNow", Now);
    }

    /// <summary>
    /// The game's clock goes on from the latest moment the last run gave it, so a device clock set back while the
    /// game was closed grants nothing. A save from before "latestNow" was kept was written last at its "beforeLogin".
    /// A moment the clock will not resume from was written by a clock set far ahead: the skills and the side
    /// advert started by it would otherwise run for as long as it was ahead, so they count as not started.
    /// </summary>
    private void ResumeClock(ISaveStore store)
    {
        bool kept = true;
        if (store.HasKey("latestNow") && store.TryLoad("latestNow", out DateTime savedLatest))
            kept = Resume("latestNow", savedLatest);
        kept &= Resume("beforeLogin", beforeLogin);
        if (kept)
            return;
        DateTime now = Scene.Clock.Now;
        for (int i = 0; i < skillDateTimes.Length; i++)
        {
            if (skillDateTimes[i] > now)
                skillDateTimes[i] = DateTime.MinValue;
        }
        if (adSideDatetime > now)
            adSideDatetime = DateTime.MinValue;
    }

    private bool Resume(string key, DateTime moment)
    {
        if (Scene.Clock.ResumeFrom(moment))
            return true;
        DateTime device = Scene.Services.Clock.Now;
        Scene.Log.Write($"Save key \"{key}\" reads {moment:yyyy-MM-dd HH:mm:ss}, {(moment - device).TotalDays:F1} days after the device clock ({device:yyyy-MM-dd HH:mm:ss}): "
            + "taken for a clock once set wrong and discarded, so this start counts no time away");
        return false;
    }

    /// <summary>
    /// The shape built at creation wins: each of its entries takes the saved entry at the same place, or 0 where
    /// the saved rows are shorter or fewer. Saved entries beyond the shape are ignored.
    /// </summary>
    private static void MergeInto<T>(T[][] current, T[][] saved)
        where T : struct
    {
        for (int i = 0; i < current.Length; i++)
        {
            T[] row = current[i];
            T[] savedRow = i < saved.Length ? saved[i] : [];
            for (int j = 0; j < row.Length; j++)
                row[j] = j < savedRow.Length ? savedRow[j] : default;
        }
    }

    /// <summary>
    /// The saved skill times replace the array whole. Every skill button reads four entries, so a shorter array
    /// is completed with "never used" rather than left to crash the first frame.
    /// </summary>
    private DateTime[] SkillTimesFrom(DateTime[] saved)
    {
        if (saved.Length >= recastTimes.Length)
            return saved;
        Scene.Log.Write($"Save key \"skillDateTimes\" holds {saved.Length} skill times, expected {recastTimes.Length}; the missing skills count as never used");
        var completed = new DateTime[recastTimes.Length];
        Array.Fill(completed, DateTime.MinValue);
        saved.CopyTo(completed, 0);
        return completed;
    }
}
