/*
 * Holds a colour as a value and builds or blends colours by plain arithmetic that never clamps, so
 * out-of-range input can give channels outside 0 to 1.
 */
namespace Kelvaro.Engine.Rendering;

/// <summary>An RGBA colour, four 32-bit floats from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from hue, saturation and value, each from 0 to 1 (hue wraps).</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        // Keeps only the fraction: 1.25 and -0.75 both become 0.25.
        h -= MathF.Floor(h);
        float scaled = h * 6;
        // A hue of 0.25 gives scaled 1.5, sector 1 and f 0.5, so full saturation and value yield
        // (0.5, 1, 0). The remainder matters when a tiny negative hue rounds up to 1: scaled is
        // then 6, which must land in sector 0.
        int sector = (int)scaled % 6;
        float f = scaled - MathF.Floor(scaled);
        float p = v * (1 - s);
        float q = v * (1 - s * f);
        float t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
