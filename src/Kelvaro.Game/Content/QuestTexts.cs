namespace Kelvaro.Game.Content;

/// <summary>
/// The two-line texts of the quests, title before the line break and task after it. The spaces inside the
/// pieces belong to the texts, including those right before a line break. A count in a daily task is the
/// quest's target, so the fever quest asks for the three fevers that clear it.
/// </summary>
internal static class QuestTexts
{
    public static string Daily(int y, bool japanese, string unit) => (y, japanese) switch
    {
        (0, true) => "起動する\n今日このアプリを起動",
        (0, false) => "Play\nPlay the game today",
        (1, true) => "タップしよう\nタップを1000回",
        (1, false) => "Tap!\nTap 1000 times",
        (2, true) => "金の" + unit + "\n金の" + unit + "を10回タップ",
        (2, false) => "Golden " + unit + "\nTap Golden " + unit + " 10 times",
        (3, true) => "スキル発動！\nスキルを5回",
        (3, false) => "Skill Usage\nUse Skill 5 times",
        (4, true) => "ゲーマー\nこのアプリを10分プレイ",
        (4, false) => "Gamer\nPlay the game for 10 min.",
        (5, true) => "お祭り騒ぎ\n3回フィーバーモードに",
        (5, false) => "Fever!\nEnter Fever mode 3 times",
        (6, true) => "素晴らしい！\nデイリークエストをすべてクリア",
        (6, false) => "Great!\nComplete all daily quests",
        _ => "",
    };

    /// <param name="level">The quest's level, written before the title.</param>
    /// <param name="target">The quest's current target, already written as a whole number.</param>
    public static string Lifelong(int y, bool japanese, string unit, string level, string target)
    {
        string? rest = (y, japanese) switch
        {
            (0, true) => " " + unit + "強化 \n" + unit + "レベル" + target,
            (0, false) => " " + unit + " Level\nReach " + unit + " Lv. " + target,
            (1, true) => " 自動化\nオート" + unit + target + "種類",
            (1, false) => " Automation\nBuy new Total Auto " + unit + " " + target + " times",
            (2, true) => " タップの神\nタップ合計" + target + "回",
            (2, false) => " Tap Master \nTap " + target + " times",
            (3, true) => " 金の" + unit + "神\n金の" + unit + "を" + target + "回タップ",
            (3, false) => " Golden " + unit + " Master\nTap Golden " + unit + " " + target + " times",
            (4, true) => " スキルの神\nスキルを" + target + "回使用",
            (4, false) => " Skill Master\nUse Skill " + target + " times",
            (5, true) => " お祭りの神\n" + target + "回フィーバーモードにする",
            (5, false) => " Fever Master \nEnter Fever mode " + target + " times",
            (6, true) => " 広告の神\n広告を" + target + "回見る",
            (6, false) => " Ad Master\nWatch " + target + " Ads",
            (7, true) => " 神ゲーマー\nこのアプリを" + target + "日起動",
            (7, false) => " " + unit + " Master\nPlay for " + target + " days",
            (8, true) => " 着せ替えマスター\nきせかえを" + target + "個ゲット",
            (8, false) => " Material Master\nBuy Materials " + target + " times",
            (9, true) => " おしゃれマスター\nアクセサリーを" + target + "個ゲット",
            (9, false) => " Accessory Master\nBuy Accessories " + target + " times",
            _ => null,
        };
        return rest is null ? "" : "Lv." + level + rest;
    }
}
