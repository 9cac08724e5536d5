/*
 * Holds the songs as text in the notation that Song describes, so a tune is changed by editing its
 * strings. The position in the array is the track number. A song's length follows from its chords
 * and tempo alone, not from its melody, so both must cover the same number of bars.
 */
namespace Kelvaro.Game.Content.Sounds;

/// <summary>The background music: 0 the default, 1 and 2 the tracks the shop offers.</summary>
internal static class Songs
{
    /// <summary>
    /// Each melody line is one bar of four beats under the chord at the same position: eight lines,
    /// eight chords. "Sunny Swirl" thus loops after 8 × 4 × 60 / 116, about 16.6 seconds. The space
    /// ending each line but the last keeps neighbouring notes apart once the pieces are joined.
    /// </summary>
    public static readonly Song[] All =
    [
        new("Sunny Swirl", 116, SongStyle.Pop, "C G Am F C G F C",
            "E5:1 G5:0.5 E5:0.5 D5:0.5 C5:0.5 D5:1 " +
            "B4:0.5 D5:0.5 G5:1 F5:0.5 E5:0.5 D5:1 " +
            "C5:1 E5:0.5 A5:0.5 G5:1 E5:1 " +
            "F5:0.5 E5:0.5 D5:0.5 C5:0.5 A4:1 r:1 " +
            "E5:0.5 E5:0.5 G5:1 C6:1 G5:1 " +
            "B5:0.5 A5:0.5 G5:0.5 F5:0.5 D5:1 G4:1 " +
            "A4:0.5 C5:0.5 F5:1 E5:0.5 D5:0.5 C5:0.5 D5:0.5 " +
            "E5:1 D5:1 C5:2"),
        new("Music Box Nap", 92, SongStyle.MusicBox, "Fmaj7 Dm7 Gm7 C7 Fmaj7 Dm7 Bbmaj7 C7",
            "A5:1.5 G5:0.5 F5:1 C5:1 " +
            "D5:1 F5:0.5 A5:0.5 C6:1.5 A5:0.5 " +
            "Bb5:1 A5:0.5 G5:0.5 F5:1 D5:1 " +
            "E5:1.5 G5:0.5 C5:2 " +
            "A5:1 C6:1 A5:0.5 G5:0.5 F5:1 " +
            "F5:0.5 E5:0.5 D5:1 A4:1 D5:1 " +
            "D5:1 F5:0.5 A5:0.5 Bb5:1 A5:1 " +
            "G5:1.5 Bb5:0.5 A5:1 G5:1"),
        new("Pixel Plop", 136, SongStyle.Chip, "Am F C G Am F G E",
            "A4:0.5 C5:0.5 E5:0.5 A5:0.5 G5:0.5 E5:0.5 C5:0.5 E5:0.5 " +
            "F5:1 E5:0.5 D5:0.5 C5:1 A4:1 " +
            "G4:0.5 C5:0.5 E5:0.5 G5:0.5 C6:1 G5:1 " +
            "B5:0.5 A5:0.5 G5:0.5 D5:0.5 B4:1 D5:1 " +
            "E5:0.5 A5:0.5 C6:0.5 B5:0.5 A5:1 E5:1 " +
            "F5:0.5 A5:0.5 C6:0.5 A5:0.5 F5:1 C5:1 " +
            "D5:0.5 G5:0.5 B5:0.5 D6:0.5 B5:1 G5:1 " +
            "G#5:1 E5:0.5 B4:0.5 G#4:1 B4:1"),
    ];
}
