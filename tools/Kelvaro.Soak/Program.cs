using System.Globalization;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Kelvaro.Soak;
using Kelvaro.Testing;

// Steps the real main scene headless through a day of game time on a fake clock, with the upgrade panel open
// and every skill fired whenever it is ready (the auto-tap skill tapping the poop while it runs), and prints
// the scene's objects, routines, tweens and managed memory at each game hour, with the most of each seen at any
// game second of that hour. They must stay flat.
//   dotnet run -c Release --project tools/Kelvaro.Soak -- [HOURS] [FRAME_SECONDS]
double hours = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 24;
double frameSeconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0.05;

var log = new CountingLog();
// A fault in any script ends the soak with it. The sounds go nowhere: a recording of a day's sounds would grow.
var game = new HeadlessHost(MainScene.Build, new HostOptions
{
    Japanese = false,
    FrameSeconds = frameSeconds,
    Services = services => services with { Log = log, Audio = new SilentAudio() },
});
var scene = game.Scene;
Step();

var idle = IdleManager.Instance;
idle.levels[1] = [5, 5, 5, 1];
for (int y = 0; y < 10; y++)
    idle.levels[2][y] = 10;
var skills = Find<SkillManager>();
long autoTaps = 0;
skills.tapEvent.Bind(() => autoTaps++);
// The first tab opens the upgrade panel, whose 45 rows refresh every frame.
Find<FooterTabs>().Switch(0);

Console.WriteLine($"{hours} h of game time in frames of {frameSeconds} s");
Console.WriteLine("hour  objects (peak)  routines (peak)  tweens (peak)  managed KB  auto-taps  log lines");
var samples = new List<(int Objects, int Routines, int Tweens, long Bytes)>();
var peaks = new List<(int Objects, int Routines, int Tweens)>();
long framesPerHour = (long)Math.Round(3600 / frameSeconds);
long framesPerSecond = (long)Math.Round(1 / frameSeconds);
var wall = System.Diagnostics.Stopwatch.StartNew();
for (int hour = 0; hour <= hours; hour++)
{
    var peak = (Objects: 0, Routines: 0, Tweens: 0);
    for (long frame = 0; hour > 0 && frame < framesPerHour; frame++)
    {
        if (frame % framesPerSecond == 0)
        {
            FireReadySkills();
            peak = (Math.Max(peak.Objects, ObjectCount()), Math.Max(peak.Routines, scene.Routines.Count), Math.Max(peak.Tweens, scene.Tweens.Count));
        }
        Step();
    }
    long bytes = GC.GetTotalMemory(forceFullCollection: true);
    int objects = ObjectCount();
    samples.Add((objects, scene.Routines.Count, scene.Tweens.Count, bytes));
    peaks.Add(peak);
    Console.WriteLine($"{hour,4}  {objects,7} ({peak.Objects,4})  {scene.Routines.Count,8} ({peak.Routines,4})  {scene.Tweens.Count,6} ({peak.Tweens,4})  " +
        $"{bytes / 1024,10}  {autoTaps,9}  {log.Lines,9}");
}

// The first hour fills the caches a first use fills (glyph runs, pooled rows); from then on nothing may grow.
// Every hour after the first must look like the first: no count, at the hour or at its peak, above the first
// hour's peak, and less than 1 MB more managed memory.
var settled = samples.Skip(1).ToList();
var settledPeaks = peaks.Skip(1).ToList();
bool flat = settled.Count > 1
    && settled.All(s => s.Objects <= settledPeaks[0].Objects && s.Routines <= settledPeaks[0].Routines && s.Tweens <= settledPeaks[0].Tweens)
    && settledPeaks.All(p => p.Objects <= settledPeaks[0].Objects && p.Routines <= settledPeaks[0].Routines && p.Tweens <= settledPeaks[0].Tweens)
    && settled.Max(s => s.Bytes) - settled[0].Bytes < 1024 * 1024;
Console.WriteLine($"{(flat ? "flat" : "NOT FLAT")}: objects {Range(settled, s => s.Objects)} at the hours (peaks {Range(settledPeaks, p => p.Objects)}), " +
    $"routines {Range(settled, s => s.Routines)} (peaks {Range(settledPeaks, p => p.Routines)}), tweens {Range(settled, s => s.Tweens)} (peaks {Range(settledPeaks, p => p.Tweens)}), " +
    $"managed memory {settled[0].Bytes / 1024} KB at hour 1, {settled.Max(s => s.Bytes) / 1024} KB at most; {wall.Elapsed.TotalSeconds:F0} s of real time");
return flat ? 0 : 1;

static string Range<T>(List<T> list, Func<T, int> value) => $"{list.Min(value)}..{list.Max(value)}";

int ObjectCount() => game.AllObjects.Count();

void Step() => game.RunFrames(1);

void FireReadySkills()
{
    string[] recasts = idle.SkillRecastString;
    for (int i = 0; i < 3; i++)
    {
        if (recasts[i].Length == 0)
            skills.OnClick(i);
    }
}

T Find<T>()
    where T : Component =>
    game.AllObjects.Select(o => o.Get<T>()).First(found => found is not null)!;
