/*
 * Checks what the rows of the upgrade and factory panels show, when their buttons can be pressed
 * and what a press changes. Each test builds its own PanelGame and reaches a row by the pair (x,
 * y), which also indexes idle.levels and LevelCost; the factories are x = 2. Where points matter,
 * a test sets them on PanelGame.Idle and then runs a frame, because a button follows the points
 * only when frames run.
 */
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Tests.Panels;

public class UpgradeRowTests
{
    private static readonly Sprite Question = new("icons/question.png");

    /// <summary>
    /// Columns are the panel, x, y and whether the row is hidden. Factory 0 stays visible at level
    /// 0, while 1 and 20, the second and the last, are hidden.
    /// </summary>
    public static TheoryData<string, int, int, bool> FreshRows => new()
    {
        { PanelGame.Upgrades, 0, 0, false },
        { PanelGame.Upgrades, 1, 2, false },
        { PanelGame.Factories, 2, 0, false },
        { PanelGame.Factories, 2, 1, true },
        { PanelGame.Factories, 2, 20, true },
    };

    [Theory]
    [MemberData(nameof(FreshRows))]
    public void In_a_fresh_game_only_factories_after_the_first_hide_behind_question_marks(string panel, int x, int y, bool hidden)
    {
        var game = new PanelGame(panel);
        game.Game.RunFrames(1);

        var row = game.Upgrade(x, y);
        // For a visible row one label that differs from the question marks is enough, since All is
        // then false.
        Assert.Equal(hidden, row.levelText.All(l => l.Text == "???????"));
        Assert.Equal(hidden, row.costText.Text == "???");
        Assert.Equal(hidden, row.iconImage.ShownSprite == Question);
        // This holds for the visible rows too, as a fresh game has no points to pay with.
        Assert.False(row.button.Interactable);
    }

    [Fact]
    public void A_fresh_first_factory_shows_its_dark_silhouette_and_price()
    {
        var game = new PanelGame(PanelGame.Factories, japanese: false);

        var row = game.Upgrade(2, 0);
        Assert.Equal(new Sprite("icons/factories/factory00.png"), row.iconImage.ShownSprite);
        // The grey is 33/256, which a float holds exactly, so the comparison needs no tolerance.
        Assert.Equal(new Color(0.12890625f, 0.12890625f, 0.12890625f), row.iconImage.Color);
        Assert.Equal("Lv.0 Mouse Poop", row.levelText[0].Text);
        Assert.Equal("0Poop/sec", row.levelText[1].Text);
        Assert.Equal("1.234A", row.costText.Text);
    }

    [Fact]
    public void Buying_a_factory_reveals_the_next_row_in_the_next_frame_and_no_further()
    {
        var game = new PanelGame(PanelGame.Factories);
        var idle = PanelGame.Idle;
        // Exactly one price is given, so the purchase must leave 0 points and the button must go
        // dead again at the end.
        idle.totalPoint = idle.LevelCost(2, 0);
        game.Game.RunFrames(1);
        Assert.True(game.Upgrade(2, 0).button.Interactable);

        game.Press(game.Upgrade(2, 0).button);

        Assert.Equal(1, idle.levels[2][0]);
        Assert.Equal(0, idle.totalPoint);
        Assert.Equal(PanelGame.PurchaseSound, game.Effects);
        var revealed = game.Upgrade(2, 1);
        Assert.Equal(new Sprite("icons/factories/factory01.png"), revealed.iconImage.ShownSprite);
        Assert.DoesNotContain(revealed.levelText, l => l.Text == "???????");
        // Factory 1 is revealed but still at level 0, so factory 2 must stay hidden.
        Assert.Equal("???", game.Upgrade(2, 2).costText.Text);
        Assert.False(game.Upgrade(2, 0).button.Interactable);
    }

    [Theory]
    [InlineData(PanelGame.Upgrades, 0, 0)]
    [InlineData(PanelGame.Upgrades, 1, 1)]
    [InlineData(PanelGame.Factories, 2, 0)]
    public void A_press_the_player_cannot_pay_for_buys_nothing_and_plays_nothing(string panel, int x, int y)
    {
        var game = new PanelGame(panel);
        var idle = PanelGame.Idle;
        double cost = idle.LevelCost(x, y);
        idle.totalPoint = cost;
        game.Game.RunFrames(1);
        var row = game.Upgrade(x, y);
        // The button is enabled while the full price is there. The points drop only after this
        // check, so the refusal has to come from a fresh look at the points and not from what the
        // last frame showed.
        Assert.True(row.button.Interactable);

        // Exactly the price is enough; just short of it is not.
        idle.totalPoint = cost * 0.99;
        int before = idle.levels[x][y];
        game.Press(row.button);

        Assert.Equal(before, idle.levels[x][y]);
        Assert.Equal(cost * 0.99, idle.totalPoint);
        Assert.Empty(game.Effects);
        Assert.False(row.button.Interactable);
    }

    /// <summary>
    /// The fixed counts also keep the checks below from passing on an empty list of rows.
    /// </summary>
    [Theory]
    [InlineData(PanelGame.Upgrades, 4)]
    [InlineData(PanelGame.Factories, 21)]
    public void Every_row_lies_inside_the_scrolled_content_without_overlapping_the_next(string panel, int count)
    {
        var game = new PanelGame(panel);
        var content = game.Panel.Content!.CanvasCorners();
        // Corner 0 is the lower left, 1 the upper left and 2 the upper right, with Y growing
        // upwards. Sorting by the upper edge, highest first, puts neighbours on the screen next to
        // each other in the array.
        var rows = game.InPanel<Kelvaro.Game.Panels.LevelButton>().Select(r => r.Owner.Require<UiRect>().CanvasCorners()).OrderByDescending(c => c[1].Y).ToArray();

        Assert.Equal(count, rows.Length);
        Assert.All(rows, r => Assert.True(r[0].Y >= content[0].Y && r[1].Y <= content[1].Y && r[0].X >= content[0].X && r[2].X <= content[2].X));
        // The comparison is strict: if one row ends at Y = -100, the next must start below -100,
        // and rows that merely touch fail.
        for (int i = 1; i < rows.Length; i++)
            Assert.True(rows[i][1].Y < rows[i - 1][0].Y);
    }
}
