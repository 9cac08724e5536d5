/*
 * Checks what a press does to the picture: the squash of the poop, driven by ClickerEffects, and
 * the particle from the TapParticle emitter. The two are tested apart because they have different
 * triggers. A press anywhere emits a particle, while the squash follows a tap on the poop,
 * including those of the auto-tap skill.
 */
using System.Numerics;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Tests.Effects;

public class TapEffectTests
{
    [Fact]
    public void A_tap_squashes_the_poop_to_four_fifths_which_springs_back_in_three_tenths_of_a_second()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var squash = game.Named("Squash").Transform;

        game.Tap(game.Named("Clicker"));
        // The tap also runs a frame, so the spring may already have moved on from 0.8.
        Assert.InRange(squash.LocalScale.X, 0.8f, 0.99f);
        Assert.Equal(squash.LocalScale.X, squash.LocalScale.Y);

        game.Advance(0.3);
        Assert.Equal(Vector3.One, squash.LocalScale);
    }

    [Fact]
    public void A_second_tap_within_the_spring_starts_it_again_from_four_fifths()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var clicker = game.Named("Clicker");
        var squash = game.Named("Squash").Transform;
        var effects = game.Find<ClickerEffects>();

        // Called directly rather than through a tap, so that no frame passes and the scale can be
        // read at exactly 0.8.
        effects.ClickerScale();
        Assert.Equal(new Vector3(0.8f), squash.LocalScale);
        game.RunFrames(1);
        float afterOneFrame = squash.LocalScale.Y;
        game.RunFrames(2);
        Assert.True(squash.LocalScale.Y > afterOneFrame);

        effects.ClickerScale();
        Assert.Equal(new Vector3(0.8f), squash.LocalScale);
        game.RunFrames(1);
        // The same height after one frame, compared exactly, shows that the spring began again
        // from its start and did not carry on from the time already spent.
        Assert.Equal(afterOneFrame, squash.LocalScale.Y);
        // The collider does not shrink with the squash, so the next tap lands where the last one did.
        Assert.Equal(new Vector3(1.7f), clicker.Transform.LocalScale);
    }

    // The window is 540 x 960 pixels and the camera shows 10.8 x 19.2 units centred on (6, 4.2).
    [Theory]
    [InlineData(270, 480, 6, 4.2f)]
    [InlineData(0, 0, 0.6f, 13.8f)]
    [InlineData(540, 960, 11.4f, -5.4f)]
    [InlineData(135, 900, 3.3f, -4.2f)]
    public void Every_press_anywhere_emits_one_particle_where_it_lands_in_front_of_the_poop(float x, float y, float worldX, float worldY)
    {
        var game = new TestGame();
        game.RunFrames(1);
        var emitter = game.Named("TapParticle").Require<ParticleEmitter>();

        // The pointer is set directly because the rows are in pixels. One unit is 540 / 10.8 = 50
        // pixels, so (135, 900) is X 0.6 + 2.7 = 3.3 and, counting down from the top, Y 13.8 - 18
        // = -4.2.
        game.Scene.Input.PointerPosition = new Vector2(x, y);
        game.Scene.Input.PointerPressed = true;
        game.RunFrames(1);

        Assert.Single(emitter.Particles);
        Assert.Equal(worldX, emitter.Transform.Position.X, 4);
        Assert.Equal(worldY, emitter.Transform.Position.Y, 4);
        Assert.Equal(TapEffect.EmitterZ, emitter.Transform.Position.Z);
        // Z grows towards the camera, so the larger value is the one in front.
        Assert.True(TapEffect.EmitterZ > game.Named("Clicker").Transform.Position.Z);
    }

    [Fact]
    public void Presses_on_the_poop_on_a_tab_and_on_nothing_each_emit_one_and_holding_emits_no_more()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var emitter = game.Named("TapParticle").Require<ParticleEmitter>();

        game.Tap(game.Named("Clicker"));
        Assert.Single(emitter.Particles);
        game.Tap(game.Named("QuestsTab"));
        Assert.Equal(2, emitter.Particles.Count);
        game.Scene.Input.PointerPosition = new Vector2(20, 300);
        game.Scene.Input.PointerPressed = true;
        game.Scene.Input.PointerHeld = true;
        game.RunFrames(1);
        // The pointer stays held through these frames, and the count below must not grow from it.
        game.RunFrames(3);
        Assert.Equal(3, emitter.Particles.Count);
        // Three presses but one point: the tab and the empty spot earn nothing.
        Assert.Equal(1, IdleManager.Instance.totalPoint);
    }

    [Fact]
    public void The_auto_tap_skill_squashes_the_poop_but_emits_no_particle()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var idle = IdleManager.Instance;
        idle.levels[1][0] = 1;
        idle.skillDateTimes[0] = game.Clock.Now;

        game.Advance(0.25);

        // Proves that the skill did tap within the quarter second, so the empty emitter below is
        // not just a sign that nothing happened.
        Assert.True(idle.totalPoint > 0);
        Assert.True(game.Named("Squash").Transform.LocalScale.Y < 1);
        Assert.Empty(game.Named("TapParticle").Require<ParticleEmitter>().Particles);
    }
}
