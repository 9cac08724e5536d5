using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>
/// A "+" text of a gain, shown somewhere above its anchor point with a shadow under it, that rises and fades
/// out over a second and is gone. The two labels are children of the moving object, the shadow first: an
/// object's children are drawn over it, so only a sibling drawn earlier can lie under the text and move with it.
/// </summary>
public abstract class RandomPointText : Script
{
    public Label text = null!;

    /// <summary>The shadow drawn under <see cref="text"/>; the scene mirrors the text into it.</summary>
    public Label shadowText = null!;

    private float range;

    /// <summary>The gain, read at the text's first frame.</summary>
    protected abstract string PointString { get; }

    public override void OnFirstFrame()
    {
        text.Text = PointString;
        range = FloatAndFade.Range;
        var rect = Owner.Require<UiRect>();
        rect.AnchoredPosition = FloatAndFade.RandomSpot(Scene.Random);
        FloatAndFade.Play(rect, text, range);
        FloatAndFade.FadeOut(shadowText, text, Owner);
    }
}
