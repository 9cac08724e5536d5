using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Filters;
using Kelvaro.Game.History;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Economy;

/// <summary>
/// Looks at every key of the save before any script loads from it. A key of the wrong type, a number that is
/// not finite, a negative count, or a skill or advert time later than the save itself is damage: the store
/// drops the key, so its reader takes its value at creation, and keeps the file as loaded aside. The first
/// script of the scene, so that its creation hook runs before all others.
/// </summary>
public sealed class SaveDataCheck : Script
{
    /// <summary>Keys the game does not know (from another version, or edited in) are kept while together they stay this small.</summary>
    public const long UnknownKeysBudget = 64 * 1024;

    private static readonly string[] Flags = ["isUnitLeft", "IsJapanese", "isSEOn", "isBGMOn"];

    /// <summary>Every key the game itself writes, besides the shop's: none of them counts against the budget for unknown keys.</summary>
    private static readonly HashSet<string> KnownKeys =
    [
        "totalPoint", "diamondCount", "levels", "questLevels", "questPoints", "beforeLogin", "adSideDatetime", "skillDateTimes",
        "latestNow", .. Flags, .. GameStatistics.Keys, PlayerChoices.NotationKey, PlayerChoices.IdleRewardKey, PlayerChoices.RemindersKey,
        ScreenFilterChoice.SaveKey, MotionSettings.SaveKey, TextSizeChoice.SaveKey, GameHistory.SaveKey,
    ];

    public override void OnCreate() => Run(Scene.SaveStore, Scene.Clock.Now);

    /// <param name="now">What "later than the save" means when the save does not say when it was made.</param>
    public static void Run(ISaveStore store, DateTime now)
    {
        DateTime savedAt = store.HasKey("beforeLogin") && store.TryLoad("beforeLogin", out DateTime login) && login != DateTime.MinValue ? login : now;
        // A purchase's save leaves the day's check where it was; the game's clock at the write says when it was made.
        if (store.HasKey("latestNow") && store.TryLoad("latestNow", out DateTime written) && written > savedAt)
            savedAt = written;

        if (store.HasKey("totalPoint") && store.TryLoad("totalPoint", out double points) && !IsCount(points))
            store.MarkDamaged("totalPoint", $"{points} is not a number of points");
        if (store.HasKey("diamondCount") && store.TryLoad("diamondCount", out int diamonds) && diamonds < 0)
            store.MarkDamaged("diamondCount", $"{diamonds} diamonds");
        foreach (string key in (string[])["levels", "questLevels"])
        {
            if (store.HasKey(key) && store.TryLoad(key, out int[][] rows) && rows.Any(row => row.Any(n => n < 0)))
                store.MarkDamaged(key, "a negative count");
        }
        if (store.HasKey("questPoints") && store.TryLoad("questPoints", out double[][] progress) && !progress.All(row => row.All(IsCount)))
            store.MarkDamaged("questPoints", "a negative or non-finite count");
        if (store.HasKey("adSideDatetime") && store.TryLoad("adSideDatetime", out DateTime adSide) && adSide > savedAt)
            store.MarkDamaged("adSideDatetime", $"{adSide:O} is later than the save, {savedAt:O}");
        if (store.HasKey("skillDateTimes") && store.TryLoad("skillDateTimes", out DateTime[] skills) && skills.Any(s => s > savedAt))
            store.MarkDamaged("skillDateTimes", $"a skill time later than the save, {savedAt:O}");
        foreach (string key in Flags)
        {
            if (store.HasKey(key))
                _ = store.TryLoad(key, out bool _);
        }

        long unknownBytes = 0;
        foreach (string key in store.Keys)
        {
            if (key.StartsWith("SHOP_", StringComparison.Ordinal))
                _ = store.TryLoad(key, out int _);
            else if (!IsKnown(key) && (unknownBytes += store.SizeOf(key)) > UnknownKeysBudget)
                store.MarkDamaged(key, $"an unknown key past the {UnknownKeysBudget / 1024} KB kept for unknown keys");
        }
    }

    private static bool IsCount(double value) => double.IsFinite(value) && value >= 0;

    private static bool IsKnown(string key) => KnownKeys.Contains(key);
}
