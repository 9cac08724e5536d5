using System.Numerics;

namespace Kelvaro.Engine.Rendering;

/// <summary>
/// A surface look: a shader by name (the backend knows "plain", "glossy", "metal", "rainbow" and the others
/// the game uses), a colour and named float and vector properties the shader reads.
/// </summary>
public sealed class Material(string name, string shader)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Vector4> vectors = [];

    public string Name { get; } = name;

    public string Shader { get; } = shader;

    public Color Color { get; set; } = Color.White;

    /// <summary>An optional texture for shaders that sample one.</summary>
    public Sprite? Texture { get; set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetVector(string property, Vector4 value) => vectors[property] = value;

    public Vector4 GetVector(string property) => vectors.GetValueOrDefault(property);

    /// <summary>A copy with the same shader, colour and properties, for a renderer's own instance.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Shader) { Color = Color, Texture = Texture };
        foreach (var (key, value) in floats)
            copy.floats[key] = value;
        foreach (var (key, value) in vectors)
            copy.vectors[key] = value;
        return copy;
    }
}
