namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    // The countdowns are read every frame and change once a second.
    private readonly CountdownText[] recastTexts = [new(), new(), new(), new()];

    /// <summary>Per skill button: empty when the skill can fire, else why not (locked, running, or the countdown).</summary>
    public string[] SkillRecastString
    {
        get
        {
            var texts = new string[4];
            for (int i = 0; i < texts.Length; i++)
                texts[i] = SkillRecastStringOf(i);
            return texts;
        }
    }

    /// <summary>Entry <paramref name="i"/> of <see cref="SkillRecastString"/>, without building the array.</summary>
    public string SkillRecastStringOf(int i)
    {
        if (levels[1][i] == 0)
            return isJapanese ? "未開放" : "Lock";
        if (IsSkillRunning(i))
            return isJapanese ? "発動中" : "Using";
        double elapsed = (Now - skillDateTimes[i]).TotalSeconds;
        if (!(elapsed < recastTimes[i]))
            return "";
        int remaining = (int)(recastTimes[i] - elapsed);
        return recastTexts[i].Of(remaining);
    }

    /// <summary>The skill fires now: its active period and its recast start.</summary>
    public void UseSkill(int id)
    {
        if (id < skillDateTimes.Length)
            skillDateTimes[id] = Now;
    }

    /// <summary>Ends the recasts (and any running period) of skills 0 to 2 and starts the recast of skill 3; saves at once, as an advert's reward.</summary>
    public void ResetSkill()
    {
        skillDateTimes[0] = DateTime.MinValue;
        skillDateTimes[1] = DateTime.MinValue;
        skillDateTimes[2] = DateTime.MinValue;
        skillDateTimes[3] = Now;
        SaveState();
    }
}
