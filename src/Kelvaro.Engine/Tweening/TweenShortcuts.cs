using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tweening;

/// <summary>Tweens of the common properties of objects and widgets, each with the object or widget as its target.</summary>
public static class TweenShortcuts
{
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 end, double duration) =>
        transform.Owner.Scene.Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    /// <summary>Tweens the world x only; y and z stay free for others to move.</summary>
    public static Tweener<float> TweenPositionX(this Transform transform, float end, double duration) =>
        transform.Owner.Scene.Tweens.To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, end, duration).SetTarget(transform);

    /// <summary>Tweens the local y only; x and z stay free for others to move.</summary>
    public static Tweener<float> TweenLocalPositionY(this Transform transform, float end, double duration) =>
        transform.Owner.Scene.Tweens.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, end, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalScale(this Transform transform, Vector3 end, double duration) =>
        transform.Owner.Scene.Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    public static Tweener<float> TweenAlpha(this Graphic graphic, float end, double duration) =>
        graphic.Scene.Tweens.To(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), end, duration).SetTarget(graphic);

    public static Tweener<float> TweenAlpha(this SpriteRenderer renderer, float end, double duration) =>
        renderer.Scene.Tweens.To(() => renderer.Color.A, v => renderer.Color = renderer.Color.WithAlpha(v), end, duration).SetTarget(renderer);

    public static Tweener<float> TweenFill(this Image image, float end, double duration) =>
        image.Scene.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);

    public static Tweener<Vector2> TweenAnchoredPosition(this UiRect rect, Vector2 end, double duration) =>
        rect.Scene.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);
}
