/*
 * Scales colour channels from 0–1 to bytes for comparison with Raylib's colours, rounding to
 * nearest: 0.5 gives 128.
 */
namespace Kelvaro.Desktop.Tests;

internal static class ColorBytes
{
    public static Raylib_cs.Color ToBytes(this Engine.Rendering.Color c) =>
        new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), (byte)MathF.Round(c.A * 255));
}
