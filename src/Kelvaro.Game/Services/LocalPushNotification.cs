using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;

namespace Kelvaro.Game.Services;

/// <summary>The device's local notifications in the four calls the game makes; it keeps nothing itself.</summary>
public static class LocalPushNotification
{
    private const int HighImportance = 4;

    /// <summary>Leaves nothing of the app pending or on display.</summary>
    public static void AllClear(Scene scene)
    {
        scene.Notifications.CancelAllScheduled();
        scene.Notifications.CancelAll();
    }

    public static void RegisterChannel(Scene scene, string channelId, string title, string description) =>
        scene.Notifications.RegisterChannel(new NotificationChannel(channelId, title, description, HighImportance));

    /// <param name="elapsedTime">Seconds from now until the notification is shown.</param>
    public static void AddSchedule(Scene scene, string title, string message, int badgeCount, int elapsedTime, string channelId) =>
        SetAndroidNotification(scene, title, message, badgeCount, elapsedTime, channelId);

    // The device fires reminders by its own clock, so they count from its now, not the game's.
    private static void SetAndroidNotification(Scene scene, string title, string message, int badgeCount, int elapsedTime, string channelId)
    {
        var notification = new ScheduledNotification(title, message, "icon_small", "icon_large", scene.Services.Clock.Now.AddSeconds(elapsedTime), badgeCount);
        _ = scene.Notifications.Schedule(notification, channelId);
    }
}
