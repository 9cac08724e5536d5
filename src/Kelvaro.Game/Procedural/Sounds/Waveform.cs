namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>The shape of one period of a synthesised voice.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,

    /// <summary>A narrow square (a quarter of the period high): the thin, bright voice of old consoles.</summary>
    Pulse,
    Noise,
}
