namespace Kelvaro.Game.Content.Sounds;

/// <summary>
/// A short looping song in 4/4: one chord per bar (as "C", "Am", "G7", "Fmaj7", "Dm7", "Bb") and a melody of
/// notes with their length in beats ("E5:1 G5:0.5 r:0.5 ...", r for a rest).
/// </summary>
internal sealed record Song(string Name, double Tempo, SongStyle Style, string Chords, string Melody)
{
    public const int BeatsPerBar = 4;

    public int Bars => ChordNames.Length;

    public string[] ChordNames => Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public double BeatSeconds => 60 / Tempo;

    public double LoopSeconds => Bars * BeatsPerBar * BeatSeconds;
}
