using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// The game's font, rasterised only for the characters the labels have used so far. A new character makes
/// every size's atlas stale; each is rebuilt the next time a label asks for it. Sizes come in buckets so a
/// few atlases serve every label.
/// </summary>
internal sealed class FontAtlas(byte[] fontFile) : IDisposable
{
    private static readonly int[] Buckets = [16, 24, 32, 48, 64, 96, 128];

    private readonly SortedSet<int> codepoints = [.. Enumerable.Range(32, 95)];
    private readonly Dictionary<int, (Font Font, int Version)> fonts = [];
    private int version;

    /// <summary>Goes up with every character added, after which text may measure differently.</summary>
    public int Version => version;

    public static FontAtlas Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>Makes sure the characters of <paramref name="text"/> are in the atlases.</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && codepoints.Add(rune.Value))
                version++;
        }
    }

    /// <summary>The font rasterised at the smallest bucket at least <paramref name="pixelSize"/> pixels high.</summary>
    public Font For(float pixelSize)
    {
        int bucket = Bucket(pixelSize);
        if (fonts.TryGetValue(bucket, out var known) && known.Version == version)
            return known.Font;
        if (known.Font.Texture.Id != 0)
            Raylib.UnloadFont(known.Font);
        var font = Rasterise(bucket, [.. codepoints]);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[bucket] = (font, version);
        return font;
    }

    public void Dispose()
    {
        foreach (var (font, _) in fonts.Values)
            Raylib.UnloadFont(font);
        fonts.Clear();
    }

    // As raylib's own loader, with room round each glyph for an outline an eighth of the font's size, which
    // outlined text draws inside the glyph's own quad.
    private unsafe Font Rasterise(int size, int[] points)
    {
        int padding = Math.Max(4, size / 8 + 1);
        fixed (byte* file = fontFile)
        fixed (int* codes = points)
        {
            var glyphs = Raylib.LoadFontData(file, fontFile.Length, size, codes, points.Length, FontType.Default);
            if (glyphs == null)
                return Raylib.GetFontDefault();
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, points.Length, size, padding, 0);
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            return new Font { BaseSize = size, GlyphCount = points.Length, GlyphPadding = padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        }
    }

    // A loop rather than a lambda: every label asks for its font several times a frame.
    private static int Bucket(float pixelSize)
    {
        foreach (int bucket in Buckets)
        {
            if (bucket >= pixelSize)
                return bucket;
        }
        return Buckets[^1];
    }
}
