namespace Kelvaro.Engine.Services;

/// <summary>A channel the notifications are posted on; importance 4 is high, visibility 0 private.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    string Group = "",
    bool BypassDoNotDisturb = false,
    bool ShowBadge = false,
    bool Lights = false,
    bool Vibration = false,
    long[]? VibrationPattern = null,
    int LockScreenVisibility = 0);
