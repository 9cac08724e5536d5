using System.Numerics;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Tests.Effects;

public class FadeTextTests
{
    [Theory]
    // Frames of 1/16 s after the text appears: the rise eases out (OutQuad), the fade eases in (InQuad).
    [InlineData(8, 202.5f, 0.75f, false)]
    [InlineData(12, 253.125f, 0.4375f, false)]
    [InlineData(15, 268.945f, 0.1211f, false)]
    [InlineData(16, 270, 0, true)]
    public void A_random_fade_text_rises_270_and_fades_over_a_second_and_is_then_removed(int frames, float risen, float alpha, bool removed)
    {
        var game = new TestGame();
        game.RunFrames(1);
        game.Scene.Random = new FixedRandom(0.5f);
        var text = game.Scene.Create("Fading", game.Named("SkillBar").Transform);
        var rect = text.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(420, 90));
        var label = text.Add<Label>();
        text.Add<FadeText>().isRandom = true;

        game.RunFrames(frames);

        // Placed at (0, 135) above its anchor by the draw of 0.5.
        Assert.Equal(0, rect.AnchoredPosition.X, 3);
        Assert.Equal(135 + risen, rect.AnchoredPosition.Y, 2);
        Assert.Equal(alpha, label.Color.A, 3);
        Assert.Equal(removed, text.IsDestroyed);
    }

    [Theory]
    // The game area is 540, 720 and (between bars) 576 pixels wide: a quarter of it is 135, 180 and 144.
    [InlineData(540, 960, 135)]
    [InlineData(720, 1280, 180)]
    [InlineData(1280, 1024, 144)]
    public void The_instant_points_text_rises_from_the_pointer_by_a_quarter_of_the_screen_width(float width, float height, float quarter)
    {
        var game = new TestGame();
        game.Scene.Input.ScreenSize = new Vector2(width, height);
        game.RunFrames(1);
        IdleManager.Instance.levels[1][1] = 1;
        game.RunFrames(1);
        var button = game.Named("Skill1").Require<UiRect>();
        var corners = button.CanvasCorners();
        // Off the button's centre, to show the text follows the pointer and not the button.
        var point = corners[0] + new Vector2(40, 30);
        var pointer = Canvas.CanvasToScreen(point, game.Scene.Input.ScreenSize);

        game.Tap(point);
        var text = Assert.Single(PointTextTests.Alive<FadeText>(game));
        Assert.StartsWith("+", text.Owner.Require<Label>().Text);
        // Half a second after the press: three quarters of the rise, with the default ease.
        game.RunFrames(7);

        // The text's pivot, the middle of its lower edge, is what stands at the pointer.
        var pivot = text.Transform.Position;
        var shown = Canvas.CanvasToScreen(new Vector2(pivot.X, pivot.Y), game.Scene.Input.ScreenSize);
        Assert.Equal(pointer.X, shown.X, 2);
        Assert.Equal(0.75f * quarter, pointer.Y - shown.Y, 2);
    }
}
