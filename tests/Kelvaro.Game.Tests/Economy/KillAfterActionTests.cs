using System.Globalization;
using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;
using Kelvaro.Game.Tests.Panels;
using Kelvaro.Game.Tests.Services.Ads;
using Kelvaro.Game.Tests.Shop;

namespace Kelvaro.Game.Tests.Economy;

/// <summary>
/// Each purchase, claim and reward on the real scene on the file store, then the process killed: no quit, no
/// suspend, no autosave, only what the frames wrote. The game started again from the disk has every value the
/// game held after the action, and the action did change the values it names.
/// </summary>
public sealed class KillAfterActionTests : IDisposable
{
    private static readonly DateTime SavedAt = TestGame.DefaultStart.AddHours(-1);

    private static readonly Dictionary<string, (Action<ShopGame> Act, string[] Changes)> Actions = new()
    {
        ["buying a shop item"] = (shop => shop.Buy(ShopGame.Item("ChocolateMaterial")), ["SHOP_ChocolateMaterial", "diamondCount", "questPoints[1][8]", "statItemsBought"]),
        ["buying a tap level"] = (shop => PressRow(shop.Game, "Upgrades", Row(shop.Game, 0, 0)), ["levels[0][0]", "totalPoint"]),
        ["buying factory levels with Ctrl"] = (shop => BuyFactoriesWithControl(shop.Game), ["levels[2][0]", "totalPoint"]),
        ["claiming a daily quest"] = (shop => PressRow(shop.Game, "Quests", Quest(shop.Game, 0, 0).button), ["questLevels[0][0]", "diamondCount", "questPoints[0][6]", "statQuestsCleared"]),
        ["claiming a lifelong quest"] = (shop => PressRow(shop.Game, "Quests", Quest(shop.Game, 1, 2).button, "Lifelong Quests"), ["questLevels[1][2]", "diamondCount", "statQuestsCleared"]),
        ["taking the welcome-back income"] = (shop => shop.Game.Tap(shop.Game.Named("Collect")), ["totalPoint", "beforeLogin"]),
        ["the hour of tripled income"] = (shop => WatchSideAdvert(shop.Game, 0), ["adSideDatetime", "questPoints[1][6]", "statAdvertsWatched"]),
        ["the side button's points"] = (shop => WatchSideAdvert(shop.Game, 1), ["totalPoint", "statAdvertsWatched"]),
        ["the side button's diamonds"] = (shop => WatchSideAdvert(shop.Game, 2), ["diamondCount", "statAdvertsWatched"]),
        ["firing a skill"] = (shop => shop.Game.Tap(SkillPanel.Of(shop.Game).buttons[2]), ["skillDateTimes[2]", "questPoints[0][3]", "questPoints[1][4]"]),
        ["the advert that resets the recasts"] = (shop => ResetRecasts(shop.Game), ["skillDateTimes[3]", "questPoints[1][6]", "statAdvertsWatched"]),
    };

    private readonly TempFolder folder = new();
    private readonly MemoryLog storeLog = new();

