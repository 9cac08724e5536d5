using System.Globalization;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    /// <summary>Per skill button: empty when the skill can fire, else why not (locked, running, or the countdown).</summary>
    public string[] SkillRecastString
    {
        get
        {
            bool[] running = IsUsingSkill;
            var texts = new string[4];
            for (int i = 0; i < texts.Length; i++)
            {
                double elapsed = (Now - skillDateTimes[i]).TotalSeconds;
                string text = "";
                if (elapsed < recastTimes[i])
                {
                    int remaining = (int)(recastTimes[i] - elapsed);
                    text = (remaining / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (remaining % 60).ToString("00", CultureInfo.InvariantCulture);
                }
                if (running[i])
                    text = isJapanese ? "発動中" : "Using";
                if (levels[1][i] == 0)
                    text = isJapanese ? "未開放" : "Lock";
                texts[i] = text;
            }
            return texts;
        }
    }

    /// <summary>The skill fires now: its active period and its recast start.</summary>
    public void UseSkill(int id)
    {
        if (id < skillDateTimes.Length)
            skillDateTimes[id] = Now;
    }

    /// <summary>Ends the recasts (and any running period) of skills 0 to 2 and starts the recast of skill 3.</summary>
    public void ResetSkill()
    {
        skillDateTimes[0] = DateTime.MinValue;
        skillDateTimes[1] = DateTime.MinValue;
        skillDateTimes[2] = DateTime.MinValue;
        skillDateTimes[3] = Now;
    }
}
