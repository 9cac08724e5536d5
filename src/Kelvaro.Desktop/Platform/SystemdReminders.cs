using System.Globalization;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Shows the reminders on a desktop with a per-user systemd and a notifier: each one is a transient timer of the
/// user's systemd that runs notify-send when it falls due, so it fires whether or not the game still runs.
/// </summary>
public sealed class SystemdReminders(IProcessRunner runner, IClock clock, ILog log)
{
    public const string UnitPrefix = "kelvaro-reminder-";

    private bool? available;

    /// <summary>Both programs are on PATH and the user's systemd answers; asked once per run.</summary>
    public bool IsAvailable => available ??=
        runner.IsOnPath("systemd-run") && runner.IsOnPath("notify-send") && runner.IsOnPath("systemctl")
        && runner.Run("systemctl", ["--user", "show", "--property=Version"]) == 0;

    /// <summary>Puts <paramref name="reminders"/> in place of the timers set before; those already due are left out.</summary>
    public void Replace(IReadOnlyList<ScheduledNotification> reminders)
    {
        Cancel();
        var now = clock.Now;
        for (int i = 0; i < reminders.Count; i++)
        {
            var reminder = reminders[i];
            double seconds = Math.Ceiling((reminder.FireTime - now).TotalSeconds);
            if (seconds < 1)
                continue;
            string unit = UnitPrefix + (i + 1);
            // "--collect" lets systemd forget a unit whose notifier failed, so its name is free for the next save;
            // "--" keeps a title that starts with a dash from being read as an option.
            int exit = runner.Run("systemd-run",
            [
                "--user", "--collect", "--on-active=" + ((long)seconds).ToString(CultureInfo.InvariantCulture), $"--unit={unit}",
                "notify-send", "--app-name=Kelvaro", "--", reminder.Title, reminder.Text,
            ]);
            if (exit != 0)
                log.Write($"Could not schedule the reminder {unit} with systemd-run (exit code {exit}).");
        }
    }

    /// <summary>Stops every reminder timer of the game.</summary>
    public void Cancel() => runner.Run("systemctl", ["--user", "stop", UnitPrefix + "*.timer"]);
}
