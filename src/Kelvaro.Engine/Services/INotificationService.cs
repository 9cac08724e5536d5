namespace Kelvaro.Engine.Services;

/// <summary>Local notifications scheduled on the device, shown at their time whether or not the game runs.</summary>
public interface INotificationService
{
    /// <summary>Cancels every scheduled notification of the app.</summary>
    void CancelAllScheduled();

    /// <summary>Cancels every notification of the app, scheduled and displayed.</summary>
    void CancelAll();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a channel and returns its identifier.</summary>
    int Schedule(ScheduledNotification notification, string channelId);
}
