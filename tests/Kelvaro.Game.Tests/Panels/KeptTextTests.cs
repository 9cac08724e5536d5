/*
 * Changes the economy, shop or quest state of a running game directly, lets a frame pass and
 * compares the texts, badges and buttons that depend on it. Where a test first reads or displays
 * the old value, a text that is wrongly kept shows up as a failure afterwards. PanelGame opens the
 * panel whose rows are read, while labels outside the panels need only a TestGame.
 * IdleManager.Instance is static, so each test takes it after building its own game.
 */
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Shop;
using Kelvaro.Game.Tests.Services.Ads;

namespace Kelvaro.Game.Tests.Panels;

/// <summary>
/// Rows, badges and labels keep what they showed while its inputs stay the same; whatever input changes, the
/// next frame shows the change.
/// </summary>
public class KeptTextTests
{
    [Fact]
    public void The_factory_badge_lights_in_the_frame_the_points_reach_a_price_and_goes_out_when_they_fall_short()
    {
        var game = new PanelGame(PanelGame.Factories);
        var idle = PanelGame.Idle;
        var badge = game.Game.Find<BadgeManager>().footerBadges[1];
        double price = idle.LevelCost(2, 0);
        // A hundredth below the price must leave the badge dark and the exact price must light it,
        // so the comparison includes equality. Going back below it checks that the badge is not
        // latched once lit.
        idle.totalPoint = price - 0.01;
        game.Game.RunFrames(1);
        Assert.False(badge.ActiveSelf);
        Assert.False(game.Upgrade(2, 0).button.Interactable);

        idle.totalPoint = price;
        game.Game.RunFrames(1);
        Assert.True(badge.ActiveSelf);
        Assert.True(game.Upgrade(2, 0).button.Interactable);

        idle.totalPoint = price - 0.01;
        game.Game.RunFrames(1);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void A_level_set_from_outside_changes_the_price_and_texts_of_its_row_in_the_next_frame()
    {
        var game = new PanelGame(PanelGame.Factories, japanese: false);
        var idle = PanelGame.Idle;
        var row = game.Upgrade(2, 0);
        Assert.Equal("1.234A", row.costText.Text);

        // Writes the level straight into the grid, with no purchase or notification, so the row
        // has to notice the new value by itself.
        idle.levels[2][0] = 10;
        game.Game.RunFrames(1);

        // The growth factor is the float 1.07f widened to double; the double 1.07 differs slightly
        // and would break this exact comparison. At level 10 the price is about 2428.58.
        Assert.Equal(1234.567 * Math.Pow(1.07f, 10), idle.LevelCost(2, 0));
        Assert.Equal(KanjiNumber.Convert(1234.567 * Math.Pow(1.07f, 10)), row.costText.Text);
        Assert.Equal("Lv.10 Mouse Poop", row.levelText[0].Text);
        Assert.Equal("10Poop/sec", row.levelText[1].Text);
    }

    [Fact]
    public void A_grid_loaded_in_place_of_the_old_one_is_priced_afresh()
    {
        var game = new PanelGame(PanelGame.Factories);
        var idle = PanelGame.Idle;
        game.Game.RunFrames(1);

        // Replaces the whole jagged array instead of writing one element, as a load does. A price
        // held for level 0 of the old grid must not survive: at level 5 it is about 1731.54.
        idle.levels = [[1], new int[4], [5, .. new int[20]], new int[20]];
        game.Game.RunFrames(1);

        Assert.Equal(1234.567 * Math.Pow(1.07f, 5), idle.LevelCost(2, 0));
        Assert.Equal(KanjiNumber.Convert(1234.567 * Math.Pow(1.07f, 5)), game.Upgrade(2, 0).costText.Text);
    }

    /// <summary>
    /// The second case stays in English and changes only the name, from Poop to Poo, so a row that
    /// watched the language alone would fail it.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Lv.0 ねずみのうんち", "自動で0うんち/秒")]
    [InlineData(false, false, "Lv.0 Mouse Poo", "0Poo/sec")]
    public void A_row_rewrites_its_texts_when_the_language_or_the_name_changes(bool switchLanguage, bool left, string title, string line)
    {
        var game = new PanelGame(PanelGame.Factories, japanese: false);
        var idle = PanelGame.Idle;
        var row = game.Upgrade(2, 0);
        Assert.Equal("Lv.0 Mouse Poop", row.levelText[0].Text);

        if (switchLanguage)
            idle.ChangeLanguage(true);
        idle.ChangeUnitName(left);
        game.Game.RunFrames(1);

        Assert.Equal(title, row.levelText[0].Text);
        Assert.Equal(line, row.levelText[1].Text);
    }

    [Fact]
    public void A_factory_row_shows_the_doubled_income_once_another_shop_item_is_owned()
    {
        var game = new PanelGame(PanelGame.Factories, japanese: false);
        var idle = PanelGame.Idle;
        idle.levels[2][0] = 3;
        game.Game.RunFrames(1);
        Assert.Equal("3Poop/sec", game.Upgrade(2, 0).levelText[1].Text);

        // The level stays at 3 while ownership alone doubles the income from 3 to 6 a second, so a
        // text kept only for its level would be stale here.
        ShopManager.Instance.shopControllers[1][1].shopState = ShopItemState.Owned;
        game.Game.RunFrames(1);

        Assert.Equal("6Poop/sec", game.Upgrade(2, 0).levelText[1].Text);
    }

    [Fact]
    public void A_quest_row_rewrites_its_progress_when_its_counter_moves()
    {
        var game = new PanelGame(PanelGame.Quests);
        var idle = PanelGame.Idle;
        var row = game.Quest(0, 1);
        idle.questPoints[0][1] = 240;
        game.Game.RunFrames(1);
        Assert.Equal("240/1000", row.progressText.Text);

        // Raises the same counter that was set to 240 above, questPoints[0][1], to 241; the bar
        // then stands at 241 / 1000 = 0.241.
        idle.AddDailyQuestPoint(1);
        game.Game.RunFrames(1);

        Assert.Equal("241/1000", row.progressText.Text);
        Assert.Equal(0.241f, row.progressBar.FillAmount);
    }

    [Fact]
    public void A_lifelong_quest_row_rewrites_its_text_and_target_at_its_next_level()
    {
        var game = new PanelGame(PanelGame.Quests, japanese: false);
        var idle = PanelGame.Idle;
        game.Game.Find<QuestTabs>().ShowLifelong();
        var row = game.Quest(1, 2);
        idle.questPoints[1][2] = 25000;
        game.Game.RunFrames(1);
        string before = row.questText.Text;
        Assert.Equal("25000/20000", row.progressText.Text);

        // Claiming does not spend the counter: it stays at 25000 while the target doubles from
        // 20000 to 40000. No further frame is run, because the tap inside Press already spans
        // frames.
        game.Press(row.button);

        Assert.NotEqual(before, row.questText.Text);
        Assert.Contains("40000", row.questText.Text);
        Assert.Equal("25000/40000", row.progressText.Text);
    }

    [Fact]
    public void The_total_label_follows_every_change_of_its_short_form_and_of_the_name()
    {
        var game = new TestGame(japanese: false);
        var idle = IdleManager.Instance;
        var label = game.Find<TotalPointText>().Owner.Require<Label>();
        // The suffix letter moves on with each factor of a thousand, A for 1e3 up to F for 1e18,
        // and three decimals are shown. 1.001e18 and 1.0012e18 therefore give the same text, and
        // only 1.002e18 changes it.
        idle.totalPoint = 1.001e18;
        game.RunFrames(1);
        Assert.Equal("1.001F<size=50>Poop</size>", label.Text);

        idle.totalPoint = 1.0012e18;
        game.RunFrames(1);
        Assert.Equal("1.001F<size=50>Poop</size>", label.Text);

        idle.totalPoint = 1.002e18;
        game.RunFrames(1);
        Assert.Equal("1.002F<size=50>Poop</size>", label.Text);

        idle.ChangeUnitName(false);
        game.RunFrames(1);
        Assert.Equal("1.002F<size=50>Poo</size>", label.Text);
    }

    [Fact]
    public void The_side_offer_follows_the_points_per_tap()
    {
        var game = new TestGame(japanese: false);
        var idle = IdleManager.Instance;
        game.RunFrames(1);
        Assert.Equal("Receive <size=60>3.333A</size>Poop!", game.Side(1).rewardText.Text);

        // Setting the tap level to 2 doubles the offer from 3.333A to 6.666A, and the offer must
        // follow while it is already on display.
        idle.levels[0][0] = 2;
        game.RunFrames(1);

        Assert.Equal("Receive <size=60>6.666A</size>Poop!", game.Side(1).rewardText.Text);
    }

    [Fact]
    public void A_skill_countdown_moves_on_every_second()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[1][0] = 1;
        var skills = game.Find<SkillManager>();
        game.RunFrames(1);
        skills.OnClick(0);
        game.Advance(31);
        string first = skills.texts[0].Text;

        game.Advance(1);

        // Only the two-digit shape is pinned, not a time. The next checks demand that one more
        // second changes the text and that the label equals the string IdleManager gives for this
        // skill.
        Assert.Matches("^\\d\\d:\\d\\d$", first);
        Assert.NotEqual(first, skills.texts[0].Text);
        Assert.Equal(idle.SkillRecastString[0], skills.texts[0].Text);
    }
}
