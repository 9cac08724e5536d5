using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Game.History;

namespace Kelvaro.Game.Economy;

/// <summary>
/// The player's lifetime counters, shown on the statistics page and written with every save of the game state.
/// A save from before the counters existed starts them at zero, with the first start dated to this one.
/// </summary>
public sealed class GameStatistics : Script
{
    public static GameStatistics? Instance { get; private set; }

    public double playSeconds;
    public double taps;
    public double bestPointPerSecond;
    public double fevers;
    public double giftsCaught;
    public double advertsWatched;
    public double questsCleared;
    public double itemsBought;
    public DateTime firstStart;

    /// <summary>The save keys of the counters.</summary>
    public static readonly string[] Keys =
    [
        "statPlaySeconds", "statTaps", "statPointsEarned", "statBestPointPerSecond", "statFevers", "statGiftsCaught",
        "statAdvertsWatched", "statQuestsCleared", "statItemsBought", "statFirstStart",
    ];

    // Points earned in earlier runs; this run's are the game state's grandTotalPoint, which starts at 0.
    private double pointsEarnedBefore;

    /// <summary>Every point ever added, spending not subtracted.</summary>
    public double PointsEverEarned => pointsEarnedBefore + IdleManager.Instance.grandTotalPoint;

    public override void OnCreate()
    {
        Instance = this;
        ISaveStore store = Scene.SaveStore;
        playSeconds = Load(store, "statPlaySeconds");
        taps = Load(store, "statTaps");
        pointsEarnedBefore = Load(store, "statPointsEarned");
        bestPointPerSecond = Load(store, "statBestPointPerSecond");
        fevers = Load(store, "statFevers");
        giftsCaught = Load(store, "statGiftsCaught");
        advertsWatched = Load(store, "statAdvertsWatched");
        questsCleared = Load(store, "statQuestsCleared");
        itemsBought = Load(store, "statItemsBought");
        firstStart = store.HasKey("statFirstStart") && store.TryLoad("statFirstStart", out DateTime saved) ? saved : Scene.Clock.Now;
    }

    public override void OnFrame()
    {
        playSeconds += Scene.Time.UnscaledDeltaTime;
        bestPointPerSecond = Math.Max(bestPointPerSecond, IdleManager.Instance.TotalAutoPoint);
    }

    public void CountTap() => taps++;

    // Each of these is also a mark on the history's charts.
    public void CountFever() => Count(ref fevers, HistoryEvent.Fever);

    public void CountGift() => Count(ref giftsCaught, HistoryEvent.Gift);

    public void CountAdvert() => Count(ref advertsWatched, HistoryEvent.Advert);

    public void CountQuest() => Count(ref questsCleared, HistoryEvent.Quest);

    public void CountItem() => Count(ref itemsBought, HistoryEvent.Item);

    private static void Count(ref double counter, HistoryEvent mark)
    {
        counter++;
        GameHistory.Instance?.Mark(mark);
    }

    /// <summary>Writes every counter; the game state's save calls it.</summary>
    public void Save()
    {
        ISaveStore store = Scene.SaveStore;
        store.Save("statPlaySeconds", playSeconds);
        store.Save("statTaps", taps);
        store.Save("statPointsEarned", PointsEverEarned);
        store.Save("statBestPointPerSecond", bestPointPerSecond);
        store.Save("statFevers", fevers);
        store.Save("statGiftsCaught", giftsCaught);
        store.Save("statAdvertsWatched", advertsWatched);
        store.Save("statQuestsCleared", questsCleared);
        store.Save("statItemsBought", itemsBought);
        store.Save("statFirstStart", firstStart);
    }

    // A counter edited to something no count can be starts again from zero rather than showing nonsense.
    private static double Load(ISaveStore store, string key) =>
        store.HasKey(key) && store.TryLoad(key, out double value) && double.IsFinite(value) && value >= 0 ? value : 0;
}
