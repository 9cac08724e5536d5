namespace Kelvaro.Engine.Rendering;

/// <summary>
/// The shaders the desktop renderer knows, and the material properties each reads. Every shader reads
/// <see cref="Material.Color"/>; unknown shaders draw as <see cref="Plain"/>.
/// </summary>
public static class Shaders
{
    /// <summary>Lambert lighting of the colour.</summary>
    public const string Plain = "plain";

    /// <summary>Lit colour with a sharp specular highlight; reads <see cref="Shininess"/>.</summary>
    public const string Glossy = "glossy";

    /// <summary>Reflective metal tinted by the colour.</summary>
    public const string Metal = "metal";

    /// <summary>Hues cycling over the surface; reads <see cref="Speed"/> (turns per second).</summary>
    public const string Rainbow = "rainbow";

    /// <summary>Cel shading in <see cref="Bands"/> steps with a dark rim.</summary>
    public const string Toon = "toon";

    /// <summary>Self-lit colour that pulses; reads <see cref="Glow"/> (0 to 1).</summary>
    public const string Emissive = "emissive";

    /// <summary>
    /// A full-screen backdrop from the colour (top) to <see cref="SecondColor"/> (bottom). Its
    /// <see cref="Pattern"/> names the tiled pattern the game lays over it.
    /// </summary>
    public const string Background = "background";

    public const string Shininess = "_Shininess";
    public const string Speed = "_Speed";
    public const string Bands = "_Bands";
    public const string Glow = "_Glow";
    public const string SecondColor = "_Color2";

    /// <summary>0 none, 1 stripes, 2 dots, 3 waves, 4 checks, 5 stars.</summary>
    public const string Pattern = "_Pattern";
}
