/*
 * Checks the local notifications that the game schedules whenever it saves. Each test builds a
 * `TestGame`, triggers a save by suspending, quitting or letting a minute pass, and reads the
 * pending list from the fake notification service. A save replaces the earlier reminders, so the
 * list stays at seven and its times count from the latest save.
 */
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Tests.Services;

public class ReminderTests
{
    /// <summary>
    /// Seconds after the save, in the order of the pending list: 12 hours, then 1, 2, 3, 7, 14 and
    /// 30 days.
    /// </summary>
    private static readonly int[] delays = [43200, 86400, 172800, 259200, 604800, 1209600, 2592000];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Every_save_leaves_the_seven_reminders_counted_from_it(int saves)
    {
        var game = new TestGame();
        game.RunFrames(1);
        for (int i = 0; i < saves; i++)
        {
            game.Advance(10);
            // Alternates pausing and resuming, starting with a pause, since both must reschedule.
            game.Scene.Suspend(i % 2 == 0);
        }
        DateTime savedAt = game.Clock.Now;

        var pending = game.Notifications.Pending;
        // Compares whole sequences, so a leftover reminder from an earlier save or a wrong order
        // fails as well.
        Assert.Equal(delays.Select(d => savedAt.AddSeconds(d)), pending.Select(p => p.Notification.FireTime));
        Assert.All(pending, p =>
        {
            Assert.Equal("Kelvaro", p.ChannelId);
            Assert.Equal(1, p.Notification.Number);
            Assert.Equal("icon_small", p.Notification.SmallIcon);
            Assert.Equal("icon_large", p.Notification.LargeIcon);
        });
        var channel = Assert.Single(game.Notifications.Channels);
        Assert.Equal(new NotificationChannel("Kelvaro", "Kelvaro", "A game of unko.", 4), channel);
    }

    [Fact]
    public void The_minute_save_moves_the_reminders_forward()
    {
        var game = new TestGame();
        game.RunFrames(1);
        game.Advance(60);
        DateTime firstDue = game.Notifications.Pending[0].Notification.FireTime;

        // The second minute brings another save, so the first reminder falls due exactly 60
        // seconds later than before.
        game.Advance(60);

        Assert.Equal(7, game.Notifications.Pending.Count);
        Assert.Equal(firstDue.AddSeconds(60), game.Notifications.Pending[0].Notification.FireTime);
    }

    /// <summary>
    /// In Japanese, indexes 0 and 1 announce the full reward while 2 and 6 invite the player back;
    /// the English cases keep one text.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, "うんちうんち！", "うんちが満タンになったよ！")]
    [InlineData(true, true, 1, "うんちうんち！", "うんちが満タンになったよ！")]
    [InlineData(true, true, 2, "うんちうんち！", "うんちのゲームで遊ばない？")]
    [InlineData(true, false, 1, "うんこうんこ！", "うんこが満タンになったよ！")]
    [InlineData(true, false, 6, "うんこうんこ！", "うんこのゲームで遊ばない？")]
    [InlineData(false, true, 0, "Poop!!", "Idle Rewards is full!!")]
    [InlineData(false, true, 4, "Poop!!", "Idle Rewards is full!!")]
    [InlineData(false, false, 6, "Poo!!", "Idle Rewards is full!!")]
    public void Reminders_speak_the_language_and_name_of_the_save(bool japanese, bool unitLeft, int index, string title, string text)
    {
        var game = new TestGame(japanese: japanese);
        IdleManager.Instance.ChangeUnitName(unitLeft);

        game.Scene.Suspend(true);

        var (notification, _) = game.Notifications.Pending[index];
        Assert.Equal(title, notification.Title);
        Assert.Equal(text, notification.Text);
    }

    [Fact]
    public void A_player_who_switches_to_english_and_leaves_gets_english_reminders()
    {
        var game = new TestGame(japanese: true);
        // Lets a minute save schedule Japanese reminders first, so the quit has to replace them
        // and not merely add English ones.
        game.Advance(61);
        Assert.Equal("うんちうんち！", game.Notifications.Pending[0].Notification.Title);

        IdleManager.Instance.leftLangToggle.IsOn = false;
        game.Scene.Quit();

        Assert.Equal(7, game.Notifications.Pending.Count);
        Assert.All(game.Notifications.Pending, p => Assert.Equal("Poop!!", p.Notification.Title));
    }
}
