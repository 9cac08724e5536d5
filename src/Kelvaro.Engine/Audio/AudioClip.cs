namespace Kelvaro.Engine.Audio;

/// <summary>A sound as mono samples in [-1, 1] at a sample rate; the game synthesises its own.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public double Length => (double)Samples.Length / SampleRate;
}
