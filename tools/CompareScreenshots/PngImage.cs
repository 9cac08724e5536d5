/*
 * Decodes a picture through raylib and copies its pixels into a managed array, from which single
 * channels are then read.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CompareScreenshots;

/// <summary>A screenshot read into RGBA bytes by raylib, which the game writes its screenshots with.</summary>
internal sealed class PngImage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// Rows follow one another without gaps: at width 540, x 2, y 1, channel 3 is byte 542 * 4 + 3
    /// = 2171.
    /// </summary>
    public int Channel(int x, int y, int channel) => rgba[(y * Width + x) * 4 + channel];

    public static unsafe PngImage Read(string path)
    {
        if (!File.Exists(path))
            throw new IOException($"{path} does not exist");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var image = Raylib.LoadImage(path);
        // raylib reports a failed load through null data, not an exception.
        if (image.Data == null)
            throw new InvalidDataException($"{path} is not a picture raylib can read");
        try
        {
            // Must precede the copy, whose length assumes four bytes a pixel.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, rgba, 0, rgba.Length);
            return new PngImage(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
