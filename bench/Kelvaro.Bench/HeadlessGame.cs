using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Scenes;

namespace Kelvaro.Bench;

/// <summary>The real main scene with in-memory stand-ins for every device service, loaded and ready to step.</summary>
internal static class HeadlessGame
{
    public static readonly DateTime Start = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Local);

    public static Scene Load(ManualClock clock)
    {
        var log = new MemoryLog();
        var services = new SceneServices(clock, new MemorySaveStore(log), new FakeDevice(), log, new RecordingAudio(), new RecordingNotifications(), new RecordingAnalytics(), new RecordingAds());
        var scene = new Scene(services) { Random = new Random(1234) };
        MainScene.Build(scene);
        scene.Load();
        return scene;
    }
}
