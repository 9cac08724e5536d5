using System.Reflection;
using Kelvaro.Desktop.Ads;
using Kelvaro.Desktop.Audio;
using Kelvaro.Desktop.Platform;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Desktop;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Scenes;

if (OperatingSystem.IsWindows())
    WindowsConsole.AttachToParent();
var (options, error) = DesktopOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"Kelvaro: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"Kelvaro {typeof(DesktopOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion}");
    return 0;
}

string dataFolder = options.DataDir ?? DataFolder.Default(DesktopPlatforms.Current, Environment.GetEnvironmentVariable);
if (DataFolder.Problem(dataFolder) is { } problem)
{
    Console.Error.WriteLine($"Kelvaro: cannot keep the game in the data folder {dataFolder}: {problem}.");
    return 1;
}
string assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
var clock = new SystemClock();
using var log = new FileLog(dataFolder, Console.Error, clock);
var device = new DesktopDevice(DeviceLanguage.IsJapanese(Environment.GetEnvironmentVariable), log);
var store = new JsonFileSaveStore(dataFolder, clock, log) { ExportFolder = DocumentsFolder.Find(Environment.GetEnvironmentVariable, dataFolder) };
Action<ISaveStore> check = values => SaveDataCheck.Run(values, clock.Now);
if (options.Export is not null || options.Import is not null)
    return SaveFileCommands.Run(store, check, options);

if (DisplayCheck.ForThisMachine() is { } displayProblem)
{
    log.Write(displayProblem);
    return 1;
}

// The sound opens before the window, so that the scene, which needs the sound but no window, is built on
// another thread while the window opens: each takes a good part of the start.
var audio = new RaylibAudio(log);
// A load takes as long as a short network round trip would.
using var ads = new LocalAdService(TimeSpan.FromSeconds(1.5), options.AdsNoFill, log);
using var notifications = new FileNotificationService(dataFolder, log, new SystemdReminders(new SystemProcessRunner(), clock, log));
store.Saved += notifications.WriteIfChanged;
var services = new SceneServices(clock, store, device, log, audio, notifications, new JsonLinesAnalytics(dataFolder, clock, log), ads);
Scene BuildScene()
{
    var scene = new Scene(services);
    MainScene.Build(scene);
    return scene;
}
Task<Scene>? firstScene = Task.Run(BuildScene);
WindowHost host;
try
{
    host = new WindowHost(log, new WindowPlacementFile(dataFolder, log), audio);
}
catch (InvalidOperationException e)
{
    log.Write(e.Message);
    audio.Dispose();
    return 1;
}
using var closing = host;
using var signals = new QuitSignals(host.RequestQuit);
Scene StartScene()
{
    var scene = firstScene?.GetAwaiter().GetResult() ?? BuildScene();
    firstScene = null;
    scene.Load();
    return scene;
}

var stats = options.Stats ? new FrameStats(options.Frames ?? 0) : null;
try
{
    host.Run(StartScene, new PendingImport(store, check), assetsFolder, options, stats);
}
catch (ShaderLoadException e)
{
    log.Write(e.Message);
    return 1;
}
finally
{
    signals.GameEnded();
}
if (stats is not null)
    Console.WriteLine(stats.Summary());
return host.ScreenshotFailed ? 1 : 0;
