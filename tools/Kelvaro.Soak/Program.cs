using System.Globalization;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Kelvaro.Soak;

// Steps the real main scene headless through a day of game time on a fake clock, with the upgrade panel open
// and every skill fired whenever it is ready (the auto-tap skill tapping the poop while it runs), and prints
// the scene's objects, routines, tweens and managed memory each game hour. They must stay flat.
//   dotnet run -c Release --project tools/Kelvaro.Soak -- [HOURS] [FRAME_SECONDS]
double hours = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 24;
double frameSeconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0.05;

var clock = new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));
var log = new CountingLog();
var scene = new Scene(new SceneServices(clock, new MemorySaveStore(log), new FakeDevice(isJapanese: false), log,
    new SilentAudio(), new RecordingNotifications(), new RecordingAnalytics())) { Random = new Random(1234) };
int faults = 0;
scene.Faulted += e =>
{
    if (++faults <= 3)
        Console.Error.WriteLine($"fault: {e}");
};
MainScene.Build(scene);
scene.Load();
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
Console.WriteLine("hour  objects  routines  tweens  managed KB  auto-taps  log lines  faults");
var samples = new List<(int Objects, int Routines, int Tweens, long Bytes)>();
long framesPerHour = (long)Math.Round(3600 / frameSeconds);
long framesPerSecond = (long)Math.Round(1 / frameSeconds);
var wall = System.Diagnostics.Stopwatch.StartNew();
for (int hour = 0; hour <= hours; hour++)
{
    if (hour > 0)
    {
        for (long frame = 0; frame < framesPerHour; frame++)
        {
            if (frame % framesPerSecond == 0)
                FireReadySkills();
            Step();
        }
    }
    long bytes = GC.GetTotalMemory(forceFullCollection: true);
    int objects = scene.Roots.Sum(r => r.SelfAndDescendants().Count());
    samples.Add((objects, scene.Routines.Count, scene.Tweens.Count, bytes));
    Console.WriteLine($"{hour,4}  {objects,7}  {scene.Routines.Count,8}  {scene.Tweens.Count,6}  {bytes / 1024,10}  {autoTaps,9}  {log.Lines,9}  {faults,6}");
}

// The first hour fills the caches a first use fills (glyph runs, pooled rows); from then on nothing may grow.
var settled = samples.Skip(1).ToList();
bool flat = settled.Count > 1
    && settled.Max(s => s.Objects) == settled.Min(s => s.Objects)
    && settled[^1].Routines <= settled.Max(s => s.Routines) && settled.Max(s => s.Routines) - settled.Min(s => s.Routines) <= 2
    && settled.Max(s => s.Tweens) - settled.Min(s => s.Tweens) <= 8
    && settled[^1].Bytes - settled[0].Bytes < 1024 * 1024;
Console.WriteLine($"{(flat ? "flat" : "NOT FLAT")}: objects {Span(s => s.Objects)}, routines {Span(s => s.Routines)}, tweens {Span(s => s.Tweens)}, " +
    $"managed memory {settled[0].Bytes / 1024} KB at hour 1 and {settled[^1].Bytes / 1024} KB at the end; {faults} faults; {wall.Elapsed.TotalSeconds:F0} s of real time");
return flat && faults == 0 ? 0 : 1;

string Span(Func<(int Objects, int Routines, int Tweens, long Bytes), int> value) => $"{settled.Min(value)}..{settled.Max(value)}";

void Step()
{
    clock.Advance(frameSeconds);
    scene.Step(frameSeconds);
}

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
    scene.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.Get<T>()).First(found => found is not null)!;
