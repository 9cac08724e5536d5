/*
 * Checks that the reduced motion setting stops the spins, the falling poops and the backdrop
 * scroll, that switching it off starts them again, and that the choice outlives a restart.
 * PressSwitch works the real switch in the settings panel. The tests then take a snapshot of
 * rotations, scroll and children, let time pass and compare. Saved values are put into a
 * MemorySaveStore before the TestGame is built on it, and a second TestGame on the same store
 * stands for a new start.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Tests.Effects;

public class ReducedMotionTests
{
    private static Toggle Switch(TestGame game) =>
        game.Named("ReducedMotionRow").Transform.Children.Select(c => c.Owner).Single(o => o.Name == "Switch").Require<Toggle>();

    /// <summary>Opens the settings, scrolls to the row and presses its switch, as the player would.</summary>
    private static void PressSwitch(TestGame game)
    {
        var toggle = Switch(game);
        // On a second call in the same test the settings are still open, so the tab is not tapped
        // again.
        if (!toggle.Owner.ActiveInHierarchy)
            game.Tap(game.Named("SettingsTab"));
        var panel = toggle.Transform.Parent;
        // Climbs to the nearest parent that scrolls. With no ScrollView above the switch, panel
        // ends up null and the check throws.
        while (panel!.Owner.Get<ScrollView>() is null)
            panel = panel.Parent;
        panel.Owner.Require<ScrollView>().ScrollIntoView(toggle.Rect);
        game.Tap(toggle);
    }

    private static Quaternion Spin(TestGame game) => game.Named("Poop").Transform.LocalRotation;

    [Fact]
    public void The_setting_stills_the_spins_the_falls_and_the_scroll_and_keeps_the_squash_and_the_particle()
    {
        var store = new MemorySaveStore(new MemoryLog());
        store.Save("SHOP_BackgroundMaterial1", 1);
        store.Save("SHOP_BackgroundMaterial3", 2);
        var game = new TestGame(store);
        var idle = IdleManager.Instance;
        idle.levels[1][0] = 1;
        // Level 1 and a start time of now put the auto-tap skill under way. It squashes the poop
        // but emits no particle, so it does not disturb the particle count below.
        idle.skillDateTimes[0] = game.Clock.Now;
        game.Advance(4);
        // Makes sure poops were falling before the switch, or the checks that they stop would
        // prove little.
        Assert.NotEqual(0, game.Named("UIFallingPoops").Transform.ChildCount);

        PressSwitch(game);
        Assert.True(MotionSettings.Instance.IsReduced);
        // The snapshots are taken after the press, because things still moved while the settings
        // were being opened.
        var spin = Spin(game);
        var ring = game.Named("Ring1").Transform.LocalRotation;
        var scroll = game.Named("BackdropTile").Require<RawImage>().UvRect;
        // ToArray fixes the list as it is now. A lazy query would be read again later and match
        // itself.
        var fallen = game.Named("WorldFallingPoops").Transform.Children.Select(c => c.Owner).ToArray();
        game.Advance(5);

        Assert.Equal(spin, Spin(game));
        Assert.Equal(ring, game.Named("Ring1").Transform.LocalRotation);
        Assert.True(game.Named("CursorRings").ActiveInHierarchy);
        Assert.Equal(scroll, game.Named("BackdropTile").Require<RawImage>().UvRect);
        Assert.False(game.Named("WorldFallingPoops").ActiveInHierarchy);
        Assert.False(game.Named("UIFallingPoops").ActiveInHierarchy);
        // The same objects in the same order: in five seconds none was spawned and none removed.
        Assert.Equal(fallen, game.Named("WorldFallingPoops").Transform.Children.Select(c => c.Owner));

        var emitter = game.Named("TapParticle").Require<ParticleEmitter>();
        game.Tap(game.Named("SettingsTab"));
        // The tap on the tab emits a particle of its own. This second lets it die, so that the
        // single one counted belongs to the tap on the poop.
        game.Advance(1);
        game.Tap(game.Named("Clicker"));
        Assert.Single(emitter.Particles);
        Assert.True(game.Named("Squash").Transform.LocalScale.Y < 1);
    }

    [Fact]
    public void Switching_it_off_again_lets_everything_move_on()
    {
        var game = new TestGame();
        game.Advance(1);
        PressSwitch(game);
        game.Advance(1);
        PressSwitch(game);
        Assert.False(MotionSettings.Instance.IsReduced);

        // Read after the second press, so a difference can come only from motion since the switch
        // went off.
        var spin = Spin(game);
        var scroll = game.Named("BackdropTile").Require<UIUVScroll>().x;
        int spawned = game.Named("WorldFallingPoops").Transform.ChildCount;
        game.Advance(3);

        Assert.NotEqual(spin, Spin(game));
        Assert.NotEqual(scroll, game.Named("BackdropTile").Require<UIUVScroll>().x);
        Assert.True(game.Named("WorldFallingPoops").ActiveInHierarchy);
        Assert.True(game.Named("WorldFallingPoops").Transform.ChildCount > spawned);
    }

    [Fact]
    public void An_old_save_without_the_key_starts_with_motion_on_and_the_switch_off()
    {
        var store = new MemorySaveStore(new MemoryLog());
        // Other keys are present, so this is a real save that merely lacks the motion key.
        store.Save("isSEOn", true);
        store.Save("totalPoint", 5.0);
        var game = new TestGame(store);
        game.RunFrames(1);

        Assert.False(MotionSettings.Instance.IsReduced);
        Assert.False(Switch(game).IsOn);
        Assert.True(game.Named("WorldFallingPoops").ActiveSelf);
    }

    [Fact]
    public void The_choice_is_saved_on_suspend_and_a_new_start_comes_up_reduced()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var game = new TestGame(store);
        game.Advance(1);
        PressSwitch(game);
        // Suspending the scene is what writes the choice to the store here.
        game.Scene.Suspend(true);
        // Both must hold: the key exists and its value is true. A missing key alone fails the
        // check.
        Assert.True(store.TryLoad(MotionSettings.SaveKey, out bool saved) && saved);

        var again = new TestGame(store);
        // Taken before the new game has run a frame, so the comparison below also covers its very
        // first one.
        var spin = Spin(again);
        again.Advance(2);

        Assert.True(MotionSettings.Instance.IsReduced);
        Assert.True(Switch(again).IsOn);
        Assert.Equal(spin, Spin(again));
        Assert.False(again.Named("UIFallingPoops").ActiveInHierarchy);
        Assert.Equal(0, again.Named("UIFallingPoops").Transform.ChildCount);
    }
}