    public static TheoryData<string> ActionNames => new(Actions.Keys);

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(ActionNames))]
    public void Every_value_the_game_held_after_the_action_is_on_disk_when_the_process_is_killed_right_after(string action)
    {
        WriteSave(welcomeBack: action.StartsWith("taking the welcome-back", StringComparison.Ordinal));
        var before = SnapshotOfDisk();
        var shop = new ShopGame(Store());
        shop.Game.AdsReady();

        var (act, changes) = Actions[action];
        act(shop);
        var after = Snapshot();

        foreach (string key in changes)
            Assert.True(before[key] != after[key], $"{action} left {key} at {before[key]}.");
        var restarted = SnapshotOfDisk();
        foreach (var (key, value) in after.Where(pair => pair.Value != before[pair.Key]))
            Assert.True(value == restarted[key], $"After {action} and a kill, {key} is {restarted[key]}, not {value}.");
    }

    private JsonFileSaveStore Store() => new(folder.Root, new ManualClock(TestGame.DefaultStart), storeLog);

    /// <summary>A game under way, an hour after its last save: points, diamonds, a skill bought, two quests to claim.</summary>
    private void WriteSave(bool welcomeBack)
    {
        var store = Store();
        store.Save("totalPoint", 1e12);
        store.Save("diamondCount", 500);
        // Factories earn only where the welcome-back income is wanted: income between a save and a kill is not the action's.
        store.Save("levels", new[] { new[] { 5 }, new[] { 0, 0, 1, 1 }, [welcomeBack ? 50 : 0, .. new int[20]], new int[20] });
        store.Save("questPoints", new[] { new double[] { 1, 0, 0, 0, 0, 0, 0 }, new double[] { 0, 0, 20000, 0, 0, 0, 0, 0, 0, 0 } });
        store.Save("beforeLogin", SavedAt);
        store.Save(PlayerChoices.IdleRewardKey, welcomeBack);
        store.Flush();
    }

    /// <summary>What a game started from the disk holds, before its first frame.</summary>
    private Dictionary<string, string> SnapshotOfDisk()
    {
        _ = new TestGame(Store());
        return Snapshot();
    }

    /// <summary>What the game holds of what it saves, entry by entry; the play time, which every frame moves, left out.</summary>
    private static Dictionary<string, string> Snapshot()
    {
        var idle = IdleManager.Instance;
        var stats = GameStatistics.Instance!;
        var values = new Dictionary<string, string>
        {
            ["totalPoint"] = Text(idle.totalPoint),
            ["diamondCount"] = Text(idle.diamondCount),
            ["beforeLogin"] = Text(idle.beforeLogin.Ticks),
            ["adSideDatetime"] = Text(idle.adSideDatetime.Ticks),
            ["statTaps"] = Text(stats.taps),
            ["statItemsBought"] = Text(stats.itemsBought),
            ["statQuestsCleared"] = Text(stats.questsCleared),
            ["statAdvertsWatched"] = Text(stats.advertsWatched),
            ["statPointsEarned"] = Text(stats.PointsEverEarned),
        };
        AddRows(values, "levels", idle.levels, Text);
        AddRows(values, "questLevels", idle.questLevels, Text);
        AddRows(values, "questPoints", idle.questPoints, Text);
        // The tap level's and the factories' counters follow the levels in every frame; the levels themselves are checked.
        values.Remove("questPoints[1][0]");
        values.Remove("questPoints[1][1]");
        for (int i = 0; i < idle.skillDateTimes.Length; i++)
            values[$"skillDateTimes[{i}]"] = Text(idle.skillDateTimes[i].Ticks);
        foreach (var item in ShopGame.AllItems)
            values["SHOP_" + item.IDString] = Text(item.shopState);
        return values;
    }

    private static void AddRows<T>(Dictionary<string, string> values, string key, T[][] rows, Func<T, string> text)
    {
        for (int x = 0; x < rows.Length; x++)
        {
            for (int y = 0; y < rows[x].Length; y++)
                values[$"{key}[{x}][{y}]"] = text(rows[x][y]);
        }
    }

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void BuyFactoriesWithControl(TestGame game)
    {
        game.Scene.Input.Modifiers = KeyModifiers.Control;
        PressRow(game, "Factories", Row(game, 2, 0));
    }

    private static void WatchSideAdvert(TestGame game, int id)
    {
        game.SideButtonsIn();
        game.Tap(game.SideButton(id));
        game.EndShow(AdCompletion.Completed);
        game.RunFrames(1);
    }

    private static void ResetRecasts(TestGame game)
    {
        game.Tap(SkillPanel.Of(game).buttons[3]);
        game.EndShow(AdCompletion.Completed);
        game.RunFrames(1);
    }

    private static QuestManager Quest(TestGame game, int x, int y) =>
        game.AllObjects.Select(o => o.Get<QuestManager>()).OfType<QuestManager>().Single(q => q.x == x && q.y == y);

    /// <summary>Opens the panel with its tab (and the list in it), scrolls the row's button into view and taps it.</summary>
    private static void PressRow(TestGame game, string panel, Selectable button, string? list = null)
    {
        game.Tap(game.Named(panel + "Tab"));
        if (list is not null)
            game.Tap(game.Named(list));
        game.Named(panel + "Panel").Require<ScrollView>().ScrollIntoView(button.Rect);
        game.Tap(button);
    }

    private static Button Row(TestGame game, int x, int y) =>
        game.AllObjects.Select(o => o.Get<LevelButton>()).OfType<LevelButton>().Single(r => r.x == x && r.y == y).button;
}
