/*
 * Checks what the player hears from the shop: the effects of purchases, switches and refused
 * presses, and the music and tap sounds that the event items select. Effects are read from the
 * recorded audio through EffectsPlayed, which turns clips into sound ids, oldest first. The music
 * is read from SoundSets and the tap sounds from AudioManager.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Services;
using static Kelvaro.Game.Tests.Shop.ShopGame;

namespace Kelvaro.Game.Tests.Shop;

public class ShopSoundTests
{
    [Theory]
    [InlineData(0.5, new[] { 0 })]
    [InlineData(1.1, new[] { 0, 1, 1 })]
    public void A_purchase_rings_and_the_switch_it_brings_is_heard_only_after_the_first_second(double wait, int[] expected)
    {
        var game = new ShopGame();
        Idle.diamondCount = 20;
        // The constructor has already run one frame, so 0.5 makes 9 frames or 0.5625 s, and 1.1
        // rounds up to 18 more, 19 frames or 1.1875 s.
        game.Game.Advance(wait);

        game.Buy(Item(0, 1));

        Assert.Equal(expected, game.EffectsPlayed());
    }

    [Theory]
    [InlineData(0.5, new int[0])]
    [InlineData(1.1, new[] { 1, 1 })]
    public void Switching_what_is_worn_is_heard_only_after_the_first_second(double wait, int[] expected)
    {
        var store = new MemorySaveStore(new MemoryLog());
        // State 1 is owned but not worn, so the switch needs no purchase and no purchase sound
        // mixes in.
        store.Save("SHOP_BGM2", 1);
        var game = new ShopGame(store);
        game.Game.Advance(wait);

        game.Switch(Item("BGM2"));

        Assert.Equal(2, Item("BGM2").shopState);
        Assert.Equal(expected, game.EffectsPlayed());
    }

    [Fact]
    public void A_press_that_buys_nothing_plays_only_the_refusal_and_a_hidden_material_stays_silent()
    {
        var game = new ShopGame();
        // One diamond less than the price of 20, so the first press is refused.
        Idle.diamondCount = 19;
        game.Game.Advance(1.1);

        game.Buy(Item(0, 1));
        // The button of a hidden material is not interactable, so this tap does not add a second
        // refusal.
        game.Buy(Item(0, 2));

        Assert.Equal([SoundId.Refused], game.EffectsPlayed());
    }

    [Fact]
    public void Music_and_tap_sound_items_choose_what_is_heard()
    {
        var game = new ShopGame();
        var sounds = game.Sounds;
        Assert.Same(sounds.library.Track(0), sounds.music.Clip);
        Assert.Equal(sounds.library.TapSet(0), AudioManager.Instance.audioClips);
        Idle.diamondCount = 20;
        var music = OfKindWithId("BGM", 1);
        var taps = OfKindWithId("SE", 1);

        game.Buy(music);
        game.Buy(taps);
        Assert.NotSame(sounds.library.Track(0), sounds.music.Clip);
        Assert.NotEqual(sounds.library.TapSet(0), AudioManager.Instance.audioClips);

        game.Switch(Item("BGM1"));
        game.Switch(Item("SE1"));
        Assert.Same(sounds.library.Track(0), sounds.music.Clip);
        Assert.Equal(sounds.library.TapSet(0), AudioManager.Instance.audioClips);
    }

    private static Game.Shop.ShopController OfKindWithId(string prefix, int nth) =>
        Manager.shopControllers[1].Where(i => i.IDString.StartsWith(prefix, StringComparison.Ordinal)).ElementAt(nth);
}
