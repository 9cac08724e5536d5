using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>Pictures under the assets folder, loaded once by path, mipmapped so that small icons stay smooth.</summary>
internal sealed class TextureCache(string assetsFolder, ILog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = [];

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
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }
        textures.Clear();
    }
}
