using System.Runtime.InteropServices;
using Kelvaro.Desktop.Ads;
using Kelvaro.Desktop.Platform;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Desktop;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Scenes;

var (options, error) = DesktopOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"Kelvaro: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

string dataFolder = options.DataDir ?? DataFolder.Default(Environment.GetEnvironmentVariable);
string assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
using var log = new FileLog(dataFolder, Console.Error);
var clock = new SystemClock();
var device = new DesktopDevice(DeviceLanguage.IsJapanese(Environment.GetEnvironmentVariable), log);
var store = new JsonFileSaveStore(dataFolder, clock, log) { ExportFolder = DocumentsFolder.Find(Environment.GetEnvironmentVariable, dataFolder) };
Action<ISaveStore> check = values => SaveDataCheck.Run(values, clock.Now);
if (options.Export is not null || options.Import is not null)
    return SaveFileCommands.Run(store, check, options);

WindowHost host;
try
{
    host = new WindowHost(log, new WindowPlacementFile(dataFolder, log));
}
catch (InvalidOperationException e)
{
    log.Write(e.Message);
    return 1;
}
using var closing = host;
using var cancel = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
{
    signal.Cancel = true;
    host.RequestQuit();
});
Console.CancelKeyPress += (_, press) =>
{
    press.Cancel = true;
    host.RequestQuit();
};

// A load takes as long as a short network round trip would.
using var ads = new LocalAdService(TimeSpan.FromSeconds(1.5), options.AdsNoFill, log);
using var notifications = new FileNotificationService(dataFolder, log, new SystemdReminders(new SystemProcessRunner(), clock, log));
store.Saved += notifications.WriteIfChanged;
var services = new SceneServices(clock, store, device, log, host.Audio, notifications, new JsonLinesAnalytics(dataFolder, clock, log), ads);
Scene StartScene()
{
    var scene = new Scene(services);
    MainScene.Build(scene);
    scene.Load();
    return scene;
}

var stats = options.Stats ? new FrameStats() : null;
try
{
    host.Run(StartScene, new PendingImport(store, check), assetsFolder, options, stats);
}
catch (ShaderLoadException e)
{
    log.Write(e.Message);
    return 1;
}
if (stats is not null)
    Console.WriteLine(stats.Summary());
return 0;
