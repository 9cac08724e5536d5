/*
 * Checks the generated sounds and the score notation they are written in: loudness for every clip,
 * length and loop seam for the tracks, range for the melodies, and the reading of note and chord
 * names. AllClips gives each clip a text name and Find turns that name back into the clip, so the
 * two must keep the same format. Both work on the one static Library.
 */
using Kelvaro.Engine.Audio;
using Kelvaro.Game.Content.Sounds;
using Kelvaro.Game.Procedural.Sounds;

namespace Kelvaro.Game.Tests.Procedural.Sounds;

public class SynthesisedClipTests
{
    private static readonly SoundLibrary Library = new();

    /// <summary>
    /// The names are a kind and its indexes, so "tap 1 3" is clip 3 of tap set 1. The counts come
    /// from the library itself, so an added clip is tested without a change here.
    /// </summary>
    public static TheoryData<string> AllClips()
    {
        var names = new TheoryData<string>();
        for (int i = 0; i < Library.Effects.Length; i++)
            names.Add($"effect {i}");
        for (int set = 0; set < TapSounds.SetCount; set++)
        {
            for (int i = 0; i < Library.TapSet(set).Count; i++)
                names.Add($"tap {set} {i}");
        }
        for (int track = 0; track < Songs.All.Length; track++)
            names.Add($"track {track}");
        return names;
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_and_within_full_scale(string name)
    {
        var clip = Find(name);

        Assert.Equal(Synth.SampleRate, clip.SampleRate);
        Assert.True(clip.Samples.All(s => s is >= -1 and <= 1), $"{name} leaves full scale.");
        // Samples are widened to double before squaring. The limit of 0.02 is about 34 dB below
        // full scale.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms}).");
    }

    [Theory]
    [InlineData(0, 16.5517)]
    [InlineData(1, 20.8696)]
    [InlineData(2, 14.1176)]
    public void Each_track_is_exactly_its_eight_bars_long_and_loops_without_a_jump(int track, double seconds)
    {
        var clip = Library.Track(track);
        var samples = clip.Samples;

        Assert.Equal(seconds, clip.Length, 3);
        // A looping player goes from the last sample straight to the first. That step is measured
        // against the largest one inside the clip, because a bigger one would be heard as a click.
        double seam = Math.Abs(samples[^1] - samples[0]);
        double largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(seam <= largestStep, $"The loop jumps by {seam} where the clip never steps by more than {largestStep}.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_melody_fills_its_bars_and_stays_in_a_singable_range(int track)
    {
        var song = Songs.All[track];
        var notes = Score.Melody(song.Melody).ToList();

        // Rests have a null Note: they count towards the beats here but are left out of the range
        // check below.
        Assert.Equal(song.Bars * Song.BeatsPerBar, notes.Sum(n => n.Beats));
        // The bounds are MIDI notes 66, a semitone below G4, and 86, which is D6.
        Assert.All(notes.Where(n => n.Note is not null), n => Assert.InRange(n.Note!.Value, Score.Note("G4") - 1, Score.Note("D6")));
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitones above C. A4 gives 60 + 9 = 69, and Bb3
    /// gives 48 + 11 - 1 = 58.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("G#4", 68)]
    [InlineData("Bb3", 58)]
    [InlineData("C6", 84)]
    public void Note_names_read_as_midi_notes(string name, int midi)
    {
        Assert.Equal(midi, Score.Note(name));
    }

    /// <summary>
    /// The root counts semitones from C, so Bb is 11 - 1 = 10. The intervals count from the root:
    /// "maj7" adds 11, a plain "7" adds 10.
    /// </summary>
    [Theory]
    [InlineData("Am", 9, new[] { 0, 3, 7 })]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 })]
    [InlineData("G7", 7, new[] { 0, 4, 7, 10 })]
    [InlineData("E", 4, new[] { 0, 4, 7 })]
    public void Chord_names_read_as_root_and_intervals(string name, int root, int[] intervals)
    {
        var chord = Score.Chord(name);

        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
    }

    /// <summary>
    /// The last arm takes every other first word as a track, so a new kind of name in AllClips
    /// needs an arm of its own.
    /// </summary>
    private static AudioClip Find(string name)
    {
        var parts = name.Split(' ');
        return parts[0] switch
        {
            "effect" => Library.Effects[int.Parse(parts[1])],
            "tap" => Library.TapSet(int.Parse(parts[1]))[int.Parse(parts[2])],
            _ => Library.Track(int.Parse(parts[1])),
        };
    }
}
