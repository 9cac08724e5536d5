/*
 * Checks the gift that crosses the view: its path and bobbing, what a catch pays, and when it can
 * be caught again. The tests move a started game to a chosen moment of the 30-second crossing,
 * touch the gift there and read the outcome from IdleManager, the gift's transform and the
 * floating texts. The times matter throughout, because the first frame run by Started already
 * belongs to the crossing and taps take time as well. The last test ties the path to the camera,
 * so that moving either one alone fails.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Bonuses;

public class GiftTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_caught_gift_pays_a_hundred_taps_counts_its_quests_and_shows_its_worth_at_the_touch(bool feverMode)
    {
        var game = Started();
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 40;
        double plainTap = idle.PointPerClick;
        // The mode is switched directly, without a fever. Points per tap are read again after the
        // wait, so the expected pay is 100 times the tripled value when the mode is on.
        idle.SwitchBonusMode(feverMode);
        game.Advance(5);
        double perTap = idle.PointPerClick;
        Assert.Equal(feverMode ? 3 * plainTap : plainTap, perTap);
        // Sounds played before the catch are counted so that they can be skipped below and cannot
        // pass for the gift's own.
        var sounds = game.Audio.Played.Count;

        game.Tap(Gift(game).Owner);

        Assert.Equal(100 * perTap, idle.totalPoint, 6);
        Assert.Equal(1, idle.questPoints[0][DailyQuest.GoldenTaps]);
        Assert.Equal(1, idle.questPoints[1][LifelongQuest.GoldenTaps]);
        Assert.Contains(game.Audio.Played.Skip(sounds), p => p.Clip == AudioManager.Instance.SEClips[SoundId.Purchase]);
        var text = Assert.Single(GiftTexts(game)).Owner.Require<Label>();
        Assert.Equal(idle.GiftPointString, text.Text);
    }

    [Fact]
    public void A_caught_gift_takes_no_second_tap_until_the_next_crossing_brings_it_back()
    {
        var game = Started();
        var gift = Gift(game);
        game.Advance(5);
        game.Tap(gift.Owner);
        var idle = IdleManager.Instance;
        double paid = idle.totalPoint;

        // A second tap at once, while the text of the first catch is still up: a second payment
        // would add a second text.
        game.Tap(gift.Owner);
        Assert.Single(GiftTexts(game));
        game.Advance(0.6);
        Assert.Equal(Vector3.Zero, gift.Transform.LocalScale);
        game.Advance(10);
        // Here the gift has scale zero but its crossing is still going on, so this tap must
        // neither pay nor count. By now the first text has gone too.
        game.Tap(gift.Owner);

        Assert.Equal(paid, idle.totalPoint);
        Assert.Equal(1, idle.questPoints[0][DailyQuest.GoldenTaps]);
        Assert.Equal(1, idle.questPoints[1][LifelongQuest.GoldenTaps]);
        Assert.Empty(GiftTexts(game));

        // 16 s have passed; the next crossing starts at 30 s and brings the gift back in view at about 31.5 s.
        game.Advance(16.2);
        Assert.Equal(Vector3.One, gift.Transform.LocalScale);
        game.Tap(gift.Owner);
        // The second catch pays the same as the first, which shows that the gift is whole again in
        // its effect and not only in its scale.
        Assert.Equal(2 * paid, idle.totalPoint);
    }

    [Fact]
    public void A_gift_caught_at_the_end_of_a_crossing_is_back_whole_for_the_next()
    {
        var game = Started();
        var gift = Gift(game);
        // Less than half a second before the crossing ends, the gift's last sliver at the right edge of the view.
        game.Advance(29.6);
        var camera = game.Find<Kelvaro.Engine.Rendering.Camera>();
        var screen = game.Scene.Input.ScreenSize;
        var height = Canvas.ScreenToCanvas(camera.WorldToScreen(gift.Transform.Position, screen), screen).Y;
        // The press goes to a canvas point and not to the gift's owner, whose centre is by now at
        // the right edge, near x 12. The height is taken from the gift's present position because
        // it bobs.
        game.Press(new Vector2(1075, height));
        Assert.Equal(100, IdleManager.Instance.totalPoint);

        // The next crossing starts within this second, soon after the catch. What the catch did to
        // the scale and the collider must be undone by then, or the gift would cross unseen or
        // untouchable.
        game.Advance(1);

        Assert.Equal(Vector3.One, gift.Transform.LocalScale);
        Assert.True(gift.Owner.Require<BoxCollider2D>().Enabled);
    }

    [Fact]
    public void An_uncaught_gift_crosses_to_x_12_in_30_seconds_and_starts_over_whole()
    {
        var game = Started();
        var gift = Gift(game);
        // Just out of sight on the left, as far from the view's centre as the end of the crossing.
        float start = 2 * MainScene.ViewCentre.X - 12;

        // The crossing began with the first frame.
        game.Advance(15 - TestGame.FrameSeconds);
        // The motion is even, so half the 30 seconds brings the gift to the midpoint of start and
        // end.
        Assert.Equal((start + 12) / 2, gift.Transform.Position.X, 3);
        game.Advance(15);
        // At exactly 30 s the gift stands at the start again, not at x 12.
        Assert.Equal(start, gift.Transform.Position.X, 3);
        Assert.Equal(Vector3.One, gift.Transform.LocalScale);
        Assert.Equal(0, IdleManager.Instance.totalPoint);
    }

    [Fact]
    public void The_gift_bobs_by_its_phase_alone_between_half_a_unit_and_one_and_a_half()
    {
        var game = Started();
        var gift = Gift(game);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int frame = 0; frame < 40; frame++)
        {
            // The height is spoiled before each frame. A bob that added to the current height
            // would carry the 7 along, while one computed from the phase does not.
            gift.Transform.Position = gift.Transform.Position with { Y = 7 };
            // Read before the frame, since the frame places the gift by this phase and may then
            // move it on. In degrees, 90 gives 1.5, 270 gives 0.5 and 0 gives 1.
            float phase = gift.yPos;
            game.RunFrames(1);
            float y = gift.Transform.Position.Y;
            Assert.Equal(MathF.Sin(phase * MathF.PI / 180) * 0.5f + 1, y, 5);
            (lowest, highest) = (Math.Min(lowest, y), Math.Max(highest, y));
        }
        // The 40 frames must come close to both turning points for these to hold, so a slower bob
        // would need more frames.
        Assert.Equal(0.5f, lowest, 3);
        Assert.Equal(1.5f, highest, 3);
    }

    [Fact]
    public void The_camera_shows_the_whole_crossing_and_the_band_between_the_poop_and_the_skill_bar()
    {
        var game = Started();
        var camera = game.Find<Kelvaro.Engine.Rendering.Camera>();
        var screen = game.Scene.Input.ScreenSize;
        float Left(float x) => Canvas.ScreenToCanvas(camera.WorldToScreen(new Vector3(x, 1, 0), screen), screen).X;
        float Height(float y) => Canvas.ScreenToCanvas(camera.WorldToScreen(new Vector3(6, y, 0), screen), screen).Y;

        // From just out of sight on the left to just out of sight on the right.
        Assert.InRange(Left(0), -100, 0);
        Assert.InRange(Left(12), 1080, 1180);
        var poop = game.Named("Clicker").Require<BoxCollider2D>();
        float poopBottom = poop.Transform.Position.Y - poop.Size.Y * poop.Transform.LossyScale.Y / 2;
        // The gift is allowed 0.7 units either side of its centre. Added to the ends of the bob,
        // 1.5 and 0.5, this gives a band from 2.2 down to -0.2 that must stay clear of the poop
        // and the skill bar.
        Assert.True(Height(1.5f + 0.7f) < Height(poopBottom), "The gift would pass in front of the poop.");
        var skills = game.Named("SkillBar").Require<UiRect>().CanvasCorners();
        Assert.True(Height(0.5f - 0.7f) > skills[1].Y, "The gift would pass behind the skill bar.");
    }

    private static TestGame Started()
    {
        var game = new TestGame();
        game.RunFrames(1);
        return game;
    }

    private static GiftUnko Gift(TestGame game) => game.Find<GiftUnko>();

    private static GiftPointText[] GiftTexts(TestGame game) =>
        [.. game.AllObjects.Select(o => o.Get<GiftPointText>()).OfType<GiftPointText>()];
}
