/*
 * Checks the shop's texts against the language, the unit name and the income each item adds. The
 * tests start a Japanese game, change Idle's settings, open the panels and run one frame, in which
 * the rows redraw themselves from those settings.
 */
using static Kelvaro.Game.Tests.Shop.ShopGame;

namespace Kelvaro.Game.Tests.Shop;

public class ShopTextTests
{
    [Theory]
    [InlineData(1, 3, true, "うんこ", "オートうんこがさらに2倍になる。")]
    [InlineData(2, 0, false, "Poo", "Auto Poo increased x2")]
    [InlineData(0, 0, true, "うんち", "世界的に有名な美しい造形。")]
    [InlineData(0, 0, false, "Poop", "Everyone likes this.")]
    [InlineData(0, 4, true, "うんち", "タップ時のうんちがさらに5倍になる。")]
    [InlineData(0, 1, false, "Poo", "Tap Poo increased x5")]
    public void Each_item_is_described_by_the_income_it_adds(int x, int y, bool japanese, string unit, string expected)
    {
        var game = new ShopGame();
        Idle.isJapanese = japanese;
        Idle.UnitName = unit;
        ShowPanels();

        game.Game.RunFrames(1);

        Assert.Equal(expected, Idle.ShopTexts(x, y));
        // ShopTexts gives the description of a hidden material too, but its row shows ten question
        // marks, so the row is compared only when the item is not secret.
        if (!Item(x, y).IsSecret)
            Assert.Equal(expected, Item(x, y).shopTexts[1].Text);
    }

    [Fact]
    public void Names_are_redrawn_in_the_next_frame_after_the_language_or_the_name_changes()
    {
        var game = new ShopGame();
        var material = Item(0, 0);
        var colour = Item("BackgroundColor1");
        Assert.Equal(material.nameStrings[0] + "うんち", material.shopTexts[0].Text);

        Idle.isJapanese = false;
        Idle.UnitName = "Poo";
        ShowPanels();
        game.Game.RunFrames(1);

        Assert.Equal(material.nameStrings[1] + "Poo", material.shopTexts[0].Text);
        Assert.Equal(colour.nameStrings[1], colour.shopTexts[0].Text);
        // A change of language redraws the row but must not uncover a hidden material.
        Assert.Equal("??????", Item(0, 2).shopTexts[0].Text);
        Assert.Equal("??????????", Item(0, 2).shopTexts[1].Text);
    }

    [Fact]
    public void Renaming_the_poop_alone_renames_the_materials_in_the_next_frame()
    {
        var game = new ShopGame();
        var material = Item(0, 0);

        // The language stays Japanese, so the unit name alone must cause the redraw: the ending
        // goes from うんち to うんこ.
        Idle.ChangeUnitName(isLeft: false);
        ShowPanels();
        game.Game.RunFrames(1);

        Assert.Equal(material.nameStrings[0] + "うんこ", material.shopTexts[0].Text);
    }
}
