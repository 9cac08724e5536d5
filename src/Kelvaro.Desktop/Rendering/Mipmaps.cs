using System.Numerics;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Mipmaps made on the CPU, texel for texel as Mesa's software renderer makes them for glGenerateMipmap: each
/// texel rounds the average of the two rounded averages of its parents' rows. The first glGenerateMipmap makes
/// Mesa compile its blit shaders, some 70 ms of the start; this takes a fraction of a millisecond a picture.
/// Only 8-bit RGBA pictures with power-of-two sides, where that average is all the renderer does.
/// </summary>
internal static unsafe class Mipmaps
{
    /// <summary>Gives <paramref name="image"/> its whole mipmap chain; false, leaving it as it was, for a picture of another kind.</summary>
    public static bool TryAdd(ref Image image)
    {
        int width = image.Width, height = image.Height;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps != 1
            || !BitOperations.IsPow2(width) || !BitOperations.IsPow2(height))
            return false;
        int levels = 1 + BitOperations.Log2((uint)Math.Max(width, height));
        long size = 0;
        for (int level = 0; level < levels; level++)
            size += 4L * Math.Max(1, width >> level) * Math.Max(1, height >> level);
        byte* chain = (byte*)Raylib.MemAlloc((uint)size);
        Buffer.MemoryCopy(image.Data, chain, size, 4L * width * height);
        byte* parent = chain;
        for (int level = 1; level < levels; level++)
        {
            int parentWidth = Math.Max(1, width >> (level - 1)), parentHeight = Math.Max(1, height >> (level - 1));
            byte* child = parent + 4L * parentWidth * parentHeight;
            Halve(parent, parentWidth, parentHeight, child);
            parent = child;
        }
        Raylib.MemFree(image.Data);
        image.Data = chain;
        image.Mipmaps = levels;
        return true;
    }

    private static void Halve(byte* parent, int width, int height, byte* child)
    {
        int childWidth = Math.Max(1, width / 2), childHeight = Math.Max(1, height / 2);
        for (int y = 0; y < childHeight; y++)
        {
            // A side of one texel has no neighbour: the texel pairs with itself.
            byte* top = parent + 4L * width * Math.Min(2 * y, height - 1);
            byte* bottom = parent + 4L * width * Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < childWidth; x++)
            {
                int left = 4 * Math.Min(2 * x, width - 1), right = 4 * Math.Min(2 * x + 1, width - 1);
                for (int c = 0; c < 4; c++)
                {
                    int upper = (top[left + c] + top[right + c] + 1) >> 1;
                    int lower = (bottom[left + c] + bottom[right + c] + 1) >> 1;
                    child[4 * (y * childWidth + x) + c] = (byte)((upper + lower + 1) >> 1);
                }
            }
        }
    }
}
