using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Rendering;

/// <summary>Something the camera draws in the world; higher sorting orders are drawn later, on top.</summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    public bool Enabled { get; set; } = true;
}
