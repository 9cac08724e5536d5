using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Rendering;

/// <summary>Emits particles from its object's position on request; they fly, fall, shrink and fade.</summary>
public sealed class ParticleEmitter : Script
{
    private readonly List<Particle> particles = [];

    public Sprite? Sprite { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes a random hue at this saturation and value instead of the start colour.</summary>
    public (float Saturation, float Value)? RandomHue { get; set; }

    public float StartSize { get; set; } = 0.3f;

    public float MinSpeed { get; set; } = 2f;

    public float MaxSpeed { get; set; } = 5f;

    public float Lifetime { get; set; } = 0.6f;

    public float Gravity { get; set; } = 9f;

    public int SortingOrder { get; set; } = 10;

    /// <summary>False while a <see cref="Ui.ParticleOverlay"/> draws the particles over the interface instead.</summary>
    public bool DrawnInWorld { get; set; } = true;

    public IReadOnlyList<Particle> Particles => particles;

    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (int i = 0; i < count; i++)
        {
            float angle = Scene.Random.NextSingle() * MathF.Tau;
            float speed = MinSpeed + (MaxSpeed - MinSpeed) * Scene.Random.NextSingle();
            // The pattern on RandomHue matches only when it is set, so only then is a third random
            // number drawn.
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * speed,
                Lifetime = Lifetime,
                Size = StartSize,
                Color = RandomHue is var (s, v) ? Color.FromHsv(Scene.Random.NextSingle(), s, v) : StartColor,
            });
        }
    }

    public override void OnFrame()
    {
        float dt = (float)Scene.Time.DeltaTime;
        // Runs backwards so that RemoveAt shifts only particles already handled.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            // Particle is a struct, so this is a copy that must be stored back below.
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            // Velocity changes before position: from rest, gravity 9 and a 0.1 s frame give -0.9,
            // then a move of -0.09.
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }
}
