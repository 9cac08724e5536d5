using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Core;

/// <summary>The platform services a scene hands to its scripts; tests pass fakes.</summary>
public sealed record SceneServices(
    IClock Clock,
    ISaveStore SaveStore,
    IDevice Device,
    ILog Log,
    Audio.IAudioService Audio,
    INotificationService Notifications,
    IAnalytics Analytics,
    IAdService Ads)
{
    /// <summary>The game's history over time, kept apart from the save; in memory unless the host keeps a file.</summary>
    public IHistoryStore History { get; init; } = new MemoryHistoryStore();
}
