using Kelvaro.Engine.Rendering;

namespace Kelvaro.Engine.Ui;

/// <summary>A sprite (or a plain rounded panel when there is none), tinted, optionally filled part way.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ShownSprite => OverrideSprite ?? Sprite;

    public FillMethod Fill { get; set; } = FillMethod.None;

    /// <summary>From 0 (empty) to 1 (full); values beyond are drawn as the nearest end.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Corner radius of a plain panel, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;
}
