/*
 * Checks the title and the description that LevelText(x, y) builds for each upgrade row, and the
 * factory titles and silhouettes from LevelButtonManager. The texts depend on the row's level, the
 * language, the side of the name and the shop items owned, so each test sets these directly on the
 * singletons of a new TestGame and then asks for the text. No test runs a frame, because the texts
 * are built when they are asked for.
 */
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Economy;

/// <summary>
/// In LevelText, x is the group (0 the tap level, 1 the skills, 2 the factories) and y is the entry
/// within it, the same indexes as in IdleManager.levels.
/// </summary>
public class LevelTextTests
{
    /// <summary>
    /// The title LevelText returns for an entry that has no texts. It stays in Japanese whichever
    /// language is set.
    /// </summary>
    private const string Unset = "エラー:返り値が未設定です";

    [Theory]
    [InlineData(0, 0, 1, false, true, "Lv.1 Poop", "1Poop/Tap")]
    [InlineData(0, 0, 1, false, false, "Lv.1 Poo", "1Poo/Tap")]
    [InlineData(0, 0, 21, true, true, "Lv.21 うんち", "32うんち/タップ")]
    [InlineData(0, 0, 150, true, false, "Lv.150 うんこ", "31.537Aうんこ/タップ")]
    [InlineData(1, 0, 0, true, true, "Lv.0 うんち製造機", "30秒間自動でタップする")]
    [InlineData(1, 0, 2, false, true, "Lv.2 Poop Robots", "For 45 sec, auto tap.")]
    [InlineData(1, 1, 0, false, true, "Lv.0 So Many Poop", "Receive x1000 of poop per tap instantly.")]
    [InlineData(1, 1, 1, false, false, "Lv.1 So Many Poo", "Receive x1000 of poo per tap instantly.")]
    [InlineData(1, 1, 3, true, false, "Lv.3 うんこ大量発生", "タップ時のうんこの2000倍をすぐゲット")]
    [InlineData(1, 2, 0, true, true, "Lv.0 うんち大増量", "300秒間すべてのうんちを300%に")]
    [InlineData(1, 2, 2, false, false, "Lv.2 x3 Poo", "For 300 sec, all poo increased to 350%.")]
    [InlineData(1, 3, 1, false, true, Unset, "")]
    [InlineData(1, 3, 0, true, true, Unset, "")]
    [InlineData(2, 0, 0, true, true, "Lv.0 ねずみのうんち", "自動で0うんち/秒")]
    [InlineData(2, 3, 0, false, true, "Lv.0 Chicken Poop", "0Poop/sec")]
    [InlineData(2, 1, 2, true, false, "Lv.2 犬のうんこ", "自動で53うんこ/秒")]
    [InlineData(2, 13, 3, true, true, "Lv.3 アパトのうんち", "自動で11.183Fうんち/秒")]
    [InlineData(2, 20, 1, false, false, "Lv.1 Alien Poo", "37.277IPoo/sec")]
    [InlineData(3, 0, 0, false, true, "0 目", "すべてのPoop10 % アップ")]
    [InlineData(3, 19, 4, true, false, "4 目", "すべてのうんこ10 % アップ")]
    public void Each_row_names_its_level_and_what_it_gives(int x, int y, int level, bool japanese, bool leftName, string title, string line)
    {
        // Amounts are cut, not rounded: tap level 21 is worth 32.25 and reads 32, and two levels
        // of factory 1 earn 2 x 26.827 = 53.654 and read 53. Skill 1 promises x1000 at level 0 as
        // well as at level 1, so a row not yet bought shows what the first level gives; level 3
        // gives x2000.
        _ = new TestGame(japanese: japanese);
        var idle = IdleManager.Instance;
        idle.ChangeUnitName(leftName);
        idle.levels[x][y] = level;

        Assert.Equal([title, line], idle.LevelText(x, y));
    }

