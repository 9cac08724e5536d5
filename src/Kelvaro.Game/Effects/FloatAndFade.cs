using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>
/// The motion every floating text shares: it rises over a second with the tween library's default ease while
/// its label fades out, and the end of the fade removes the whole text.
/// </summary>
internal static class FloatAndFade
{
    /// <summary>The rise of a text placed at random, and the size of the area it is placed in, in canvas units.</summary>
    public const float Range = 270;

    public const double Seconds = 1;

    /// <summary>Somewhere in a band 540 wide and 270 high above the anchor point, never below it.</summary>
    public static Vector2 RandomSpot(Random random)
    {
        float rx = random.Range(-1, 1);
        float ry = random.Range(0, 1);
        return new Vector2(rx, ry) * Range;
    }

    /// <param name="moved">The text's rectangle, which rises by <paramref name="range"/>.</param>
    /// <param name="text">The label that fades out.</param>
    public static void Play(UiRect moved, Label text, float range)
    {
        moved.Transform.TweenLocalPositionY(range, Seconds).SetRelative();
        FadeOut(text, text, moved.Owner);
    }

    /// <summary>Fades <paramref name="faded"/> out; then the tweens of <paramref name="text"/> stop and <paramref name="whole"/> goes.</summary>
    public static void FadeOut(Label faded, Label text, SceneObject whole) =>
        faded.TweenAlpha(0, Seconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            whole.Scene.Tweens.Kill(text);
            whole.Scene.Destroy(whole);
        });
}
