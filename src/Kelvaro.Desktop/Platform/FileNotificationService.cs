using System.Globalization;
using System.Text.Json;
using Kelvaro.Engine.Files;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The desktop's reminders: the pending schedule lives in <c>notifications.json</c> in the data folder, so it
/// outlasts the game. The game replaces the whole schedule in every save, one reminder at a time, so the file is
/// written once, whole and atomically, after the save reached the disk (<see cref="WriteIfChanged"/>): a game
/// killed midway leaves the old schedule of the old save. Channels are kept for the run only. While the player
/// has asked for it and the desktop can, the schedule also goes to the desktop's own timers after each write,
/// off the game's thread, since that starts a program per reminder.
/// </summary>
public sealed class FileNotificationService : INotificationService, IDisposable
{
    private static readonly TimeSpan LastWorkPatience = TimeSpan.FromSeconds(15);

    private readonly string path;
    private readonly ILog log;
    private readonly SystemdReminders? desktop;
    private Task desktopWork = Task.CompletedTask;
    private bool reachingPlayer;
    private readonly List<(ScheduledNotification Notification, string ChannelId)> pending;
    private readonly List<NotificationChannel> channels = [];
    private int nextId = 1;
    private bool changed;

    /// <summary>Picks up the schedule a previous run left in <paramref name="folder"/>.</summary>
    /// <param name="desktop">The desktop's timers, or null where the game has none to use.</param>
    public FileNotificationService(string folder, ILog log, SystemdReminders? desktop = null)
    {
        path = Path.Combine(folder, "notifications.json");
        this.log = log;
        this.desktop = desktop;
        pending = ReadSchedule();
    }

    public IReadOnlyList<(ScheduledNotification Notification, string ChannelId)> Pending => pending;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    public void CancelAllScheduled() => Clear();

    // The desktop shows nothing on its own, so nothing displayed is left to cancel beyond the schedule.
    public void CancelAll() => Clear();

    public void RegisterChannel(NotificationChannel channel)
    {
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
    }

    public int Schedule(ScheduledNotification notification, string channelId)
    {
        pending.Add((notification, channelId));
        changed = true;
        return nextId++;
    }

    public bool ReachPlayer(bool on)
    {
        if (!on || desktop is null || !desktop.IsAvailable)
        {
            if (reachingPlayer)
                OnDesktop(d => d.Cancel());
            reachingPlayer = false;
            return false;
        }
        reachingPlayer = true;
        ToDesktop();
        return true;
    }

    /// <summary>Waits a little for the desktop's timers to be set: the last save's reminders are the ones that count.</summary>
    public void Dispose() => desktopWork.Wait(LastWorkPatience);

    /// <summary>Writes the schedule when it changed since the last write; the host calls it after each save.</summary>
    public void WriteIfChanged()
    {
        if (!changed)
            return;
        if (reachingPlayer)
            ToDesktop();
        try
        {
            var bytes = new MemoryStream();
            using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
                Write(writer);
            AtomicFile.Write(path, bytes.ToArray());
            changed = false;
        }
        catch (Exception e)
        {
            log.Write($"Could not write the reminders file \"{path}\" ({e.Message}); it is written again after the next save.");
        }
    }

    private void ToDesktop()
    {
        ScheduledNotification[] reminders = [.. pending.Select(p => p.Notification)];
        OnDesktop(d => d.Replace(reminders));
    }

    // One job after another, so that a cancel never overtakes the schedule it should remove.
    private void OnDesktop(Action<SystemdReminders> job)
    {
        var timers = desktop!;
        desktopWork = desktopWork.ContinueWith(_ =>
        {
            try
            {
                job(timers);
            }
            catch (Exception e)
            {
                log.Write($"Could not set the desktop's reminder timers ({e.Message}).");
            }
        }, TaskScheduler.Default);
    }

    private void Clear()
    {
        if (pending.Count == 0)
            return;
        pending.Clear();
        changed = true;
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("pending");
        foreach (var (notification, channelId) in pending)
        {
            writer.WriteStartObject();
            writer.WriteString("title", notification.Title);
            writer.WriteString("text", notification.Text);
            writer.WriteString("smallIcon", notification.SmallIcon);
            writer.WriteString("largeIcon", notification.LargeIcon);
            writer.WriteString("fireTime", notification.FireTime.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteNumber("number", notification.Number);
            writer.WriteString("channel", channelId);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private List<(ScheduledNotification, string)> ReadSchedule()
    {
        if (!Path.Exists(path))
            return [];
        try
        {
            using var stream = RegularFile.OpenRead(path);
            using var document = JsonDocument.Parse(stream);
            var schedule = new List<(ScheduledNotification, string)>();
            foreach (var entry in document.RootElement.GetProperty("pending").EnumerateArray())
                schedule.Add(Read(entry));
            return schedule;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Reminders are rebuilt whole at the next save, so an unreadable file only costs the old schedule.
            log.Write($"Could not read the reminders file \"{path}\" ({e.Message}); starting with no pending reminders.");
            return [];
        }
    }

    private static (ScheduledNotification, string) Read(JsonElement entry)
    {
        var notification = new ScheduledNotification(
            Text(entry, "title"),
            Text(entry, "text"),
            Text(entry, "smallIcon"),
            Text(entry, "largeIcon"),
            DateTime.ParseExact(Text(entry, "fireTime"), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            entry.GetProperty("number").GetInt32());
        return (notification, Text(entry, "channel"));
    }

    private static string Text(JsonElement entry, string name) =>
        entry.GetProperty(name).GetString() ?? throw new FormatException($"\"{name}\" is null");
}
