/*
 * Checks the two screen filters and the setting that picks between them and the normal screen. The
 * filter tests call a filter's render step directly with a pair of blank images and read back the
 * material it copied through. The setting tests start a game from a prepared save, or tap the
 * choices in the settings panel, and then compare the saved choice, the enabled filters and the
 * toggles. A second game on the same store stands for the next start.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Filters;
using Screen = Kelvaro.Game.Filters.ScreenFilterChoice.Screen;

namespace Kelvaro.Game.Tests.Filters;

public class ScreenFilterTests
{
    [Fact]
    public void The_tube_screen_hands_its_eight_values_to_its_material_and_copies_through_it()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var crt = game.Find<CRT>();
        (crt.NoiseX, crt.RGBNoise, crt.SinNoiseScale, crt.SinNoiseWidth) = (0.1f, 0.2f, 0.3f, 4);
        (crt.SinNoiseOffset, crt.Offset, crt.ScanLineTail, crt.ScanLineSpeed) = (-5.5f, new Vector2(0.01f, -0.02f), 1.25f, -7);
        var (source, destination) = Images();

        crt.OnRender(source, destination);

        var material = destination.BlitMaterial!;
        Assert.True(destination.WasWritten);
        Assert.Equal(Shaders.Crt, material.Shader);
        // The expected values follow the order of the shader properties listed below, where the
        // scan line's speed comes before its tail, not the order of the assignments above.
        Assert.Equal(
            [0.1f, 0.2f, 0.3f, 4, -5.5f, -7, 1.25f],
            new[] { Shaders.NoiseX, Shaders.RgbNoise, Shaders.SinNoiseScale, Shaders.SinNoiseWidth, Shaders.SinNoiseOffset, Shaders.ScanLineSpeed, Shaders.ScanLineTail }
                .Select(material.GetFloat));
        // The shader takes a four-part vector, so the last two parts are filled with zeros.
        Assert.Equal(new Vector4(0.01f, -0.02f, 0, 0), material.GetVector(Shaders.Offset));
    }

    // A change made between two frames shows in the next one; values outside the designers' ranges go through.
    [Fact]
    public void Every_render_hands_the_values_as_they_are_then_unclamped()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var crt = game.Find<CRT>();
        var (source, destination) = Images();
        crt.OnRender(source, destination);

        (crt.NoiseX, crt.ScanLineSpeed, crt.Offset) = (3, 25, new Vector2(40, 50));
        // Clears the first result, so that the checks below rest on the second render.
        destination.Clear();
        crt.OnRender(source, destination);

        var material = destination.BlitMaterial!;
        Assert.Equal((3f, 25f), (material.GetFloat(Shaders.NoiseX), material.GetFloat(Shaders.ScanLineSpeed)));
        Assert.Equal(new Vector4(40, 50, 0, 0), material.GetVector(Shaders.Offset));
    }

    // Asked for less motion, the scan band, the rows' jitter and the noise stand still; the field keeps the scene's
    // speed for when they move again.
    [Theory]
    [InlineData(false, 2.5f, 1f)]
    [InlineData(true, 0f, 0f)]
    public void Reduced_motion_holds_the_scan_band_and_the_flicker_still(bool reduced, float speed, float flicker)
    {
        var store = new MemorySaveStore(new MemoryLog());
        // Saved before the game is built, so the setting is already in force at its start.
        store.Save(MotionSettings.SaveKey, reduced);
        var game = new TestGame(store);
        game.RunFrames(1);
        var crt = game.Find<CRT>();
        var (source, destination) = Images();

        crt.OnRender(source, destination);

        Assert.Equal(speed, destination.BlitMaterial!.GetFloat(Shaders.ScanLineSpeed));
        Assert.Equal(flicker, destination.BlitMaterial.GetFloat(Shaders.Flicker));
        // The stillness is applied to what the material receives, not to the field: with reduced
        // motion the material gets 0 while the field keeps 2.5. The tail is no motion and stays at
        // 1.5 either way.
        Assert.Equal(2.5f, crt.ScanLineSpeed);
        Assert.Equal(1.5f, destination.BlitMaterial.GetFloat(Shaders.ScanLineTail));
    }

    [Fact]
    public void Switching_reduced_motion_off_sets_the_scan_band_moving_at_the_next_render()
    {
        var store = new MemorySaveStore(new MemoryLog());
        store.Save(MotionSettings.SaveKey, true);
        var game = new TestGame(store);
        game.RunFrames(1);
        var crt = game.Find<CRT>();
        var (source, destination) = Images();
        crt.OnRender(source, destination);

        // No frame runs between the switch and the render, so the filter has to read the setting
        // as it renders.
        game.Find<MotionSettings>().reducedMotionToggle.IsOn = false;
        destination.Clear();
        crt.OnRender(source, destination);

        Assert.Equal(2.5f, destination.BlitMaterial!.GetFloat(Shaders.ScanLineSpeed));
        Assert.Equal(1f, destination.BlitMaterial.GetFloat(Shaders.Flicker));
    }

    [Fact]
    public void The_handheld_screen_copies_through_its_own_material()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var handheld = game.Find<GBPostEffect>();
        var (source, destination) = Images();

        handheld.OnRender(source, destination);

        Assert.True(destination.WasWritten);
        // The very same material object, not a copy with equal values.
        Assert.Same(handheld.mat, destination.BlitMaterial);
        Assert.Equal(Shaders.Handheld, handheld.mat.Shader);
    }

    // Both filters sit on the camera that draws the world and the whole UI.
    [Fact]
    public void The_filters_sit_on_the_camera_every_canvas_is_drawn_into()
    {
        var game = new TestGame();
        var camera = game.Find<Camera>();

        Assert.Same(camera.Owner, game.Find<CRT>().Owner);
        Assert.Same(camera.Owner, game.Find<GBPostEffect>().Owner);
        // Objects without a canvas give null and are dropped by OfType, so each canvas in the game
        // is compared with the one camera.
        Assert.All(game.AllObjects.Select(o => o.Get<Canvas>()).OfType<Canvas>(), canvas => Assert.Same(camera, canvas.Camera));
    }

    [Theory]
    [InlineData(null, Screen.Normal)]
    [InlineData(0, Screen.Normal)]
    [InlineData(1, Screen.Crt)]
    [InlineData(2, Screen.Handheld)]
    [InlineData(3, Screen.Normal)]
    [InlineData(-1, Screen.Normal)]
    public void The_game_starts_on_the_saved_screen_and_an_old_save_on_the_normal_one(int? saved, Screen expected)
    {
        var store = new MemorySaveStore(new MemoryLog());
        // Null leaves the key out, as in a save without this setting. The values 3 and -1 name no
        // screen and fall back to the normal one.
        if (saved is { } value)
            store.Save(ScreenFilterChoice.SaveKey, value);
        var game = new TestGame(store);
        game.RunFrames(1);

        AssertShows(game, expected);
    }

    [Fact]
    public void A_key_of_another_type_starts_on_the_normal_screen()
    {
        var store = new MemorySaveStore(new MemoryLog());
        // A true where a number is expected: the load must fall back, not fail or read it as 1.
        store.Save(ScreenFilterChoice.SaveKey, true);
        var game = new TestGame(store);
        game.RunFrames(1);

        AssertShows(game, Screen.Normal);
    }

    [Theory]
    [InlineData(new[] { "Crt" }, Screen.Crt)]
    [InlineData(new[] { "Handheld" }, Screen.Handheld)]
    [InlineData(new[] { "Crt", "Handheld" }, Screen.Handheld)]
    [InlineData(new[] { "Handheld", "Normal" }, Screen.Normal)]
    [InlineData(new[] { "Crt", "Crt" }, Screen.Crt)]
    public void The_player_picks_the_screen_in_the_settings_and_finds_it_again_at_the_next_start(string[] taps, Screen expected)
    {
        var game = new TestGame();
        game.RunFrames(1);
        game.Tap(game.Named("SettingsTab"));
        ScrollToScreenRow(game);

        // In the last case the second tap hits the choice already made, whose toggle no longer
        // responds, so the screen stays as it is.
        foreach (string tap in taps)
            game.Tap(Choice(game, tap));

        AssertShows(game, expected);
        Assert.True(game.Store.TryLoad(ScreenFilterChoice.SaveKey, out int saved));
        // The choice is stored as the enum's number, so renumbering the enum would change what
        // existing saves mean.
        Assert.Equal((int)expected, saved);
        var again = new TestGame(game.Store);
        again.RunFrames(1);
        AssertShows(again, expected);
    }

    [Fact]
    public void Picking_a_screen_clicks_once()
    {
        var game = new TestGame();
        game.Advance(1);
        game.Tap(game.Named("SettingsTab"));
        ScrollToScreenRow(game);
        var click = Game.Services.AudioManager.Instance.SEClips[2];

        game.Tap(Choice(game, "Handheld"));

        // A pick changes two toggles, the old one off and the new one on, yet the click may sound
        // only once.
        Assert.Equal(1, game.Audio.Played.Count(p => p.Clip == click));
    }

    private static (RenderImage Source, RenderImage Destination) Images() => (new RenderImage(540, 960), new RenderImage(540, 960));

    /// <summary>
    /// The choices are direct children of the row and carry the names of the enum's members. Single
    /// throws if a name is missing or occurs twice.
    /// </summary>
    private static SceneObject Choice(TestGame game, string screen) =>
        game.Named("ScreenRow").Transform.Children.Select(c => c.Owner).Single(o => o.Name == screen);

    // The row lies below the fold of the settings panel: the player scrolls it into view.
    private static void ScrollToScreenRow(TestGame game)
    {
        var row = game.Named("ScreenRow").Require<UiRect>();
        var parent = row.Transform.Parent;
        // Climbs from the row to the nearest ancestor that has a scroll view. With none above it,
        // the walk ends in a null reference and the test fails.
        while (parent!.Owner.Get<ScrollView>() is null)
            parent = parent.Parent;
        parent.Owner.Require<ScrollView>().ScrollIntoView(row);
    }

    /// <summary>
    /// Checks that the setting, both filters and the toggles agree. At most one filter is enabled,
    /// and on the normal screen neither is.
    /// </summary>
    private static void AssertShows(TestGame game, Screen screen)
    {
        Assert.Equal(screen, game.Find<ScreenFilterChoice>().screen);
        Assert.Equal(screen == Screen.Crt, game.Find<CRT>().Enabled);
        Assert.Equal(screen == Screen.Handheld, game.Find<GBPostEffect>().Enabled);
        foreach (var name in Enum.GetNames<Screen>())
        {
            var toggle = Choice(game, name).Require<Toggle>();
            Assert.Equal(name == screen.ToString(), toggle.IsOn);
            // The chosen toggle cannot be pressed, so the player cannot switch it off and leave no
            // screen chosen.
            Assert.Equal(!toggle.IsOn, toggle.Interactable);
        }
    }
}
