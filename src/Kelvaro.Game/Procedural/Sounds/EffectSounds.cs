using Kelvaro.Engine.Audio;

namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>The effect clips, indexed by <see cref="Services.SoundId"/>: a purchase, equipping, a toggle click, a skill, a refusal.</summary>
internal static class EffectSounds
{
    public static AudioClip[] Build() =>
    [
        Synth.Clip("Coin", Coin),
        Synth.Clip("Pop", Pop, 0.7f),
        Synth.Clip("Blip", Blip, 0.7f),
        Synth.Clip("PowerUp", PowerUp),
        Synth.Clip("Refused", Refused, 0.6f),
    ];

    // Two quick rising notes, the second ringing on, with a soft sparkle an octave up.
    private static float[] Coin()
    {
        var buffer = Synth.Buffer(0.55);
        Synth.Add(buffer, 0, 0.07, Voice.Steady(Waveform.Square, Synth.Hz(83), Envelope.Pluck(0.1), 0.35f));
        Synth.Add(buffer, 0.07, 0.45, Voice.Steady(Waveform.Square, Synth.Hz(88), new Envelope(0.003, 0.45, 0, 0.02), 0.35f));
        Synth.Add(buffer, 0.07, 0.4, Voice.Steady(Waveform.Sine, Synth.Hz(100), Envelope.Pluck(0.35), 0.15f));
        Synth.LowPass(buffer, 5000);
        return buffer;
    }

    private static float[] Pop()
    {
        var buffer = Synth.Buffer(0.12);
        Synth.Add(buffer, 0, 0.06, new Voice(Waveform.Sine, 320, 760, Envelope.Pluck(0.08), 0.7f));
        Synth.Add(buffer, 0, 0.01, Voice.Steady(Waveform.Noise, 1, Envelope.Pluck(0.01), 0.1f));
        return buffer;
    }

    private static float[] Blip()
    {
        var buffer = Synth.Buffer(0.12);
        Synth.Add(buffer, 0, 0.1, Voice.Steady(Waveform.Triangle, Synth.Hz(84), Envelope.Pluck(0.1), 0.6f));
        return buffer;
    }

    // A fast climbing arpeggio over a rising sweep and a breath of noise.
    private static float[] PowerUp()
    {
        var buffer = Synth.Buffer(0.95);
        int[] climb = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < climb.Length; i++)
            Synth.Add(buffer, i * 0.06, 0.08, Voice.Steady(Waveform.Pulse, Synth.Hz(climb[i]), Envelope.Pluck(0.2), 0.22f));
        Synth.Add(buffer, 0.36, 0.45, Voice.Steady(Waveform.Square, Synth.Hz(96), new Envelope(0.01, 0.5, 0, 0.05), 0.15f));
        Synth.Add(buffer, 0, 0.6, new Voice(Waveform.Sine, 220, 1400, new Envelope(0.05, 0.2, 0.6, 0.3), 0.25f));

        var whoosh = Synth.Buffer(0.95);
        Synth.Add(whoosh, 0, 0.5, Voice.Steady(Waveform.Noise, 1, new Envelope(0.3, 0.2, 0.3, 0.4), 0.5f));
        Synth.LowPass(whoosh, 1800);
        Synth.Mix(buffer, whoosh);
        Synth.LowPass(buffer, 7000);
        return buffer;
    }

    // Two low, dull notes falling a fourth: short enough not to nag when pressed again and again.
    private static float[] Refused()
    {
        var buffer = Synth.Buffer(0.26);
        var envelope = new Envelope(0.004, 0.05, 0.6, 0.04);
        Synth.Add(buffer, 0, 0.07, Voice.Steady(Waveform.Square, Synth.Hz(50), envelope, 0.4f));
        Synth.Add(buffer, 0.09, 0.11, Voice.Steady(Waveform.Square, Synth.Hz(45), envelope, 0.4f));
        Synth.LowPass(buffer, 1800);
        return buffer;
    }
}
