using System.Numerics;
using Raylib_cs;
using EngineMaterial = Kelvaro.Engine.Rendering.Material;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// A screen filter's program and the material properties it reads, each under its own name as a uniform
/// ("_NoiseX" is read by "_NoiseX"). Every property is set on every pass, a missing one as zero, so that nothing
/// lingers from an earlier material.
/// </summary>
internal sealed class FilterShader
{
    private readonly (string Property, int Location)[] floats;
    private readonly (string Property, int Location)[] vectors;
    private readonly int timeLocation;
    private readonly int resolutionLocation;

    public FilterShader(Shader shader, string[] floatProperties, string[] vectorProperties, bool smoothSampling = false)
    {
        Shader = shader;
        SmoothSampling = smoothSampling;
        floats = [.. floatProperties.Select(p => (p, Raylib.GetShaderLocation(shader, p)))];
        vectors = [.. vectorProperties.Select(p => (p, Raylib.GetShaderLocation(shader, p)))];
        timeLocation = Raylib.GetShaderLocation(shader, "time");
        resolutionLocation = Raylib.GetShaderLocation(shader, "resolution");
    }

    public Shader Shader { get; }

    /// <summary>Whether the shader reads the picture blended between texels rather than texel by texel.</summary>
    public bool SmoothSampling { get; }

    public void Apply(EngineMaterial material, float time, Vector2 resolution)
    {
        foreach (var (property, location) in floats)
        {
            if (location >= 0)
                Raylib.SetShaderValue(Shader, location, material.GetFloat(property), ShaderUniformDataType.Float);
        }
        foreach (var (property, location) in vectors)
        {
            if (location >= 0)
                Raylib.SetShaderValue(Shader, location, material.GetVector(property), ShaderUniformDataType.Vec4);
        }
        if (timeLocation >= 0)
            Raylib.SetShaderValue(Shader, timeLocation, time, ShaderUniformDataType.Float);
        if (resolutionLocation >= 0)
            Raylib.SetShaderValue(Shader, resolutionLocation, resolution, ShaderUniformDataType.Vec2);
    }
}
