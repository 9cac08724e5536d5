using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>Shows the image's Japanese or English sprite, following the language from frame to frame.</summary>
public sealed class SpriteLanguage : Script
{
    private Image image = null!;

    /// <summary>The Japanese sprite, then the English sprite; set in the scene.</summary>
    public Sprite[] sprites = [];

    public override void OnFirstFrame() => image = Owner.Require<Image>();

    public override void OnFrame() => image.OverrideSprite = IdleManager.Instance.IsJapanese ? sprites[0] : sprites[1];
}
