using Kelvaro.Engine.Audio;

namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>Writes notes into mono sample buffers and turns buffers into clips.</summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    public static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    public static double Hz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>
    /// Adds <paramref name="voice"/> held for <paramref name="held"/> seconds from <paramref name="start"/>, its
    /// release after that. With <paramref name="wrap"/> a tail past the end continues at the start, so that a
    /// loop joins without a seam; otherwise it is cut off.
    /// </summary>
    public static void Add(float[] buffer, double start, double held, Voice voice, bool wrap = false)
    {
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)(voice.Envelope.SoundingTime(held) * SampleRate);
        double phase = 0;
        // Each note has its own noise, seeded by where it starts, so a clip comes out the same every time.
        uint noise = (uint)first * 2654435761u | 1;
        double glide = voice.ToHz / voice.FromHz;
        for (int i = 0; i < count; i++)
        {
            int index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap)
                    return;
                index %= buffer.Length;
            }
            double time = (double)i / SampleRate;
            double hz = glide == 1 ? voice.FromHz : voice.FromHz * Math.Pow(glide, Math.Min(1, time / held));
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            buffer[index] += (float)(Wave(voice.Wave, phase, ref noise) * voice.Envelope.Level(time, held)) * voice.Gain;
        }
    }

    /// <summary>Softens a buffer with a one-pole low-pass filter, taking the edge off bright waveforms.</summary>
    public static void LowPass(float[] buffer, double cutoffHz)
    {
        float k = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate));
        float state = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            state += k * (buffer[i] - state);
            buffer[i] = state;
        }
    }

    /// <summary>Adds a repeat of <paramref name="source"/> <paramref name="delay"/> seconds later, wrapping round the loop.</summary>
    public static void Echo(float[] target, float[] source, double delay, float gain)
    {
        int offset = (int)Math.Round(delay * SampleRate);
        for (int i = 0; i < source.Length; i++)
            target[(i + offset) % target.Length] += source[i] * gain;
    }

    public static void Mix(float[] target, float[] source)
    {
        for (int i = 0; i < target.Length; i++)
            target[i] += source[i];
    }

    /// <summary>A clip made from <paramref name="render"/> when first heard, scaled so that its loudest sample reaches <paramref name="peak"/>.</summary>
    public static AudioClip Clip(string name, Func<float[]> render, float peak = 0.85f) =>
        new(name, () => Normalise(render(), peak), SampleRate);

    private static float[] Normalise(float[] buffer, float peak)
    {
        float loudest = buffer.Length == 0 ? 0 : buffer.Max(MathF.Abs);
        if (loudest > 0)
        {
            float scale = peak / loudest;
            for (int i = 0; i < buffer.Length; i++)
                buffer[i] *= scale;
        }
        return buffer;
    }

    private static double Wave(Waveform wave, double phase, ref uint noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(2 * MathF.PI * (float)phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Square => phase < 0.5 ? 1 : -1,
        Waveform.Pulse => phase < 0.25 ? 1 : -1,
        _ => NextNoise(ref noise),
    };

    private static double NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
