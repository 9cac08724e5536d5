/*
 * Checks how SystemdReminders turns reminders into systemd user timers, and how
 * FileNotificationService drives it. FakeProcessRunner records each command instead of running it,
 * so the tests compare program names and argument lists in order. The clock is set by hand, which
 * makes the delay of each timer exact. The last tests join the service and the timers, and follow
 * what switching on, saving and switching off send to systemd.
 */
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Tests.Platform;

public sealed class SystemdRemindersTests : IDisposable
{
    private static readonly DateTime start = HeadlessHost.DefaultStart;
    /// <summary>
    /// The pattern is matched by systemctl itself, as no shell expands it. It covers the timers by
    /// name, so they can be stopped without remembering how many were set.
    /// </summary>
    private static readonly string[] Stop = ["--user", "stop", "kelvaro-reminder-*.timer"];

    private readonly FakeProcessRunner runner = new();
    private readonly ManualClock clock = new(start);
    private readonly MemoryLog log = new();
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static ScheduledNotification Reminder(string title, string text, double seconds) =>
        new(title, text, "icon_small", "icon_large", start.AddSeconds(seconds), 1);

    [Fact]
    public void Each_reminder_is_a_timer_whose_title_and_text_pass_as_arguments_of_their_own()
    {
        var timers = new SystemdReminders(runner, clock, log);
        // Starts with a dash, so without the "--" before it notify-send would take the title for
        // an option. The rest would do harm or change if a shell read it.
        string hostile = "-x $(rm -rf ~); `id` 'quoted' \"and\" * > out";

        // The delay is in whole seconds, rounded up: 86400.4 becomes 86401, so a reminder never
        // comes early.
        timers.Replace([Reminder("うんちうんち！", "うんちが満タンになったよ！", 43200), Reminder(hostile, "a b\nc", 86400.4)]);

        Assert.Equal(
        [
            ("systemctl", Stop),
            ("systemd-run", ["--user", "--collect", "--on-active=43200", "--unit=kelvaro-reminder-1", "notify-send", "--app-name=Kelvaro", "--", "うんちうんち！", "うんちが満タンになったよ！"]),
            ("systemd-run", ["--user", "--collect", "--on-active=86401", "--unit=kelvaro-reminder-2", "notify-send", "--app-name=Kelvaro", "--", hostile, "a b\nc"]),
        ], runner.Runs.Select(r => (r.Program, r.Arguments)));
    }

    [Fact]
    public void Replacing_stops_the_old_timers_first_and_leaves_out_reminders_already_due()
    {
        var timers = new SystemdReminders(runner, clock, log);
        timers.Replace([Reminder("a", "1", 100)]);
        // Now 150 seconds past the start: the reminder at 100 is over, and the one at 151 has 1
        // second left.
        clock.Advance(150);

        timers.Replace([Reminder("a", "1", 100), Reminder("b", "2", 151)]);

        // The first Replace made two runs, one stop and one timer; what follows belongs to the
        // second.
        var second = runner.Runs.Skip(2).ToList();
        AssertStop(second[0]);
        Assert.Single(second, r => r.Program == "systemd-run");
        Assert.Contains("--on-active=1", second[1].Arguments);
        // The number is the reminder's place in the list, so it stays 2 although the first was
        // left out.
        Assert.Contains("--unit=kelvaro-reminder-2", second[1].Arguments);
    }

    [Fact]
    public void A_timer_that_cannot_be_set_is_logged()
    {
        // Only setting the timer fails; the stop before it still answers 0.
        runner.ExitCodes["systemd-run"] = 1;
        new SystemdReminders(runner, clock, log).Replace([Reminder("a", "1", 100)]);

        Assert.Contains(log.Lines, l => l.Contains("kelvaro-reminder-1", StringComparison.Ordinal) && l.Contains("exit code 1", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("systemd-run", 0, false)]
    [InlineData("notify-send", 0, false)]
    [InlineData(null, 1, false)]
    [InlineData(null, 0, true)]
    public void The_desktop_offers_reminders_only_with_both_programs_and_a_user_systemd_that_answers(string? missing, int systemctlExit, bool available)
    {
        if (missing is not null)
            runner.OnPath.Remove(missing);
        // Both programs may be installed and still be of no use if the user's systemd does not
        // answer, which is the third row.
        runner.ExitCodes["systemctl"] = systemctlExit;

        Assert.Equal(available, new SystemdReminders(runner, clock, log).IsAvailable);
    }

    [Fact]
    public void The_service_sends_each_save_to_the_timers_while_the_player_wants_it_and_cancels_them_when_not()
    {
        var service = new FileNotificationService(temp.Root, log, new SystemdReminders(runner, clock, log));
        Save(service, "before");
        service.Dispose();
        // Until ReachPlayer(true) a save goes to the file alone, and closing the service runs
        // nothing either.
        Assert.Empty(runner.Runs);

        Assert.True(service.ReachPlayer(true));
        Save(service, "first");
        Save(service, "second");
        // The answer tells whether reminders are now on, so switching off gives false.
        Assert.False(service.ReachPlayer(false));
        Save(service, "after");
        service.Dispose();

        // The text is the last argument of notify-send, so it tells which save each timer came
        // from.
        var scheduled = runner.Runs.Where(r => r.Program == "systemd-run").Select(r => r.Arguments[^1]);
        // Switching on sends the schedule saved before; every save after it replaces the timers.
        Assert.Equal(["before", "first", "second"], scheduled);
        AssertStop(runner.Runs[^1]);
        // One stop for switching on, one for each of the saves "first" and "second", and one for
        // switching off. The save "after" adds none.
        Assert.Equal(4, runner.Runs.Count(r => r.Arguments.SequenceEqual(Stop)));
    }

    [Fact]
    public void Where_the_desktop_cannot_the_service_stays_off_and_runs_nothing()
    {
        runner.OnPath.Remove("notify-send");
        var service = new FileNotificationService(temp.Root, log, new SystemdReminders(runner, clock, log));

        // Asking for reminders is not enough: false tells the caller that they stay off.
        Assert.False(service.ReachPlayer(true));
        Save(service, "a");
        service.Dispose();

        Assert.Empty(runner.Runs);
    }

    private static void AssertStop((string Program, string[] Arguments) run)
    {
        Assert.Equal("systemctl", run.Program);
        Assert.Equal(Stop, run.Arguments);
    }

    // What a save does to the reminders: all cleared, one scheduled, the file written.
    private static void Save(FileNotificationService service, string text)
    {
        // Clearing alone sends no stop to systemd; the timers are replaced once, after the
        // schedule is complete.
        service.CancelAll();
        service.Schedule(Reminder("t", text, 43200), "Kelvaro");
        service.WriteIfChanged();
    }
}
