using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// What the window shows, pixel for pixel. raylib's own screen capture multiplies the window's size by the
/// monitor's DPI scale, which reads past the framebuffer on a high-DPI monitor.
/// </summary>
internal static unsafe class FramebufferImage
{
    /// <summary>An image to unload with UnloadImage.</summary>
    public static Image Read()
    {
        int width = Raylib.GetRenderWidth();
        int height = Raylib.GetRenderHeight();
        return new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }
}
