using Kelvaro.Engine.Saving;
using Kelvaro.Game.Scenes;

namespace Kelvaro.Game.Tests;

/// <summary>The real main scene on the headless host.</summary>
public sealed class TestGame(ISaveStore? store = null, bool japanese = true, DateTime? start = null, ManualClock? clock = null)
    : HeadlessHost(MainScene.Build, new HostOptions { Store = store, Japanese = japanese, Clock = clock ?? new ManualClock(start ?? DefaultStart) })
{
    public const double FrameSeconds = DefaultFrameSeconds;

    /// <summary>Where an asset path of the game lies in the repository.</summary>
    public static string AssetFile(string path)
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(directory.FullName, "Kelvaro.slnx")))
            directory = directory.Parent!;
        return Path.Combine(directory.FullName, "assets", path);
    }
}
