using System.Numerics;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// The UI icons packed into one texture with a white block for shapes, so that panels, icons and the sprites in
/// text one after another draw as one batch instead of switching textures at each. A transparent gutter
/// around every cell keeps the smaller mipmaps from bleeding one icon into the next.
/// </summary>
internal sealed class IconAtlas : IDisposable
{
    private const int Gutter = 16;
    private const int WhiteBlock = 32;
    private const int Width = 2048;

    private readonly Dictionary<string, Rectangle> cells = [];
    private readonly Texture2D texture;

    /// <param name="files">The pictures by their sprite paths.</param>
    public IconAtlas(IEnumerable<(string Path, string File)> files)
    {
        var images = new List<(string Path, Image Image)>();
        foreach (var (path, file) in files)
        {
            var image = Raylib.LoadImage(file);
            if (image.Width > 0 && image.Width <= Width - 2 * Gutter)
                images.Add((path, image));
            else
                Raylib.UnloadImage(image);
        }
        // Shelves of the tallest first, the white block ahead of them. Cells start on a 16-pixel grid with a
        // gutter of at least 32, so that down to the 16-pixel mipmap no texel mixes two cells.
        images.Sort((a, b) => b.Image.Height.CompareTo(a.Image.Height));
        var places = new List<Rectangle>();
        int x = Gutter + Pitch(WhiteBlock);
        int y = Gutter;
        int shelf = Pitch(WhiteBlock);
        foreach (var (_, image) in images)
        {
            if (x + image.Width + Gutter > Width)
            {
                x = Gutter;
                y += shelf;
                shelf = 0;
            }
            places.Add(new Rectangle(x, y, image.Width, image.Height));
            x += Pitch(image.Width);
            shelf = Math.Max(shelf, Pitch(image.Height));
        }
        int height = (int)BitOperations.RoundUpToPowerOf2((uint)(y + shelf));
        // Clear white, as the icons' own transparent pixels are, so that filtering darkens no edge.
        var atlas = Raylib.GenImageColor(Width, height, new Color(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref atlas, Gutter, Gutter, WhiteBlock, WhiteBlock, Color.White);
        for (int i = 0; i < images.Count; i++)
        {
            var (path, image) = images[i];
            MoveInto(atlas, image, places[i]);
            cells[path] = places[i];
        }
        texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // The middle of the white block, away from its blurred edges in the mipmaps.
        White = new TextureRegion(texture, new Rectangle(Gutter + WhiteBlock / 4, Gutter + WhiteBlock / 4, WhiteBlock / 2, WhiteBlock / 2));
    }

    // Pixels as they are, transparent ones with their colour (drawing would blend them away); the image is freed.
    private static unsafe void MoveInto(Image atlas, Image image, Rectangle place)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int row = image.Width * 4;
        for (int y = 0; y < image.Height; y++)
        {
            byte* from = (byte*)image.Data + y * row;
            byte* to = (byte*)atlas.Data + (((int)place.Y + y) * atlas.Width + (int)place.X) * 4;
            Buffer.MemoryCopy(from, to, row, row);
        }
        Raylib.UnloadImage(image);
    }

    private static int Pitch(int size) => (size + 2 * Gutter + 15) / 16 * 16;

    /// <summary>Plain white, for shapes and untextured panels.</summary>
    public TextureRegion White { get; }

    public TextureRegion? Find(string path) => cells.TryGetValue(path, out var cell) ? new TextureRegion(texture, cell) : null;

    public void Dispose() => Raylib.UnloadTexture(texture);
}
