using System.Runtime.InteropServices;
using Kelvaro.Desktop;
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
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
var clock = new SystemClock();
using var log = new FileLog(dataFolder, Console.Error, clock);
var device = new DesktopDevice(DeviceLanguage.IsJapanese(Environment.GetEnvironmentVariable), log);

WindowHost host;
try
{
    host = new WindowHost(log);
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

var services = new SceneServices(
    clock,
    new JsonFileSaveStore(dataFolder, log),
    device,
    log,
    host.Audio,
    new FileNotificationService(dataFolder, log),
    new JsonLinesAnalytics(dataFolder, clock, log));
var scene = new Scene(services);
MainScene.Build(scene);
scene.Load();

var stats = options.Stats ? new FrameStats() : null;
host.Run(scene, assetsFolder, options, stats);
if (stats is not null)
    Console.WriteLine(stats.Summary());
return 0;
