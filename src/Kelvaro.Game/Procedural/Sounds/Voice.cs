namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>One note to be written: a pitch that may glide, a waveform, an envelope and a loudness.</summary>
internal readonly record struct Voice(Waveform Wave, double FromHz, double ToHz, Envelope Envelope, float Gain)
{
    public static Voice Steady(Waveform wave, double hz, Envelope envelope, float gain) => new(wave, hz, hz, envelope, gain);
}
