/*
 * Builds a new material on each call from a shader and a colour; looks with a tunable shader value
 * also go through With, which sets that one float.
 */
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Procedural;

/// <summary>The materials accessories are made of, each a fresh instance.</summary>
internal static class AccessoryLooks
{
    public static Material Glossy(Color color, float shininess = 60) => With(new Material("AccessoryGlossy", Shaders.Glossy) { Color = color }, Shaders.Shininess, shininess);

    public static Material Metal(Color color) => new("AccessoryMetal", Shaders.Metal) { Color = color };

    /// <summary>
    /// Bands is fixed at 3, so callers vary only the colour.
    /// </summary>
    public static Material Toon(Color color) => With(new Material("AccessoryToon", Shaders.Toon) { Color = color }, Shaders.Bands, 3);

    public static Material Plain(Color color) => new("AccessoryPlain", Shaders.Plain) { Color = color };

    public static Material Glowing(Color color, float glow = 0.7f) => With(new Material("AccessoryGlow", Shaders.Emissive) { Color = color }, Shaders.Glow, glow);

    public static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// Changes the material passed in and returns that same instance, which lets the factories stay
    /// single expressions.
    /// </summary>
    private static Material With(Material material, string property, float value)
    {
        material.SetFloat(property, value);
        return material;
    }
}
