namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>Reads the note and chord names of a <see cref="Song"/>.</summary>
internal static class Score
{
    private static readonly int[] PitchClasses = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The notes of a melody: start and length in beats, MIDI note (none for a rest).</summary>
    public static IEnumerable<(double Beat, double Beats, int? Note)> Melody(string melody)
    {
        double beat = 0;
        foreach (string token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            double beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            yield return (beat, beats, parts[0] == "r" ? null : Note(parts[0]));
            beat += beats;
        }
    }

    /// <summary>A note name such as "C5", "G#4" or "Bb3" as a MIDI note (C4 = 60).</summary>
    public static int Note(string name)
    {
        int octaveAt = PitchNameLength(name);
        return PitchClass(name[..octaveAt]) + 12 * (int.Parse(name[octaveAt..], System.Globalization.CultureInfo.InvariantCulture) + 1);
    }

    /// <summary>The pitch class (0 = C) of a chord's root and the chord's intervals in semitones.</summary>
    public static (int Root, int[] Intervals) Chord(string name)
    {
        int rootLength = PitchNameLength(name);
        int[] intervals = name[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            var quality => throw new FormatException($"Unknown chord quality '{quality}' in {name}."),
        };
        return (PitchClass(name[..rootLength]), intervals);
    }

    /// <summary>How many characters of <paramref name="name"/> name its pitch: the letter and any sharp or flat.</summary>
    private static int PitchNameLength(string name) => name.Length > 1 && name[1] is '#' or 'b' ? 2 : 1;

    private static int PitchClass(string name)
    {
        int pitch = PitchClasses[name[0] - 'A'];
        if (name.Length > 1)
            pitch += name[1] == '#' ? 1 : -1;
        return (pitch + 12) % 12;
    }
}
