using Kelvaro.Engine.Rendering;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// Draws the particles of a world emitter in its canvas's turn, where its camera shows them, over every widget
/// drawn before it; the world no longer draws them. It never takes presses.
/// </summary>
public sealed class ParticleOverlay : Graphic
{
    private readonly ParticleEmitter emitter;

    public ParticleOverlay(ParticleEmitter emitter, Camera camera)
    {
        this.emitter = emitter;
        Camera = camera;
        emitter.DrawnInWorld = false;
        IsPointerTarget = false;
    }

    public IReadOnlyList<Particle> Particles => emitter.Particles;

    public Camera Camera { get; }
}
