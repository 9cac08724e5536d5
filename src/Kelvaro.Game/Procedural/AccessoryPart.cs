using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Procedural;

/// <summary>One piece of an accessory drawn with one material: the band of a crown, the lenses of glasses.</summary>
public sealed record AccessoryPart(Mesh Mesh, Material Material);
