namespace Kelvaro.Engine.Tweening;

/// <summary>How a tween moves from its start to its end within one loop.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,

    /// <summary>Pulls back a little before it goes, then accelerates to the end.</summary>
    InBack,
}
