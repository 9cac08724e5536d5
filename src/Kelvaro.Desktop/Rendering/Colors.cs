/*
 * Scales each channel by 255, then rounds and clamps it, so 0.5 gives 128 and 1.2 gives 255.
 */
namespace Kelvaro.Desktop.Rendering;

/// <summary>Engine colours (floats) as raylib colours (bytes).</summary>
internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(this Engine.Rendering.Color c, float alpha = 1) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}
