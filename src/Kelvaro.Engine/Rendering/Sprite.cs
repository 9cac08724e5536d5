namespace Kelvaro.Engine.Rendering;

/// <summary>A picture: a PNG under the assets folder, named by its path relative to it.</summary>
public sealed record Sprite(string Path)
{
    public override string ToString() => Path;
}
