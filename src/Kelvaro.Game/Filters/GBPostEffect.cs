using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Filters;

/// <summary>A fixed screen filter on its camera: the picture is copied through <see cref="mat"/>, which defines it all.</summary>
public sealed class GBPostEffect : Script
{
    public Material mat = null!;

    public override void OnRender(RenderImage source, RenderImage destination) => destination.Blit(source, mat);
}
