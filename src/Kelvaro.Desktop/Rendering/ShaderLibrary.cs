using Kelvaro.Engine.Rendering;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// The surface shaders by the names materials give, and the full-screen passes of render hooks, compiled once from
/// the files in the shaders folder; unknown surface names draw as plain. A surface's fragment file follows
/// surface-common.fs, which holds the inputs, uniforms and lighting they all use.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private static readonly string[] SurfaceNames = [Shaders.Plain, Shaders.Glossy, Shaders.Metal, Shaders.Rainbow, Shaders.Toon, Shaders.Emissive, Shaders.Background];

    private static readonly string[] CrtFloats =
        [Shaders.NoiseX, Shaders.RgbNoise, Shaders.SinNoiseScale, Shaders.SinNoiseWidth, Shaders.SinNoiseOffset, Shaders.ScanLineSpeed, Shaders.ScanLineTail, Shaders.Flicker];

    private readonly Dictionary<string, SurfaceShader> surfaces = [];
    private readonly Dictionary<string, FilterShader> filters = [];
    private readonly Dictionary<string, Raylib_cs.Material> materials = [];

    /// <summary>Throws a <see cref="ShaderLoadException"/> naming the first file that cannot be read, compiled or linked.</summary>
    public ShaderLibrary(string folder)
    {
        var files = new ShaderFiles(folder);
        foreach (string name in SurfaceNames)
            Add(name, files.Load("mesh.vs", "surface-common.fs", name + ".fs"));
        Post = new SurfaceShader(files.Load("post.vs", "post.fs"));
        filters[Shaders.Crt] = new FilterShader(files.Load("post.vs", "crt.fs"), CrtFloats, [Shaders.Offset]);
        filters[Shaders.Handheld] = new FilterShader(files.Load("post.vs", "handheld.fs"), [], [], smoothSampling: true);
        Flat = files.Load("post.vs", "flat.fs");
        Outline = new OutlineShader(files.Load("post.vs", "outline.fs"));
    }

    /// <summary>The full-screen pass that blits through a material.</summary>
    public SurfaceShader Post { get; }

    /// <summary>The screen filter of that name; null for the shaders the plain full-screen pass gives its effect.</summary>
    public FilterShader? Filter(string name) => filters.GetValueOrDefault(name);

    /// <summary>Untextured shapes in a colour: the software renderer fills them faster without the texture read.</summary>
    public Shader Flat { get; }

    /// <summary>A text's dark outline, drawn in one pass before the text.</summary>
    public OutlineShader Outline { get; }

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
        foreach (var filter in filters.Values)
            Raylib.UnloadShader(filter.Shader);
        Raylib.UnloadShader(Flat);
        Raylib.UnloadShader(Outline.Shader);
        surfaces.Clear();
        filters.Clear();
        materials.Clear();
    }

    private void Add(string name, Shader shader)
    {
        surfaces[name] = new SurfaceShader(shader);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        materials[name] = material;
    }
}
