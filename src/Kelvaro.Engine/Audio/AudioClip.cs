namespace Kelvaro.Engine.Audio;

/// <summary>
/// A sound as mono samples in [-1, 1] at a sample rate; the game synthesises its own. A clip may be made
/// from a recipe, which runs the first time its samples are read: a silent device never pays for it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, () => samples, sampleRate)
    {
    }

    public AudioClip(string name, Func<float[]> render, int sampleRate)
    {
        Name = name;
        samples = new Lazy<float[]>(render);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples => samples.Value;

    public int SampleRate { get; }

    public double Length => (double)Samples.Length / SampleRate;
}
