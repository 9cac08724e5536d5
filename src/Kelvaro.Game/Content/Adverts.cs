/*
 * Keeps the adverts as fixed data, so adding one means adding an entry to the array. Both texts of
 * an entry are Captions, and Caption.In picks the language.
 */
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Content;

/// <summary>The game's own adverts, played where there is no ad network: a picture, a headline and a line in each language.</summary>
public static class Adverts
{
    /// <summary>
    /// Title is a single line; Line holds its own \n and makes two lines in either language.
    /// </summary>
    public sealed record Advert(string Icon, Color Tint, Caption Title, Caption Line);

    /// <summary>
    /// Some texts repeat rules by hand: 300 taps and ten seconds from RainbowBonus, 12 hours from
    /// IdleRewards.maxSeconds (43200 / 3600).
    /// </summary>
    public static readonly Advert[] All =
    [
        new("crown", Color.FromBytes(255, 205, 60), new("王冠でゴージャスに！", "Crown your poop!"),
            new("ショップの「アクセ」で\n王冠をかぶせよう", "Find the crown under Wear\nin the shop.")),
        new("rainbow", Color.FromBytes(255, 120, 200), new("300回タップでフィーバー！", "Tap 300 times for a fever!"),
            new("フィーバーの10秒間は\nタップが3倍", "For ten seconds every tap\nis worth three.")),
        new("factory", Color.FromBytes(110, 200, 90), new("工場は休まない", "Factories never sleep"),
            new("閉じている間も\n最大12時間かせぎます", "They earn for up to 12 hours\nwhile you are away.")),
        new("gem-stone", Color.FromBytes(80, 200, 255), new("クエストでダイヤ", "Quests pay diamonds"),
            new("毎朝4時に\n新しいデイリークエスト", "New daily quests\nevery morning at 4:00.")),
        new("robot", Color.FromBytes(90, 170, 230), new("オートタップ", "Auto-tap"),
            new("スキルのロボットが\n代わりにタップします", "The robot skill\ntaps for you.")),
    ];
}
