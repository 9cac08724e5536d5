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
    return StandardOutput.WriteLine(DesktopOptions.Usage) ? 0 : 1;
}
if (options.Version)
{
    return StandardOutput.WriteLine($"Kelvaro {typeof(DesktopOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion}") ? 0 : 1;
}

string dataFolder = options.DataDir ?? DataFolder.Default(DesktopPlatforms.Current, Environment.GetEnvironmentVariable);
var clock = new SystemClock();
// One game per data folder: a copy started where one runs leaves every file there alone.
using var gameLock = GameLock.Claim(dataFolder, clock);
if (gameLock.HeldElsewhere)
    return SecondCopy.Run(dataFolder, options);
if ((DataFolder.Problem(dataFolder) ?? gameLock.Problem) is { } problem)
{
    Console.Error.WriteLine($"Kelvaro: cannot keep the game in the data folder {dataFolder}: {problem}.");
    return 1;
}
string assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
X11ComposeTable.Empty();
// Asking the display loads its OpenGL driver, a good part of the start, so it is asked while the save loads.
var displayCheck = options.Export is null && options.Import is null ? Task.Run(DisplayCheck.ForThisMachine) : null;
using var log = new FileLog(dataFolder, Console.Error, clock);
gameLock.Report(log);
var device = new DesktopDevice(DeviceLanguage.IsJapanese(Environment.GetEnvironmentVariable), log);
var store = new JsonFileSaveStore(dataFolder, clock, log) { ExportFolder = DocumentsFolder.Find(Environment.GetEnvironmentVariable, dataFolder) };
Action<ISaveStore> check = values => SaveDataCheck.Run(values, clock.Now);
var history = new FileHistoryStore(dataFolder, clock, log);
if (options.Export is not null || options.Import is not null)
    return SaveFileCommands.Run(store, history, check, options, Console.Out, Console.Error);

if (displayCheck?.Result is { } displayProblem)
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
using var analytics = new JsonLinesAnalytics(dataFolder, clock, log);
var services = new SceneServices(clock, store, device, log, audio, notifications, analytics, ads) { History = history };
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
using var frontRequests = new FrontRequests(dataFolder, host.BringToFront, log);
X11ConnectionLoss.OnLoss(() =>
{
    log.Write("Lost the connection to the X display; saving before the game ends.");
    host.QuitScene();
    _ = QuitStatus();
});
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
if (QuitStatus() != 0)
    return 1;
if (stats is not null && !StandardOutput.WriteLine(stats.Summary()))
    return 1;
return host.ScreenshotFailed ? 1 : 0;

// 1, with a line saying so, when the game's last save did not reach the disk.
int QuitStatus()
{
    if (store.Failure is not { } failure)
        return 0;
    log.Write($"Quit without saving: the last save could not be written ({failure.Detail}).");
    return 1;
}
