namespace Kelvaro.Engine.Services;

/// <summary>One local notification; the settings not given here stay at zero or empty.</summary>
public sealed record ScheduledNotification(
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTime FireTime,
    int Number);
