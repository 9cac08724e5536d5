using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Filters;

/// <summary>
/// An old tube screen on its camera: in every render hook its values go to <see cref="material"/>, and the
/// picture is copied through it. Nothing clamps a value; the scene's ranges are for its designers. While the
/// player has asked for less motion, nothing of it moves: the scan band's speed goes to the shader as 0, and so
/// does its flicker, which holds the rows' jitter and the noise still.
/// </summary>
public sealed class CRT : Script
{
    internal Material material = null!;
    internal float noiseX;
    internal float rgbNoise;
    internal float sinNoiseScale;
    internal float sinNoiseWidth;
    internal float sinNoiseOffset;
    internal Vector2 offset;
    internal float scanLineTail = 1.5f;
    internal float scanLineSpeed = 10;

    public float NoiseX { get => noiseX; set => noiseX = value; }
    public float RGBNoise { get => rgbNoise; set => rgbNoise = value; }
    public float SinNoiseScale { get => sinNoiseScale; set => sinNoiseScale = value; }
    public float SinNoiseWidth { get => sinNoiseWidth; set => sinNoiseWidth = value; }
    public float SinNoiseOffset { get => sinNoiseOffset; set => sinNoiseOffset = value; }
    public Vector2 Offset { get => offset; set => offset = value; }
    public float ScanLineTail { get => scanLineTail; set => scanLineTail = value; }
    public float ScanLineSpeed { get => scanLineSpeed; set => scanLineSpeed = value; }

    public override void OnRender(RenderImage source, RenderImage destination)
    {
        material.SetFloat(Shaders.NoiseX, noiseX);
        material.SetFloat(Shaders.RgbNoise, rgbNoise);
        material.SetFloat(Shaders.SinNoiseScale, sinNoiseScale);
        material.SetFloat(Shaders.SinNoiseWidth, sinNoiseWidth);
        material.SetFloat(Shaders.SinNoiseOffset, sinNoiseOffset);
        bool still = MotionSettings.Instance is { IsReduced: true };
        material.SetFloat(Shaders.ScanLineSpeed, still ? 0 : scanLineSpeed);
        material.SetFloat(Shaders.Flicker, still ? 0 : 1);
        material.SetFloat(Shaders.ScanLineTail, scanLineTail);
        material.SetVector(Shaders.Offset, new Vector4(offset.X, offset.Y, 0, 0));
        destination.Blit(source, material);
    }
}
