/*
 * Compares the mipmap levels Mipmaps.TryAdd appends to an image with those the GL generates for
 * the same picture, byte for byte, and checks that a picture it refuses comes back unchanged. The
 * comparison needs a live GL context, so a WindowHost is opened first and stays open while two
 * libGL imports read the driver's levels back. The refusal cases work on images in memory and open
 * no window.
 */
using System.Runtime.InteropServices;
using Kelvaro.Desktop.Rendering;
using Raylib_cs;

namespace Kelvaro.Desktop.Tests.Rendering;

/// <summary>The mipmaps made on the CPU are the ones the GL would make: the pictures must look as before.</summary>
[Collection(RaylibCollection.Name)]
public sealed unsafe partial class MipmapsTests(ITestOutputHelper output)
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    [Fact]
    public void Every_picture_in_the_assets_gets_the_mipmaps_glGenerateMipmap_makes()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to open the window.");
        using var host = new WindowHost(new MemoryLog(output.WriteLine));
        string[] pictures = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets"), "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(pictures);

        foreach (string picture in pictures)
        {
            var image = Raylib.LoadImage(picture);
            // The upload comes before TryAdd, while the image holds its base level only, so the
            // GL's chain owes nothing to the one made on the CPU.
            var byGl = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref byGl);
            Assert.True(Mipmaps.TryAdd(ref image), $"{picture} is not an 8-bit RGBA picture with power-of-two sides.");
            Assert.Equal(byGl.Mipmaps, image.Mipmaps);

            // glGetTexImage reads whichever texture is bound, so this has to come before the loop
            // over the levels.
            GlBindTexture(Texture2D, byGl.Id);
            byte* made = (byte*)image.Data;
            for (int level = 0; level < image.Mipmaps; level++)
            {
                // Four bytes a pixel, and a side that reaches 1 stays there: level 7 of a 256 x 64
                // picture is 2 x 1, as 64 >> 7 gives 0, so it takes 8 bytes.
                int size = 4 * Math.Max(1, image.Width >> level) * Math.Max(1, image.Height >> level);
                var read = new byte[size];
                fixed (byte* into = read)
                    GlGetTexImage(Texture2D, level, Rgba, UnsignedByte, into);
                Assert.True(read.AsSpan().SequenceEqual(new ReadOnlySpan<byte>(made, size)), $"{picture}, mipmap level {level}");
                // The levels lie one after another in image.Data without gaps, so the next begins
                // where this one ends.
                made += size;
            }
            Raylib.UnloadTexture(byGl);
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The first case has a side that is no power of two; the others have good sides but not four
    /// 8-bit channels.
    /// </summary>
    [Theory]
    [InlineData(96, 128, PixelFormat.UncompressedR8G8B8A8)]
    [InlineData(128, 128, PixelFormat.UncompressedR8G8B8)]
    [InlineData(64, 64, PixelFormat.UncompressedGrayAlpha)]
    public void Other_pictures_are_left_to_the_GL(int width, int height, PixelFormat format)
    {
        var image = Raylib.GenImageColor(width, height, Raylib_cs.Color.Orange);
        Raylib.ImageFormat(ref image, format);
        // Kept to show that a refusal leaves the same pixel buffer in place, not a copy of it.
        void* data = image.Data;

        Assert.False(Mipmaps.TryAdd(ref image));
        Assert.Equal(1, image.Mipmaps);
        Assert.True(image.Data == data);
        Raylib.UnloadImage(image);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void GlBindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetTexImage")]
    private static partial void GlGetTexImage(int target, int level, int format, int type, byte* pixels);
}
