namespace Kelvaro.Engine.Core;

/// <summary>An image a render hook reads from or writes to; the backend decides what it holds.</summary>
public sealed class RenderImage
{
    public RenderImage(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The material the backend copies through, set by <see cref="Blit"/>; null means a plain copy.</summary>
    public Rendering.Material? BlitMaterial { get; private set; }

    public bool WasWritten { get; private set; }

    /// <summary>A full-screen copy of <paramref name="source"/> into this image through <paramref name="material"/>.</summary>
    public void Blit(RenderImage source, Rendering.Material? material)
    {
        _ = source;
        BlitMaterial = material;
        WasWritten = true;
    }

    public void Clear()
    {
        BlitMaterial = null;
        WasWritten = false;
    }
}
