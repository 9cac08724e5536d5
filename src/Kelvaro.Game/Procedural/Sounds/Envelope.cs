namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>
/// The loudness of a note over time: it rises over <see cref="Attack"/> seconds, falls to <see cref="Sustain"/>
/// over <see cref="Decay"/> seconds, holds while the note is held and fades over <see cref="Release"/> seconds.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: a quick rise, then it dies away over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(double decay) => new(0.004, decay, 0, 0.01);

    /// <summary>How long a note held for <paramref name="held"/> seconds is heard, its release included.</summary>
    public double SoundingTime(double held) => Sustain > 0 ? held + Release : Math.Min(held + Release, Attack + Decay);

    public double Level(double time, double held)
    {
        if (time >= held)
            return Release <= 0 ? 0 : Math.Max(0, HeldLevel(held) * (1 - (time - held) / Release));
        return HeldLevel(time);
    }

    private double HeldLevel(double time)
    {
        if (time < Attack)
            return time / Attack;
        if (time < Attack + Decay)
            return 1 - (1 - Sustain) * (time - Attack) / Decay;
        return Sustain;
    }
}