    [Theory]
    [InlineData(1, 4, false, "1Poop/Tap", "1Poop/sec")]
    [InlineData(3, 6, false, "25Poop/Tap", "4Poop/sec")]
    [InlineData(3, 6, true, "25Poop/Tap", "4Poop/sec")]
    [InlineData(0, 3, false, "0Poop/Tap", "0Poop/sec")]
    public void Income_lines_show_the_shop_multipliers_but_no_bonus(int materialsOwned, int othersOwned, bool bonuses, string tapLine, string factoryLine)
    {
        var game = new TestGame(japanese: false);
        var idle = IdleManager.Instance;
        idle.levels[2][0] = 1;
        // One material and four other items give a factor of 1, so the base values show; three and
        // six give 25 and 4. With one item fewer on each side the income falls below 1 and is
        // written as 0.
        Own(0, materialsOwned);
        Own(1, othersOwned);
        // Makes sure Own really reached the counts, so that a wrong line below points to the texts
        // and not to the setup.
        Assert.Equal([materialsOwned, othersOwned], ShopManager.Instance.ShopSoldCounts);
        if (bonuses)
        {
            // Fever, the running skill 2 and the side advert all raise real income, yet the
            // expected lines equal those of the same case without them.
            idle.SwitchBonusMode(true);
            idle.levels[1][2] = 1;
            idle.skillDateTimes[2] = game.Clock.Now;
            idle.adSideDatetime = game.Clock.Now;
        }

        Assert.Equal(tapLine, idle.LevelText(0, 0)[1]);
        Assert.Equal(factoryLine, idle.LevelText(2, 0)[1]);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void Entries_without_texts_give_the_error_title_and_no_line(int x, int y)
    {
        _ = new TestGame(japanese: false);

        // The indexes lie outside the level arrays (four groups, four skills), so LevelText has to
        // answer without reading a level, or it would throw.
        Assert.Equal([Unset, ""], IdleManager.Instance.LevelText(x, y));
    }

    [Theory]
    [InlineData(0, "ねずみの", "Mouse ")]
    [InlineData(1, "犬の", "Dog ")]
    [InlineData(2, "猫の", "Cat ")]
    [InlineData(3, "にわとりの", "Chicken ")]
    [InlineData(4, "鳥の", "Bird ")]
    [InlineData(5, "ライオンの", "Lion ")]
    [InlineData(6, "ゴリラの", "Gorilla ")]
    [InlineData(7, "象の", "Elephant ")]
    [InlineData(8, "馬の", "Horse ")]
    [InlineData(9, "キリンの", "Giraffe ")]
    [InlineData(10, "イルカの", "Dolphin ")]
    [InlineData(11, "サメの", "Shark ")]
    [InlineData(12, "ユニコーンの", "Unicorn ")]
    [InlineData(13, "アパトの", "Apatosaurus ")]
    [InlineData(14, "プテラの", "Pteranodon ")]
    [InlineData(15, "トリケラの", "Triceratops ")]
    [InlineData(16, "ステゴの", "Stegosaurus ")]
    [InlineData(17, "ティラノの", "Tyrannosaurus ")]
    [InlineData(18, "ペガサスの", "Pegasus ")]
    [InlineData(19, "龍の", "Dragon ")]
    [InlineData(20, "宇宙人の", "Alien ")]
    public void Every_factory_is_titled_by_its_animal_and_the_poop_in_both_languages(int y, string japanese, string english)
    {
        _ = new TestGame(japanese: true);
        var idle = IdleManager.Instance;
        var names = LevelButtonManager.Instance;

        // Each step changes just one flag, so the four checks cover every pairing of language and
        // name. They alternate between GetTitleText, which gives the bare title, and LevelText,
        // which puts the level in front. The English animal names end in a space because the name
        // is appended directly.
        Assert.Equal(japanese + "うんち", names.GetTitleText(y));
        idle.ChangeUnitName(false);
        Assert.Equal("Lv.0 " + japanese + "うんこ", idle.LevelText(2, y)[0]);
        idle.ChangeLanguage(false);
        Assert.Equal(english + "Poo", names.GetTitleText(y));
        idle.ChangeUnitName(true);
        Assert.Equal("Lv.0 " + english + "Poop", idle.LevelText(2, y)[0]);
    }

    [Fact]
    public void Switching_language_or_name_changes_the_texts_from_the_next_call_on()
    {
        _ = new TestGame(japanese: true);
        var idle = IdleManager.Instance;
        Assert.Equal(["Lv.1 うんち", "1うんち/タップ"], idle.LevelText(0, 0));

        idle.ChangeLanguage(false);
        Assert.Equal(["Lv.1 Poop", "1Poop/Tap"], idle.LevelText(0, 0));

        idle.ChangeUnitName(false);
        // Within the English sentence the name is in lower case, while the title keeps its
        // capital.
        Assert.Equal(["Lv.0 So Many Poo", "Receive x1000 of poo per tap instantly."], idle.LevelText(1, 1));
    }

    [Theory]
    [InlineData(0, "icons/factories/factory00.png")]
    [InlineData(20, "icons/factories/factory20.png")]
    [InlineData(21, null)]
    [InlineData(500, null)]
    public void Every_factory_has_its_silhouette_and_past_them_there_is_none(int id, string? path)
    {
        _ = new TestGame();

        // The ids run from 0 to 20; anything past them has to give null rather than throw.
        Sprite? sprite = LevelButtonManager.Instance.GetSprite(id);

        Assert.Equal(path, sprite?.Path);
        // The sprite only carries a path, so the asset is looked up on disk as well.
        if (path is not null)
            Assert.True(File.Exists(TestGame.AssetFile(path)));
    }

    /// <summary>Leaves exactly <paramref name="count"/> items owned in shop group 0 (materials), or in groups 1 and 2 together.</summary>
    private static void Own(int group, int count)
    {
        // Groups 1 and 2 are joined because the second entry of ShopSoldCounts counts them
        // together.
        var items = group == 0
            ? ShopManager.Instance.shopControllers[0]
            : [.. ShopManager.Instance.shopControllers[1], .. ShopManager.Instance.shopControllers[2]];
        // The count has to lie between 0 and the number of items; beyond that the loop ends short
        // of it. From 1 owned to 3, the first two items not yet owned are switched on and the rest
        // are left alone, since neither branch applies once owned equals count. The state is
        // written directly, so nothing is paid.
        int owned = items.Count(i => i.shopState != 0);
        foreach (var item in items)
        {
            if (owned > count && item.shopState != 0)
            {
                item.shopState = 0;
                owned--;
            }
            else if (owned < count && item.shopState == 0)
            {
                item.shopState = 1;
                owned++;
            }
        }
    }
}
