using Kelvaro.Engine.Rendering;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>The surface shaders by the names materials give, compiled once; unknown names draw as plain.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<string, SurfaceShader> surfaces = [];
    private readonly Dictionary<string, Raylib_cs.Material> materials = [];

    public ShaderLibrary()
    {
        Add(Shaders.Plain, ShaderSources.Plain);
        Add(Shaders.Glossy, ShaderSources.Glossy);
        Add(Shaders.Metal, ShaderSources.Metal);
        Add(Shaders.Rainbow, ShaderSources.Rainbow);
        Add(Shaders.Toon, ShaderSources.Toon);
        Add(Shaders.Emissive, ShaderSources.Emissive);
        Add(Shaders.Background, ShaderSources.Background);
        Post = new SurfaceShader(Raylib.LoadShaderFromMemory(ShaderSources.PostVertex, ShaderSources.Post));
    }

    /// <summary>The full-screen pass that blits through a material.</summary>
    public SurfaceShader Post { get; }

    public SurfaceShader Surface(string name) => surfaces.GetValueOrDefault(name) ?? surfaces[Shaders.Plain];

    /// <summary>The raylib material that draws meshes with the named shader.</summary>
    public Raylib_cs.Material MeshMaterial(string name) => materials.GetValueOrDefault(name, materials[Shaders.Plain]);

    /// <summary>Which effect the full-screen pass gives a material's shader.</summary>
    public static float PostMode(string shader) => shader switch
    {
        Shaders.Rainbow => 1,
        Shaders.Toon => 2,
        Shaders.Emissive => 3,
        _ => 0,
    };

    public void Dispose()
    {
        foreach (var surface in surfaces.Values)
            Raylib.UnloadShader(surface.Shader);
        Raylib.UnloadShader(Post.Shader);
        surfaces.Clear();
        materials.Clear();
    }

    private void Add(string name, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(ShaderSources.MeshVertex, fragment);
        surfaces[name] = new SurfaceShader(shader);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        materials[name] = material;
    }
}
