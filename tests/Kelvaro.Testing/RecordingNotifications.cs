using Kelvaro.Engine.Services;

namespace Kelvaro.Testing;

/// <summary>A notification service that keeps its pending schedule in memory, for tests.</summary>
public sealed class RecordingNotifications : INotificationService
{
    private int nextId = 1;

    public List<NotificationChannel> Channels { get; } = [];

    public List<(ScheduledNotification Notification, string ChannelId)> Pending { get; } = [];

    /// <summary>Whether the fake device can show reminders to the player; it cannot unless a test says so.</summary>
    public bool CanReachPlayer { get; set; }

    /// <summary>Whether the game asked for the reminders to reach the player, and the device could.</summary>
    public bool ReachesPlayer { get; private set; }

    public void CancelAllScheduled() => Pending.Clear();

    public void CancelAll() => Pending.Clear();

    public void RegisterChannel(NotificationChannel channel)
    {
        Channels.RemoveAll(c => c.Id == channel.Id);
        Channels.Add(channel);
    }

    public int Schedule(ScheduledNotification notification, string channelId)
    {
        Pending.Add((notification, channelId));
        return nextId++;
    }

    public bool ReachPlayer(bool on) => ReachesPlayer = on && CanReachPlayer;
}
