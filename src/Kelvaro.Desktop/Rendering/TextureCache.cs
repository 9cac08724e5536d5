using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>Pictures under the assets folder, loaded once by path, mipmapped so that small icons stay smooth.</summary>
internal sealed class TextureCache(string assetsFolder, ILog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = [];
    private Texture2D softDot;

    /// <summary>A white dot, solid in the middle and fading to nothing at its rim: what a particle without a sprite looks like.</summary>
    public Texture2D SoftDot
    {
        get
        {
            if (softDot.Id == 0)
            {
                // White to clear white: a clear black rim would darken the edge as the texture is filtered.
                var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
                softDot = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                Raylib.SetTextureFilter(softDot, TextureFilter.Bilinear);
            }
            return softDot;
        }
    }

    /// <summary>The texture of a sprite path, or null (logged once) when the file is missing or unreadable.</summary>
    public Texture2D? Get(string path)
    {
        if (textures.TryGetValue(path, out var known))
            return known;
        string file = Path.Combine(assetsFolder, path);
        Texture2D? loaded = null;
        if (File.Exists(file))
        {
            var texture = Load(file, out bool hasMipmaps);
            if (texture.Id != 0)
            {
                if (!hasMipmaps)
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

    // As Raylib.LoadTexture does, with the mipmaps made before the upload where they can be.
    private static unsafe Texture2D Load(string file, out bool hasMipmaps)
    {
        var image = Raylib.LoadImage(file);
        hasMipmaps = false;
        if (image.Data == null)
            return default;
        hasMipmaps = Mipmaps.TryAdd(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }
        textures.Clear();
        if (softDot.Id != 0)
            Raylib.UnloadTexture(softDot);
    }
}
