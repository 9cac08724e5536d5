using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Pictures under the assets folder, loaded once by path, mipmapped so that small icons stay smooth. The UI
/// icons also come packed in an atlas, whose white block becomes the texture raylib draws shapes with.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const string IconFolder = "icons";

    private readonly Dictionary<string, Texture2D?> textures = [];
    private readonly string assetsFolder;
    private readonly ILog log;
    private readonly IconAtlas icons;

    public TextureCache(string assetsFolder, ILog log)
    {
        this.assetsFolder = assetsFolder;
        this.log = log;
        string folder = Path.Combine(assetsFolder, IconFolder);
        var files = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories) : [];
        icons = new IconAtlas(files.Order(StringComparer.Ordinal).Select(file => (Path.GetRelativePath(assetsFolder, file).Replace('\\', '/'), file)));
        Raylib.SetShapesTexture(icons.White.Texture, icons.White.Source);
    }

    /// <summary>Plain white, in the same texture as the icons.</summary>
    public TextureRegion White => icons.White;

    /// <summary>Where a sprite's picture is: its cell of the atlas, or the whole of its own texture; null when it is missing.</summary>
    public TextureRegion? Region(string path) =>
        icons.Find(path) ?? (Get(path) is { } texture ? TextureRegion.Whole(texture) : null);

    /// <summary>The texture of a sprite path, or null (logged once) when the file is missing or unreadable.</summary>
    public Texture2D? Get(string path)
    {
        if (textures.TryGetValue(path, out var known))
            return known;
        string file = Path.Combine(assetsFolder, path);
        Texture2D? loaded = null;
        if (File.Exists(file))
        {
            var texture = Raylib.LoadTexture(file);
            if (texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
                loaded = texture;
            }
        }
        if (loaded is null)
            log.Write($"Missing picture \"{path}\" under {assetsFolder}; it is not drawn.");
        textures[path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(default, default);
        icons.Dispose();
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }
        textures.Clear();
    }
}
