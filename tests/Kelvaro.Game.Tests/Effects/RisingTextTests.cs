/*
 * Checks that a RisingText climbs and fades in a straight line with time, and that its object is
 * destroyed once its lifetime is over. The text is built by hand under the skill bar, so the run
 * of frames starts with its creation.
 */
using System.Numerics;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Tests.Effects;

public class RisingTextTests
{
    [Theory]
    // Frames of 1/16 s after the text appears; its lifetime is 1.2 s, its rise 160.
    [InlineData(6, 50, 0.6875f, false)]
    [InlineData(12, 100, 0.375f, false)]
    [InlineData(19, 158.333f, 0.0104f, false)]
    [InlineData(20, 160, 0, true)]
    public void A_rising_text_rises_and_fades_evenly_over_its_lifetime_and_is_then_removed(int frames, float risen, float alpha, bool removed)
    {
        var game = new TestGame();
        game.RunFrames(1);
        var text = game.Scene.Create("Rising", game.Named("SkillBar").Transform);
        var rect = text.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(420, 90));
        var label = text.Add<Label>();
        text.Add<RisingText>();

        // Six frames are 0.375 s, or 0.3125 of 1.2 s: a rise of 50 and an alpha of 0.6875. Twenty
        // frames are 1.25 s, past the end, and the rise stops at 160.
        game.RunFrames(frames);

        Assert.Equal(12 + risen, rect.AnchoredPosition.Y, 3);
        Assert.Equal(alpha, label.Color.A, 3);
        Assert.Equal(removed, text.IsDestroyed);
    }
}
