using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Effects;

/// <summary>Emits one particle where the screen is pressed, wherever that is.</summary>
public sealed class TapEffect : Script
{
    /// <summary>
    /// The plane of the particles: halfway between the camera and the poop, in front of it. The world's z
    /// grows towards the camera.
    /// </summary>
    public const float EmitterZ = 5;

    public ParticleEmitter tapEffect = null!;

    public Camera _camera = null!;

    public override void OnFrame()
    {
        var input = Scene.Input;
        if (!input.PointerPressed)
            return;
        // The camera is orthographic: how far in front of it the point lies does not move it on screen.
        var world = _camera.ScreenToWorld(input.PointerPosition, input.ScreenSize);
        tapEffect.Transform.Position = new Vector3(world.X, world.Y, EmitterZ);
        tapEffect.Emit(1);
    }
}
