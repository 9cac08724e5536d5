/*
 * Checks how quest rows react to counters, claims, language changes and being hidden, by driving a
 * complete test game rather than a row on its own. A test opens the quest panel through NewGame,
 * writes progress straight into the shared IdleManager state, runs a frame so the rows pick it up,
 * then presses a button and reads back diamonds, sounds and widgets. In questPoints and
 * questLevels the first index is the tab, 0 for daily and 1 for lifelong, and the second is the
 * row. The panel opens on the daily tab, so a test of a lifelong row has to press that tab first.
 */
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public class QuestRowTests
{
    private static PanelGame NewGame(bool japanese = true) => new(PanelGame.Quests, japanese);

    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(3, 5, 10)]
    [InlineData(6, 6, 20)]
    public void Clearing_a_daily_quest_pays_its_diamonds_and_disables_its_button(int y, double counter, int reward)
    {
        var game = NewGame();
        var idle = PanelGame.Idle;
        // The counter is written behind the row's back, so the button becomes interactable only
        // once the row refreshes in the next frame.
        idle.questPoints[0][y] = counter;
        game.Game.RunFrames(1);
        var row = game.Quest(0, y);
        Assert.True(row.button.Interactable);
        Assert.Equal("<sprite=\"toilet2\" index=0>" + reward, row.rewardText.Text);

        game.Press(row.button);

        Assert.Equal(reward, idle.diamondCount);
        // Effects covers the time since the game started, so this equality also demands that
        // opening the panel made no effect sound and that the claim made exactly one.
        Assert.Equal(PanelGame.PurchaseSound, game.Effects);
        Assert.False(row.button.Interactable);
        Assert.Equal(1, row.progressBar.FillAmount, 6);
    }

    [Fact]
    public void Clearing_the_only_clearable_quest_turns_the_quest_badges_off()
    {
        // No counter is set: a new game already has daily quest 0 ready to claim, and that alone
        // lights both badges.
        var game = NewGame();
        var badges = game.All<BadgeManager>().Single();
        Assert.True(badges.questBadges[0].ActiveSelf);
        Assert.True(badges.questBadges[1].ActiveSelf);

        game.Press(game.Quest(0, 0).button);
        game.Game.RunFrames(1);

        Assert.Equal(10, PanelGame.Idle.diamondCount);
        Assert.All(badges.questBadges, badge => Assert.False(badge.ActiveSelf, badge.Name));
    }

    /// <summary>
    /// The cases are refused for different reasons. Row 1 has not reached its target with a counter
    /// of 999. Row 0 with a counter of 1 would pay 10 at level 0, but its level of 1 marks it as
    /// already claimed.
    /// </summary>
    [Theory]
    [InlineData(1, 999, 0)]
    [InlineData(0, 1, 1)]
    public void A_press_on_a_quest_that_cannot_be_cleared_pays_nothing_and_plays_nothing(int y, double counter, int cleared)
    {
        var game = NewGame();
        var idle = PanelGame.Idle;
        idle.questPoints[0][y] = counter;
        idle.questLevels[0][y] = cleared;
        game.Game.RunFrames(1);

        game.Press(game.Quest(0, y).button);

        Assert.Equal(0, idle.diamondCount);
        Assert.Equal(cleared, idle.questLevels[0][y]);
        Assert.Empty(game.Effects);
    }

    // Every click counts, so a fast double click lands twice before the row redraws its button.
    [Theory]
    [InlineData(0, 0, 1.0, 2, 10)]
    [InlineData(0, 6, 6.0, 3, 20)]
    [InlineData(1, 2, 20000.0, 2, 10)]
    public void Clicks_on_claim_within_one_frame_clear_the_quest_once(int x, int y, double counter, int clicks, int reward)
    {
        var game = NewGame(japanese: false);
        var idle = PanelGame.Idle;
        // Lifelong rows are inactive until their tab is pressed, and an inactive row does not
        // refresh or enable its button.
        if (x == 1)
            game.Press(Lifelong(game));
        idle.questPoints[x][y] = counter;
        game.Game.RunFrames(1);
        var row = game.Quest(x, y);
        game.Panel.ScrollIntoView(row.button.Rect);

        // Press would spread a tap over two frames and give the row time to redraw, so the clicks
        // are sent as one burst. Scrolling, which Press otherwise does, therefore has to be done
        // by hand beforehand.
        game.Game.Clicks(row.button.Owner, clicks);

        // For lifelong row 2, a counter of 20000 is enough for level 0 but not for the 40000 of
        // level 1, so the second click finds nothing to claim. On a daily row the raised level
        // itself blocks it.
        Assert.Equal(1, idle.questLevels[x][y]);
        Assert.Equal(reward, idle.diamondCount);
        Assert.Equal(PanelGame.PurchaseSound, game.Effects);
    }

    /// <summary>
    /// A claim raises the level by one and does not spend the counter. With 45000 points, one press
    /// takes level 0 to 1 and pays 10 once; the next target is 40000, which 45000 still covers, so
    /// the button stays enabled.
    /// </summary>
    [Fact]
    public void A_lifelong_quest_far_beyond_its_target_stays_clearable_at_the_next_level()
    {
        var game = NewGame(japanese: false);
        var idle = PanelGame.Idle;
        game.Press(Lifelong(game));
        idle.questPoints[1][2] = 45000;
        game.Game.RunFrames(1);
        var row = game.Quest(1, 2);

        game.Press(row.button);

        Assert.Equal(1, idle.questLevels[1][2]);
        Assert.Equal(10, idle.diamondCount);
        Assert.True(row.button.Interactable);
        Assert.StartsWith("Lv.1", row.questText.Text);
        Assert.Contains("40000", row.questText.Text);
        Assert.Equal("45000/40000", row.progressText.Text);
        // 45000/40000 is 1.125, so the check accepts the raw ratio as well as a fill capped at 1.
        Assert.True(row.progressBar.FillAmount >= 1);
    }

    /// <summary>
    /// The flag is the language the game starts in; the caption and tab texts are those expected
    /// after switching to the other one.
    /// </summary>
    [Theory]
    [InlineData(true, "In progress", "Daily Quests")]
    [InlineData(false, "進行中", "デイリークエスト")]
    public void Switching_the_language_changes_the_captions_and_text_in_the_next_frame(bool japanese, string caption, string tab)
    {
        var game = NewGame(japanese);
        var row = game.Quest(0, 2);
        // The tab is found by its object name, which stays English in both languages, while the
        // label beneath it is translated.
        var tabCaption = DailyTab(game).Owner.Find<Label>()!;
        string before = row.questText.Text;

        PanelGame.Idle.ChangeLanguage(!japanese);
        // ChangeLanguage by itself leaves the row's text alone; the new words need the frame that
        // follows.
        Assert.NotEqual(caption, row.rewardText2.Text);
        game.Game.RunFrames(1);

        Assert.Equal(caption, row.rewardText2.Text);
        Assert.Equal(tab, tabCaption.Text);
        Assert.NotEqual(before, row.questText.Text);
    }

    /// <summary>
    /// Claimed is used for daily rows only, because a claimed lifelong quest moves on to its next
    /// level instead of staying finished.
    /// </summary>
    public enum QuestState { InProgress, Claimable, Claimed }

    [Theory]
    [InlineData(0, 1, QuestState.InProgress, true, "進行中")]
    [InlineData(0, 1, QuestState.InProgress, false, "In progress")]
    [InlineData(0, 3, QuestState.Claimable, true, "受け取る")]
    [InlineData(0, 3, QuestState.Claimable, false, "Claim")]
    [InlineData(0, 3, QuestState.Claimed, true, "受取済み")]
    [InlineData(0, 3, QuestState.Claimed, false, "Claimed")]
    [InlineData(1, 4, QuestState.InProgress, true, "進行中")]
    [InlineData(1, 4, QuestState.Claimable, false, "Claim")]
    public void The_clear_button_says_the_quests_state_in_words_beside_its_reward(int x, int y, QuestState state, bool japanese, string caption)
    {
        var game = NewGame(japanese);
        var idle = PanelGame.Idle;
        if (x == 1)
            game.Press(Lifelong(game));
        // The counter is set to exactly the target, which proves that reaching it is enough.
        // Claimed starts from the same value and adds the press further down.
        if (state != QuestState.InProgress)
            idle.questPoints[x][y] = idle.QuestValue(x, y);
        game.Game.RunFrames(1);
        var row = game.Quest(x, y);
        if (state == QuestState.Claimed)
            game.Press(row.button);

        Assert.Equal(caption, row.rewardText2.Text);
        Assert.Equal("<sprite=\"toilet2\" index=0>" + idle.QuestReward(x, y), row.rewardText.Text);
        Assert.Equal(state == QuestState.Claimable, row.button.Interactable);
    }

    [Fact]
    public void A_hidden_row_stops_refreshing_and_refreshes_once_it_is_shown_before_its_next_frame()
    {
        var game = NewGame();
        var row = game.Quest(0, 3);
        Assert.False(row.button.Interactable);
        game.Panel.Owner.SetActive(false);

        PanelGame.Idle.questPoints[0][3] = 5;
        game.Game.RunFrames(1);
        Assert.False(row.button.Interactable);

        // No frame runs between showing the panel and these checks, so the refresh has to happen
        // during activation itself. The 5 written while the row was hidden must appear at once as
        // 5/5.
        game.Panel.Owner.SetActive(true);
        Assert.True(row.button.Interactable);
        Assert.Equal("5/5", row.progressText.Text);
    }

    [Fact]
    public void Each_tab_shows_its_own_rows_in_content_that_fits_them()
    {
        var game = NewGame();
        Assert.True(game.Quest(0, 6).Owner.ActiveInHierarchy);
        Assert.False(game.Quest(1, 0).Owner.ActiveInHierarchy);
        AssertFits(game, 0);

        game.Press(Lifelong(game));

        Assert.False(game.Quest(0, 0).Owner.ActiveInHierarchy);
        Assert.All(Enumerable.Range(0, 10), y => Assert.True(game.Quest(1, y).Owner.ActiveInHierarchy));
        AssertFits(game, 1);
    }

    private static Button DailyTab(PanelGame game) => game.InPanel<Button>().Single(b => b.Owner.Name == "Daily Quests");

    private static Button Lifelong(PanelGame game) => game.InPanel<Button>().Single(b => b.Owner.Name == "Lifelong Quests");

    /// <summary>
    /// Checks both directions: the rows of tab x must not stick out of the scroll content, and the
    /// content must not leave a large empty strip below them. Corner 0 supplies the lower edge and
    /// corner 1 the upper one.
    /// </summary>
    private static void AssertFits(PanelGame game, int x)
    {
        var content = game.Panel.Content!.CanvasCorners();
        // The panel also contains the other tab's hidden rows, hence the filter on x.
        var rows = game.InPanel<QuestManager>().Where(r => r.x == x).Select(r => r.Owner.Require<UiRect>().CanvasCorners()).ToArray();
        Assert.All(rows, r => Assert.True(r[0].Y >= content[0].Y && r[1].Y <= content[1].Y));
        // Min throws on an empty array, so a tab without rows fails here although Assert.All would
        // let it pass.
        Assert.True(rows.Min(r => r[0].Y) - content[0].Y < 2 * Theme.RowGap);
    }
}
