using System.Numerics;
using Kelvaro.Engine.Rendering;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// One compiled shader and the uniforms a material feeds it. Every property is set on every use, since
/// materials that share the program would otherwise leak values into each other.
/// </summary>
internal sealed class SurfaceShader
{
    private static readonly string[] FloatProperties = [Shaders.Shininess, Shaders.Speed, Shaders.Bands, Shaders.Glow];

    private readonly int[] floatLocations;
    private readonly int timeLocation;
    private readonly int secondColorLocation;
    private readonly int modeLocation;

    public SurfaceShader(Shader shader)
    {
        Shader = shader;
        floatLocations = FloatProperties.Select(p => Raylib.GetShaderLocation(shader, UniformName(p))).ToArray();
        timeLocation = Raylib.GetShaderLocation(shader, "time");
        secondColorLocation = Raylib.GetShaderLocation(shader, UniformName(Shaders.SecondColor));
        modeLocation = Raylib.GetShaderLocation(shader, "mode");
    }

    public Shader Shader { get; }

    /// <summary>"_Shininess" is read by the uniform "shininess".</summary>
    public static string UniformName(string property) => property.TrimStart('_').ToLowerInvariant();

    public void Apply(Kelvaro.Engine.Rendering.Material? material, float time, float mode = 0)
    {
        for (int i = 0; i < FloatProperties.Length; i++)
        {
            if (floatLocations[i] >= 0)
                Raylib.SetShaderValue(Shader, floatLocations[i], material?.GetFloat(FloatProperties[i]) ?? 0f, ShaderUniformDataType.Float);
        }
        if (timeLocation >= 0)
            Raylib.SetShaderValue(Shader, timeLocation, time, ShaderUniformDataType.Float);
        if (secondColorLocation >= 0)
            Raylib.SetShaderValue(Shader, secondColorLocation, material?.GetVector(Shaders.SecondColor) ?? Vector4.Zero, ShaderUniformDataType.Vec4);
        if (modeLocation >= 0)
            Raylib.SetShaderValue(Shader, modeLocation, mode, ShaderUniformDataType.Float);
    }
}
