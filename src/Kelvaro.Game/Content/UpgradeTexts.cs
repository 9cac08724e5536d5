namespace Kelvaro.Game.Content;

/// <summary>
/// The two lines of an upgrade row: its title with the level, and what the entry gives. The level, value and
/// amounts arrive already written; the English skill lines use the poop's name in lower case.
/// </summary>
internal static class UpgradeTexts
{
    public static string[] TapLevel(bool japanese, string unit, string level, string perTap) =>
        ["Lv." + level + " " + unit, perTap + unit + (japanese ? "/タップ" : "/Tap")];

    /// <param name="y">Skill 0, 1 or 2; the recast reset has no row of its own.</param>
    /// <param name="value">What the skill's current level gives, a whole number.</param>
    public static string[] Skill(int y, bool japanese, string unit, string level, string value)
    {
        string lower = unit.ToLowerInvariant();
        return (y, japanese) switch
        {
            (0, true) => ["Lv." + level + " " + unit + "製造機", value + "秒間自動でタップする"],
            (0, false) => ["Lv." + level + " " + unit + " Robots", "For " + value + " sec, auto tap."],
            (1, true) => ["Lv." + level + " " + unit + "大量発生", "タップ時の" + unit + "の" + value + "倍をすぐゲット"],
            (1, false) => ["Lv." + level + " So Many " + unit, "Receive x" + value + " of " + lower + " per tap instantly."],
            (2, true) => ["Lv." + level + " " + unit + "大増量", "300秒間すべての" + unit + "を" + value + "%に"],
            (2, false) => ["Lv." + level + " x3 " + unit, "For 300 sec, all " + lower + " increased to " + value + "%."],
            _ => throw new ArgumentOutOfRangeException(nameof(y), y, "Only skills 0 to 2 have texts"),
        };
    }

    /// <param name="title">The factory's animal and the poop's name.</param>
    /// <param name="perSecond">The factory's income, in the short form.</param>
    public static string[] Factory(bool japanese, string unit, string level, string title, string perSecond) =>
        ["Lv." + level + " " + title, japanese ? "自動で" + perSecond + unit + "/秒" : perSecond + unit + "/sec"];

    /// <summary>The same Japanese line in both languages.</summary>
    public static string[] FurtherLevel(string unit, string level) => [level + " 目", "すべての" + unit + "10 % アップ"];
}
