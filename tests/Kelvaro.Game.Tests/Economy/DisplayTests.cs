/*
 * Checks the texts IdleManager produces for balances, income and diamonds. Each test creates a
 * TestGame, which sets up IdleManager.Instance, then changes fields on that instance and compares
 * the resulting string. Read turns the property name in a theory row into the property's value, so
 * one test body can cover several amounts.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Tests.Economy;

public class DisplayTests
{
    /// <summary>
    /// The flags choose the language and one of two names in it: うんち or うんこ, Poop or Poo. Digits
    /// are cut, not rounded: 1234567.89 shows as 1.234B, not 1.235B. Diamonds carry no unit name.
    /// </summary>
    [Theory]
    [InlineData("TotalPointString", true, true, "1.234B<size=50>うんち</size>")]
    [InlineData("TotalPointString", false, false, "1.234B<size=50>Poo</size>")]
    [InlineData("PointPerClickString", false, true, "+32<size=50>Poop</size>")]
    [InlineData("GiftPointString", true, false, "+3.225A<size=50>うんこ</size>")]
    [InlineData("Skill1String", false, true, "+48.375A<size=50>Poop</size>")]
    [InlineData("TotalAutoPointString", true, true, "+3<size=50>うんち</size>")]
    [InlineData("DiamondString", true, true, "1500")]
    [InlineData("DiamondString", false, false, "1500")]
    public void Amounts_on_screen_carry_the_name_of_the_poop_in_the_current_language(string property, bool japanese, bool leftName, string expected)
    {
        // The game starts in the opposite language, so the expected text appears only if it
        // follows the later switch.
        _ = new TestGame(japanese: !japanese);
        var idle = IdleManager.Instance;
        idle.totalPoint = 1234567.89;
        idle.levels[0][0] = 21;
        idle.levels[1][1] = 2;
        idle.levels[2][0] = 3;
        idle.diamondCount = 1500;
        idle.ChangeLanguage(japanese);
        idle.ChangeUnitName(leftName);

        Assert.Equal(expected, Read(idle, property));
    }

    [Theory]
    [InlineData("TotalPointString", "0<size=50>うんち</size>")]
    [InlineData("PointPerClickString", "+1<size=50>うんち</size>")]
    [InlineData("GiftPointString", "+100<size=50>うんち</size>")]
    [InlineData("Skill1String", "+1.000A<size=50>うんち</size>")]
    [InlineData("TotalAutoPointString", "")]
    [InlineData("DiamondString", "0")]
    public void A_fresh_game_shows_its_starting_amounts(string property, string expected)
    {
        _ = new TestGame(japanese: true);

        Assert.Equal(expected, Read(IdleManager.Instance, property));
    }

    /// <summary>
    /// An advert one second ago triples the income, from 1 to 3, but three times nothing is still
    /// an empty text. Zero seconds stands for no advert.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, "+1<size=50>Poop</size>")]
    [InlineData(1, 1, false, "+3<size=50>Poop</size>")]
    [InlineData(0, 1, false, "")]
    // Without the starting background and sound items a second brings 1/16 of a point: shown, not hidden.
    [InlineData(1, 0, true, "+0<size=50>Poop</size>")]
    public void The_income_per_second_text_follows_the_bonuses_and_is_empty_at_nothing(int factoryLevel, int secondsSinceAd, bool startingItemsGone, string expected)
    {
        var store = new MemorySaveStore(new MemoryLog());
        if (startingItemsGone)
        {
            // The zeros must be in the store before the game is created, because it loads its
            // items from there.
            foreach (string id in new[] { "BackgroundMaterial1", "BackgroundColor1", "BGM1", "SE1" })
                store.Save("SHOP_" + id, 0);
        }
        var game = new TestGame(store, japanese: false);
        var idle = IdleManager.Instance;
        idle.levels[2][0] = factoryLevel;
        if (secondsSinceAd > 0)
            idle.adSideDatetime = game.Clock.Now.AddSeconds(-secondsSinceAd);

        Assert.Equal(expected, idle.TotalAutoPointString);
    }

    /// <summary>
    /// The smallest int has no positive counterpart, so formatting that negates the value first
    /// would fail on it.
    /// </summary>
    [Theory]
    [InlineData(-3, "-3")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Diamonds_are_written_as_a_plain_whole_number(int diamonds, string expected)
    {
        _ = new TestGame(japanese: false);
        IdleManager.Instance.diamondCount = diamonds;

        Assert.Equal(expected, IdleManager.Instance.DiamondString);
    }

    /// <summary>
    /// A name not listed falls through to the diamonds, so a new property needs its own arm here.
    /// </summary>
    private static string Read(IdleManager idle, string property) => property switch
    {
        "TotalPointString" => idle.TotalPointString,
        "PointPerClickString" => idle.PointPerClickString,
        "GiftPointString" => idle.GiftPointString,
        "Skill1String" => idle.Skill1String,
        "TotalAutoPointString" => idle.TotalAutoPointString,
        _ => idle.DiamondString,
    };
}
