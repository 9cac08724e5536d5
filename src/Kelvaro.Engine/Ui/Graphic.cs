using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Engine.Ui;

/// <summary>A drawn UI element with a tint; when it is a pointer target it stops presses reaching what lies below.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool IsPointerTarget { get; set; } = true;

    public UiRect Rect => Owner.Require<UiRect>();
}
