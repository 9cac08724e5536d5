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

    /// <summary>
    /// Makes the scheduled notifications reach the player outside the game, or stops them doing so. Returns
    /// whether they reach the player now: false where the device offers no way to show them.
    /// </summary>
    bool ReachPlayer(bool on) => false;
}
