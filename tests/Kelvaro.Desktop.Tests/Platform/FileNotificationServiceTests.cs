/*
 * Checks that the reminder schedule kept by FileNotificationService survives in
 * notifications.json. The tests schedule or cancel in memory, call WriteIfChanged, then open a
 * second service on the same folder to see what really reached the disk. Two of them run the real
 * main scene through StartGame, where the store's Saved event does the writing, so the order of
 * save and reminders is covered too.
 */
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Scenes;

namespace Kelvaro.Desktop.Tests.Platform;

public sealed class FileNotificationServiceTests : IDisposable
{
    private static readonly DateTime start = HeadlessHost.DefaultStart;

    private readonly TempFolder temp = new();
    private readonly MemoryLog log = new();

    private string Folder => temp.Root;

    private string FilePath => temp["notifications.json"];

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_schedule_outlasts_the_game_exactly()
    {
        var service = new FileNotificationService(Folder, log);
        // 12.3456789 seconds, down to single ticks: a file format that kept only milliseconds
        // would fail the comparison below.
        var fireTime = start.AddTicks(123_456_789);
        service.Schedule(new ScheduledNotification("うんちうんち！", "うんちが満タンになったよ！", "icon_small", "icon_large", fireTime, 1), "Kelvaro");
        // Line break, quotes and DateTime.MinValue are the awkward cases for the file format.
        service.Schedule(new ScheduledNotification("Poo!!", "Idle Rewards is full!!\n\"quoted\"", "s", "l", DateTime.MinValue, 3), "other");
        service.WriteIfChanged();

        var reopened = new FileNotificationService(Folder, log);

        // The two lists hold different objects, so this compares the reminders by value and in
        // order.
        Assert.Equal(service.Pending, reopened.Pending);
        Assert.Equal(fireTime.Ticks, reopened.Pending[0].Notification.FireTime.Ticks);
        // No temporary file may be left beside the schedule once it is written.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cancelling_empties_the_schedule_on_disk(bool scheduledOnly)
    {
        var service = new FileNotificationService(Folder, log);
        service.Schedule(new ScheduledNotification("t", "x", "s", "l", start, 1), "Kelvaro");
        service.WriteIfChanged();
        Assert.Single(new FileNotificationService(Folder, log).Pending);

        // Both ways of cancelling must empty the file as well as the list, and both need the
        // WriteIfChanged after them to do it.
        if (scheduledOnly)
            service.CancelAllScheduled();
        else
            service.CancelAll();
        service.WriteIfChanged();

        Assert.Empty(service.Pending);
        Assert.Empty(new FileNotificationService(Folder, log).Pending);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_game_saved_any_number_of_times_leaves_seven_reminders_in_the_language_of_the_last_save(int saves)
    {
        var clock = new ManualClock(start);
        var (scene, _) = StartGame(clock);
        for (int i = 0; i < saves; i++)
        {
            // Each round saves at a new time, so reminders added to the old ones rather than
            // replacing them would show as more than seven.
            clock.Advance(30);
            scene.Suspend(true);
        }
        // The earlier saves were made before this change of language, so any reminder left over
        // from them would show its old text below.
        IdleManager.Instance.ChangeLanguage(false);
        IdleManager.Instance.ChangeUnitName(false);
        clock.Advance(30);
        scene.Quit();

        var pending = new FileNotificationService(Folder, log).Pending;
        Assert.Equal(7, pending.Count);
        Assert.All(pending, p => Assert.Equal(("Poo!!", "Idle Rewards is full!!", "Kelvaro"), (p.Notification.Title, p.Notification.Text, p.ChannelId)));
        // Times count from the last save, the one made by Quit: the first reminder comes 12 hours
        // after it and the last 30 days after it.
        Assert.Equal(clock.Now.AddHours(12), pending[0].Notification.FireTime);
        Assert.Equal(clock.Now.AddDays(30), pending[6].Notification.FireTime);
    }

    [Fact]
    public void A_damaged_file_starts_with_nothing_pending_and_is_replaced_at_the_next_schedule()
    {
        Directory.CreateDirectory(Folder);
        // Broken in two ways: the title is a number, and the list and outer object are never
        // closed.
        File.WriteAllText(FilePath, "{\"pending\": [{\"title\": 5}");

        var service = new FileNotificationService(Folder, log);
        Assert.Empty(service.Pending);
        // The player loses the old schedule, so the log has to name the file.
        Assert.Contains(log.Lines, line => line.Contains("notifications.json", StringComparison.Ordinal));

        service.Schedule(new ScheduledNotification("t", "x", "s", "l", start, 1), "Kelvaro");
        service.WriteIfChanged();
        Assert.Single(new FileNotificationService(Folder, log).Pending);
    }

    [Fact]
    public void The_reminders_reach_the_disk_after_the_save_that_made_them_and_only_then()
    {
        var clock = new ManualClock(start);
        var (scene, store) = StartGame(clock);
        scene.Suspend(true);
        var firstSave = new FileNotificationService(Folder, log).Pending;
        Assert.Equal(7, firstSave.Count);

        clock.Advance(3600);
        // An hour later a new save would give new times, but until the scene steps the file still
        // holds the first seven.
        IdleManager.Instance.SaveData();
        Assert.Equal(firstSave, new FileNotificationService(Folder, log).Pending);

        // This step completes the save: the store raises Saved and only then are the new reminders
        // written.
        scene.Step(0.0625);
        Assert.Equal(clock.Now.AddHours(12), new FileNotificationService(Folder, log).Pending[0].Notification.FireTime);
        Assert.True(store.TryLoad("beforeLogin", out DateTime saved));
        // The save on disk and the first reminder rest on the same moment, so the two files agree.
        Assert.Equal(clock.Now, saved);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>The real scene with the reminders written after each save, as the desktop wires them.</summary>
    private (Scene Scene, JsonFileSaveStore Store) StartGame(ManualClock clock)
    {
        var service = new FileNotificationService(Folder, log);
        var store = new JsonFileSaveStore(Folder, clock, log);
        // Has to be joined before the game starts saving: nothing else here writes the schedule to
        // disk.
        store.Saved += service.WriteIfChanged;
        var game = new HeadlessHost(MainScene.Build, new HostOptions
        {
            Clock = clock,
            Store = store,
            Services = services => services with { Log = log, Notifications = service },
        });
        return (game.Scene, store);
    }
}
