/*
 * Checks that the language and the side of the unit's name are two separate flags, and that the
 * name, the settings toggles and the labels and images on screen follow both. Each test starts a
 * TestGame and then works on IdleManager.Instance, so the game has to be created before the
 * instance is read. The name and the toggles are checked straight after a change, while labels and
 * images are checked after a frame has run.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Economy;

/// <summary>
/// The two flags pick one of four names: left is うんち or Poop, right is うんこ or Poo. The expected
/// names in the tables below all come from this grid.
/// </summary>
public class LanguageTests
{
    [Theory]
    [InlineData(true, "うんち")]
    [InlineData(false, "Poop")]
    public void A_first_start_follows_the_device_language(bool deviceJapanese, string name)
    {
        var game = new TestGame(japanese: deviceJapanese);
        game.RunFrames(1);
        var idle = IdleManager.Instance;

        Assert.Equal(deviceJapanese, idle.IsJapanese);
        Assert.Equal(name, idle.UnitName);
        // The left name is the default in both languages, and both toggles have to show the flags
        // from the start.
        Assert.True(idle.isUnitLeft);
        Assert.Equal(deviceJapanese, idle.leftLangToggle.IsOn);
        Assert.True(idle.leftUnitToggle.IsOn);
    }

    [Theory]
    [InlineData(true, true, false, "Poop")]
    [InlineData(true, false, false, "Poo")]
    [InlineData(false, true, true, "うんち")]
    [InlineData(false, false, true, "うんこ")]
    [InlineData(false, false, false, "Poo")]
    public void Switching_the_language_keeps_the_side_of_the_name(bool startJapanese, bool unitLeft, bool toJapanese, string name)
    {
        _ = new TestGame(japanese: startJapanese);
        var idle = IdleManager.Instance;
        // The side is set before the language changes, so the case can show that it survives:
        // right in Japanese (うんこ) has to become right in English (Poo), not the default left.
        idle.ChangeUnitName(unitLeft);

        idle.ChangeLanguage(toJapanese);

        Assert.Equal(toJapanese, idle.IsJapanese);
        Assert.Equal(unitLeft, idle.isUnitLeft);
        Assert.Equal(name, idle.UnitName);
    }

    [Theory]
    [InlineData(true, true, true, "うんち")]
    [InlineData(true, false, false, "うんこ")]
    [InlineData(false, true, false, "Poo")]
    [InlineData(false, false, false, "Poo")]
    [InlineData(false, false, true, "Poop")]
    public void Choosing_a_name_keeps_the_language(bool japanese, bool startLeft, bool toLeft, string name)
    {
        _ = new TestGame(japanese: japanese);
        var idle = IdleManager.Instance;
        idle.ChangeUnitName(startLeft);

        idle.ChangeUnitName(toLeft);

        Assert.Equal(japanese, idle.IsJapanese);
        Assert.Equal(toLeft, idle.isUnitLeft);
        Assert.Equal(name, idle.UnitName);
    }

    [Fact]
    public void The_settings_toggles_switch_language_and_name()
    {
        var game = new TestGame(japanese: true);
        var idle = IdleManager.Instance;

        // Setting IsOn has to reach the game as a press would: the name is read right after each
        // change, with no frame in between. The four steps pass through all four names and return
        // to the first.
        idle.leftUnitToggle.IsOn = false;
        Assert.Equal("うんこ", idle.UnitName);
        idle.leftLangToggle.IsOn = false;
        Assert.False(idle.IsJapanese);
        Assert.Equal("Poo", idle.UnitName);
        idle.leftUnitToggle.IsOn = true;
        Assert.Equal("Poop", idle.UnitName);
        idle.leftLangToggle.IsOn = true;
        Assert.Equal("うんち", idle.UnitName);
        // A further frame must not overwrite the choice made through the toggles.
        game.RunFrames(1);
        Assert.Equal("うんち", idle.UnitName);
    }

    [Fact]
    public void Loading_sets_the_toggles_from_the_saved_flags_and_keeps_the_flags()
    {
        var store = new MemorySaveStore(new MemoryLog());
        // Both saved flags are the opposite of a first start on this Japanese device, so false
        // everywhere proves that the save wins. It also proves that setting the toggles during
        // loading does not write the defaults back into the flags.
        store.Save("IsJapanese", false);
        store.Save("isUnitLeft", false);

        _ = new TestGame(store, japanese: true);
        var idle = IdleManager.Instance;

        Assert.False(idle.leftLangToggle.IsOn);
        Assert.False(idle.leftUnitToggle.IsOn);
        Assert.False(idle.IsJapanese);
        Assert.False(idle.isUnitLeft);
        Assert.Equal("Poo", idle.UnitName);
    }

    [Theory]
    [InlineData("こんにちは", "Hello", true, true, "こんにちは")]
    [InlineData("こんにちは", "Hello", false, true, "Hello")]
    [InlineData("UnitNameを育てよう", "Grow your UnitName", true, false, "うんこを育てよう")]
    [InlineData("x", "UnitName and UnitName!", false, true, "Poop and Poop!")]
    [InlineData("x", "UnitNameUnitName", false, false, "PooPoo")]
    [InlineData("x", "unitName UNITNAME Unit Name", false, true, "unitName UNITNAME Unit Name")]
    public void Language_labels_show_their_text_with_the_name(string japaneseText, string englishText, bool japanese, bool unitLeft, string shown)
    {
        // The placeholder UnitName is replaced wherever it occurs, even twice in a row
        // (UnitNameUnitName gives PooPoo), but only in this exact spelling and case. The array
        // holds the Japanese text first and the English second.
        var game = new TestGame(japanese: japanese);
        var label = AddLabel(game);
        var strings = label.Owner.Add<StringLanguage>();
        strings.strings = [japaneseText, englishText];
        IdleManager.Instance.ChangeUnitName(unitLeft);

        game.RunFrames(1);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Language_labels_and_images_follow_a_change_in_the_next_frame()
    {
        var game = new TestGame(japanese: true);
        var label = AddLabel(game);
        label.Owner.Add<StringLanguage>().strings = ["UnitNameの部屋", "UnitName's room"];
        var image = label.Owner.Add<Image>();
        var own = new Sprite("icons/question.png");
        image.Sprite = own;
        var japaneseSprite = new Sprite("icons/cherry-blossom.png");
        var englishSprite = new Sprite("icons/top-hat.png");
        label.Owner.Add<SpriteLanguage>().sprites = [japaneseSprite, englishSprite];
        // Until a frame has run, the image still shows the sprite it was given itself.
        Assert.Equal(own, image.ShownSprite);

        game.RunFrames(1);
        Assert.Equal("うんちの部屋", label.Text);
        Assert.Equal(japaneseSprite, image.ShownSprite);

        IdleManager.Instance.ChangeLanguage(false);
        game.RunFrames(1);
        Assert.Equal("Poop's room", label.Text);
        Assert.Equal(englishSprite, image.ShownSprite);
    }

    private static Label AddLabel(TestGame game)
    {
        // The label is placed under the first root that has a canvas; First throws if the scene
        // has none.
        var canvas = game.Scene.Roots.First(r => r.Get<Canvas>() is not null);
        var rect = game.Scene.Create("LanguageLabel", canvas.Transform).Add<UiRect>();
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 100));
        return rect.Owner.Add<Label>();
    }
}
