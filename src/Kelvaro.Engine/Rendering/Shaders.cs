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

    /// <summary>
    /// A screen filter for render hooks: an old tube screen with scan lines, a scan band moving at
    /// <see cref="ScanLineSpeed"/> with a tail of <see cref="ScanLineTail"/>, sine wobble, noise, a red offset and a
    /// slight curve.
    /// </summary>
    public const string Crt = "crt";

    /// <summary>A screen filter for render hooks: big pixels in four shades of green, as on an old handheld.</summary>
    public const string Handheld = "handheld";

    public const string Shininess = "_Shininess";
    public const string Speed = "_Speed";
    public const string Bands = "_Bands";
    public const string Glow = "_Glow";
    public const string SecondColor = "_Color2";

    /// <summary>0 none, 1 stripes, 2 dots, 3 waves, 4 checks, 5 stars.</summary>
    public const string Pattern = "_Pattern";

    /// <summary>How far rows jitter sideways, as a share of the width (0 to 1).</summary>
    public const string NoiseX = "_NoiseX";

    /// <summary>How much of each pixel is random colour (0 to 1).</summary>
    public const string RgbNoise = "_RGBNoise";

    /// <summary>How far the sine wobble shifts rows, as a share of the width (0 to 1).</summary>
    public const string SinNoiseScale = "_SinNoiseScale";

    /// <summary>How many waves of the sine wobble fit in the height (0 to 10).</summary>
    public const string SinNoiseWidth = "_SinNoiseWidth";

    /// <summary>Where the sine wobble's waves start, in radians.</summary>
    public const string SinNoiseOffset = "_SinNoiseOffset";

    /// <summary>The red image shifted by (x, y), as shares of the size; z and w unused.</summary>
    public const string Offset = "_Offset";

    /// <summary>The scan band's speed, in tenths of the height per second; negative moves it up.</summary>
    public const string ScanLineSpeed = "_ScanLineSpeed";

    /// <summary>The length of the scan band's fading tail, in tenths of the height.</summary>
    public const string ScanLineTail = "_ScanLineTail";

    /// <summary>1 while the rows' jitter and the noise change every frame; 0 holds them still.</summary>
    public const string Flicker = "_Flicker";
}
