/*
 * Checks the settings panel from both ends: taps on its choices must reach the game state, sound
 * and text scale, and saved values must decide which choices start switched on. Left and right
 * choices are addressed as "Row Side" strings, which the tests split at the space and resolve
 * through Choice. Tests of saved values fill a MemorySaveStore before building the TestGame, since
 * the game takes its starting choices from that store.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Panels;

public class SettingsTests
{
    /// <summary>
    /// Looks only at direct children of the row, and Single throws when the side is missing or
    /// occurs twice, so a renamed object fails here instead of being skipped.
    /// </summary>
    private static SceneObject Choice(TestGame game, string row, string side) =>
        game.Named(row + "Row").Transform.Children.Select(c => c.Owner).Single(o => o.Name == side);

    /// <summary>
    /// Left is Japanese and right is English, while the name side picks one of two words within the
    /// language. For example, Language Right, Name Right, Language Left ends in Japanese with the
    /// right-hand name still chosen. The last case taps a choice that is already on, which must not
    /// switch it off.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Language Right" }, false, "Poop")]
    [InlineData(new[] { "Name Right" }, true, "うんこ")]
    [InlineData(new[] { "Name Right", "Language Right" }, false, "Poo")]
    [InlineData(new[] { "Language Right", "Name Right", "Language Left" }, true, "うんこ")]
    [InlineData(new[] { "Name Right", "Name Left" }, true, "うんち")]
    [InlineData(new[] { "Language Left" }, true, "うんち")]
    public void The_language_and_name_pairs_drive_the_game_state(string[] taps, bool japanese, string name)
    {
        var game = new TestGame(japanese: true);
        game.RunFrames(1);
        game.Tap(game.Named("SettingsTab"));

        foreach (string tap in taps)
        {
            var (row, side) = (tap.Split(' ')[0], tap.Split(' ')[1]);
            game.Tap(Choice(game, row, side));
        }

        var idle = IdleManager.Instance;
        Assert.Equal((japanese, name), (idle.IsJapanese, idle.UnitName));
        Assert.Equal(japanese, Choice(game, "Language", "Left").Require<Toggle>().IsOn);
        // Together with the line above, this requires exactly one side of the pair to be on.
        Assert.NotEqual(japanese, Choice(game, "Language", "Right").Require<Toggle>().IsOn);
    }

    /// <summary>
    /// Null means nothing was saved, so the device language and the left name apply. A saved
    /// language wins over the device: a Japanese device with a saved false starts in English.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, "日本語", "うんち")]
    [InlineData(false, null, null, "English", "Poop")]
    [InlineData(true, false, false, "English", "Poo")]
    [InlineData(false, true, false, "日本語", "うんこ")]
    [InlineData(false, false, true, "English", "Poop")]
    public void The_pairs_start_with_the_device_language_or_the_saved_choices_switched_on(bool device, bool? savedJapanese, bool? savedLeft, string language, string name)
    {
        var store = new MemorySaveStore(new MemoryLog());
        // The pattern skips null only, so a saved false is still written to the store.
        if (savedJapanese is { } japanese)
            store.Save("IsJapanese", japanese);
        if (savedLeft is { } left)
            store.Save("isUnitLeft", left);
        var game = new TestGame(store, japanese: device);
        game.RunFrames(1);

        Assert.Equal(language, ShownChoice(game, "Language"));
        Assert.Equal(name, ShownChoice(game, "Name"));
    }

    /// <summary>
    /// The switches start on, so one Music tap turns it off silently and a second turns it on with
    /// one click. In a name pair each change turns one side on, giving two clicks for right then
    /// left, while Language Left is already on and gives none.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Music Switch" }, 0)]
    [InlineData(new[] { "Music Switch", "Music Switch" }, 1)]
    [InlineData(new[] { "SoundEffects Switch", "SoundEffects Switch" }, 1)]
    [InlineData(new[] { "Name Right" }, 1)]
    [InlineData(new[] { "Name Right", "Name Left" }, 2)]
    [InlineData(new[] { "Language Left" }, 0)]
    public void A_settings_toggle_clicks_when_it_turns_on_and_only_then(string[] taps, int clicks)
    {
        var game = new TestGame(japanese: true);
        // Sound effects are dropped in the first moments of a game, so time must pass before the
        // taps or no click would be recorded.
        game.Advance(1);
        game.Tap(game.Named("SettingsTab"));
        var click = AudioManager.Instance.SEClips[2];

        foreach (string tap in taps)
            game.Tap(Choice(game, tap.Split(' ')[0], tap.Split(' ')[1]));

        // The count spans the whole run, so the cases expecting 0 also require the tap on the
        // settings tab not to play this clip.
        Assert.Equal(clicks, game.Audio.Played.Count(p => p.Clip == click));
    }

    // A size the game does not offer, or a value of another type, starts at 100 %.
    [Theory]
    [InlineData(null, 1f, "Percent100")]
    [InlineData(125, 1.25f, "Percent125")]
    [InlineData(150, 1.5f, "Percent150")]
    [InlineData(130, 1f, "Percent100")]
    [InlineData(0, 1f, "Percent100")]
    public void The_text_size_starts_as_saved_and_every_label_is_drawn_at_it(int? saved, float scale, string lit)
    {
        var store = new MemorySaveStore(new MemoryLog());
        if (saved is { } percent)
            store.Save(Kelvaro.Game.Panels.TextSizeChoice.SaveKey, percent);

        var game = new TestGame(store);
        game.RunFrames(1);

        Assert.Equal(scale, game.Scene.TextScale);
        // Children without a Toggle are left out, because Require on them would fail in the check
        // below.
        var row = game.Named("TextSizeRow").Transform.Children.Select(c => c.Owner).Where(o => o.Get<Toggle>() is not null);
        Assert.Equal(lit, Assert.Single(row, o => o.Require<Toggle>().IsOn).Name);
    }

    [Fact]
    public void A_chosen_text_size_stays_chosen_when_pressed_again_and_the_next_start_keeps_it()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var game = new TestGame(store);
        game.RunFrames(1);
        game.Tap(game.Named("SettingsTab"));
        var large = game.Named("Percent150");
        game.Named("SettingsPanel").Require<ScrollView>().ScrollIntoView(large.Require<UiRect>());

        game.Tap(large);
        // The second tap must not act as an off switch, which would leave no size selected.
        game.Tap(large);
        Assert.True(large.Require<Toggle>().IsOn);
        Assert.Equal(1.5f, game.Scene.TextScale);
        game.Quit();

        // The new game shares only the store with the first, so the 1.5 has to come from what was
        // saved by the time Quit returned.
        var again = new TestGame(store);
        again.RunFrames(1);
        Assert.Equal(1.5f, again.Scene.TextScale);
    }

    /// <summary>
    /// Single throws unless exactly one side is on, so reading the shown text also checks that the
    /// pair is exclusive.
    /// </summary>
    private static string ShownChoice(TestGame game, string row) =>
        new[] { "Left", "Right" }.Select(side => Choice(game, row, side)).Single(o => o.Require<Toggle>().IsOn).Find<Label>()!.Text;
}
