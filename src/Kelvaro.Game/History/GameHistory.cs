using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.History;

/// <summary>
/// Keeps the game's history: a sample of its numbers once a minute of play, one for the time away, and a mark for
/// each event worth seeing on a chart. Written to the history store with each sample and at quit, apart from the
/// save. A save file that carries a history (an exported save, imported) hands it over at the next start.
/// </summary>
public sealed class GameHistory : Script
{
    /// <summary>The key under which an exported save carries the history.</summary>
    public const string SaveKey = "history";

    public static GameHistory? Instance { get; private set; }

    private HistoryLog log = new();
    private DateTime nextSample;
    private double tapsAtLastSample;

    public HistoryLog Log => log;

    /// <summary>Seconds of the game's clock since 1970: the history's time axis.</summary>
    public double Now => ToTime(Scene.Clock.Now);

    public static double ToTime(DateTime moment) => (moment - DateTime.UnixEpoch).TotalSeconds;

    public override void OnCreate()
    {
        Instance = this;
        IHistoryStore store = Scene.Services.History;
        // An imported save brings its history along; it moves out of the save into the history's own file.
        double[][]? carried = Scene.SaveStore.HasKey(SaveKey) && Scene.SaveStore.TryLoad(SaveKey, out double[][] fromSave) ? fromSave : null;
        double[][]? rows = carried ?? store.Load();
        Scene.SaveStore.Delete(SaveKey);
        if (rows is null)
            return;
        var (loaded, problem) = HistoryLog.FromRows(rows);
        if (loaded is not null)
        {
            log = loaded;
            return;
        }
        Scene.Log.Write($"The history could not be used ({problem}); starting a new one.");
        if (carried is null)
            store.KeepAside(problem!);
    }

    public override void OnFirstFrame()
    {
        nextSample = Scene.Clock.Now.AddSeconds(HistoryLog.Minute);
        tapsAtLastSample = GameStatistics.Instance?.taps ?? 0;
    }

    public override void OnFrame()
    {
        if (Scene.Clock.Now < nextSample)
            return;
        nextSample = Scene.Clock.Now.AddSeconds(HistoryLog.Minute);
        double taps = GameStatistics.Instance?.taps ?? 0;
        Sample(taps - tapsAtLastSample);
        tapsAtLastSample = taps;
        Write();
    }

    public override void OnQuit() => Write();

    /// <summary>The time the game was away, as one sample of the income it was paid for it.</summary>
    public void RecordAway(double seconds, double points)
    {
        if (seconds > 0)
            log.Add(SampleNow(taps: 0) with { PerSecond = points / seconds });
    }

    public void Mark(HistoryEvent kind, int detail = 0) => log.Mark(new HistoryMark(Now, kind, detail));

    /// <summary>Puts the history in the save store for an export, which takes it out again once written.</summary>
    public void CarryIn(ISaveStore store) => store.Save(SaveKey, log.ToRows());

    private void Sample(double taps) => log.Add(SampleNow(taps));

    private HistorySample SampleNow(double taps)
    {
        var idle = IdleManager.Instance;
        return new HistorySample(Now, 1, idle.totalPoint, idle.TotalAutoPoint, idle.PointPerClick, taps, idle.diamondCount,
            GameStatistics.Instance?.fevers ?? 0);
    }

    private void Write() => Scene.Services.History.Save(log.ToRows());
}
