/*
 * Renders short tap sounds from waveforms, grouped into numbered sets. Build picks a set, and each
 * entry goes through a small wrapper that gives Synth.Clip a name, a gain and a delegate producing
 * the samples. The sample methods share one pattern: allocate a buffer, add voices at their start
 * times, filter where needed and return it.
 */
using Kelvaro.Engine.Audio;

namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>The sets of tap sounds for the poop, a few variations each: 0 squishy plops, 1 bubbles, 2 retro blips.</summary>
internal static class TapSounds
{
    /// <summary>
    /// Must match the arms of Build, which accepts 0 to SetCount - 1 and throws for any other
    /// number.
    /// </summary>
    public const int SetCount = 3;

    public static AudioClip[] Build(int set) => set switch
    {
        0 => [Plop(520, 140, 0.09), Plop(610, 180, 0.1), Plop(460, 120, 0.12), Plop(700, 210, 0.08)],
        1 => [Bubble(260, 1100, 0.07), Bubble(340, 1350, 0.06), Bubble(220, 900, 0.09)],
        2 => [Blips(84, 91), Blips(79, 86), Blips(88, 84), Blips(76, 88)],
        _ => throw new ArgumentOutOfRangeException(nameof(set), set, "There are three tap-sound sets."),
    };

    // A falling round tone with a wet smack at the front.
    private static AudioClip Plop(double fromHz, double toHz, double length) => Synth.Clip($"Plop{fromHz}", () => PlopSamples(fromHz, toHz, length), 0.8f);

    private static float[] PlopSamples(double fromHz, double toHz, double length)
    {
        var buffer = Synth.Buffer(length + 0.08);
        Synth.Add(buffer, 0, length, new Voice(Waveform.Sine, fromHz, toHz, Envelope.Pluck(length + 0.05), 0.8f));
        Synth.Add(buffer, 0, length, new Voice(Waveform.Triangle, fromHz * 2, toHz * 2, Envelope.Pluck(length * 0.5), 0.12f));
        // The noise gets its own buffer because LowPass works on a whole buffer: filtering after
        // the mix would dull the tones too.
        var squish = Synth.Buffer(length + 0.08);
        Synth.Add(squish, 0, 0.025, Voice.Steady(Waveform.Noise, 1, Envelope.Pluck(0.025), 0.4f));
        Synth.LowPass(squish, 1200);
        Synth.Mix(buffer, squish);
        return buffer;
    }

    // A quick rising tone, then a smaller one just after it.
    private static AudioClip Bubble(double fromHz, double toHz, double length) => Synth.Clip($"Bubble{fromHz}", () => BubbleSamples(fromHz, toHz, length), 0.75f);

    private static float[] BubbleSamples(double fromHz, double toHz, double length)
    {
        // The second tone runs from 0.9 to 1.6 lengths, so two lengths plus 0.12 hold both: for
        // 0.07 it ends at 0.112 in a buffer of 0.26.
        var buffer = Synth.Buffer(length * 2 + 0.12);
        Synth.Add(buffer, 0, length, new Voice(Waveform.Sine, fromHz, toHz, Envelope.Pluck(length + 0.04), 0.7f));
        Synth.Add(buffer, length * 0.9, length * 0.7, new Voice(Waveform.Sine, fromHz * 1.5, toHz * 1.4, Envelope.Pluck(length * 0.8), 0.35f));
        return buffer;
    }

    private static AudioClip Blips(int first, int second) => Synth.Clip($"Blip{first}-{second}", () => BlipSamples(first, second), 0.7f);

    private static float[] BlipSamples(int first, int second)
    {
        // The first blip ends at 0.04 and the second runs from 0.045 to 0.095, leaving a tiny gap
        // between them.
        var buffer = Synth.Buffer(0.14);
        Synth.Add(buffer, 0, 0.04, Voice.Steady(Waveform.Square, Synth.Hz(first), Envelope.Pluck(0.05), 0.3f));
        Synth.Add(buffer, 0.045, 0.05, Voice.Steady(Waveform.Pulse, Synth.Hz(second), Envelope.Pluck(0.08), 0.3f));
        Synth.LowPass(buffer, 6000);
        return buffer;
    }
}
