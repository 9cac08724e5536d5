/*
 * Turns a song's note and chord names into samples. Melody, bass with chords, and drums are each
 * written into a buffer of their own, because they are filtered differently before being summed
 * into the lead buffer. Score gives positions and lengths in beats, and multiplying by the seconds
 * per beat turns them into the times Synth expects. The song's style selects waveforms, patterns
 * and gains in each helper, and every note is added with wrapping on.
 */
using Kelvaro.Engine.Audio;
using Kelvaro.Game.Content.Sounds;

namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>
/// Plays a <see cref="Song"/> into one clip exactly one loop long. Tails that run past the end are wrapped
/// to the start, so the clip loops without a seam.
/// </summary>
internal static class SongRenderer
{
    /// <summary>
    /// Nothing is synthesised here, since the delegate runs when the clip's samples are first
    /// needed. The result is then scaled to a peak of 0.8, so the gains below set only the balance
    /// between voices.
    /// </summary>
    public static AudioClip Render(Song song) => Synth.Clip(song.Name, () => Samples(song), 0.8f);

    private static float[] Samples(Song song)
    {
        var lead = Synth.Buffer(song.LoopSeconds);
        var backing = Synth.Buffer(song.LoopSeconds);
        var drums = Synth.Buffer(song.LoopSeconds);
        double beat = song.BeatSeconds;

        foreach (var (at, beats, note) in Score.Melody(song.Melody))
        {
            // A rest has no note but still moves the melody's beat on, so skipping it leaves a gap
            // of the right length.
            if (note is { } midi)
                AddLead(lead, song.Style, at * beat, beats * beat, midi);
        }
        // The echo reads from a copy because it writes into the lead as it goes; reading the same
        // array would repeat echoes already added.
        var dry = (float[])lead.Clone();
        Synth.Echo(lead, dry, 0.75 * beat, 0.22f);
        Synth.LowPass(lead, song.Style == SongStyle.Chip ? 6500 : 3500);

        var chords = song.ChordNames;
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var (root, intervals) = Score.Chord(chords[bar]);
            double barStart = bar * Song.BeatsPerBar * beat;
            // The root is a pitch class from 0 to 11, so the bass root lies in MIDI 36 to 47 and
            // the chord root two octaves higher. For "Am" the root is 9, giving bass 45 and chord
            // notes 69, 72 and 76.
            AddBass(backing, song.Style, barStart, beat, 36 + root);
            AddChord(backing, song.Style, barStart, beat, 60 + root, intervals);
            AddDrums(drums, song.Style, barStart, beat);
        }
        Synth.LowPass(backing, 4000);

        // The drums join after the filters and so keep their full brightness.
        Synth.Mix(lead, backing);
        Synth.Mix(lead, drums);
        return lead;
    }

    private static void AddLead(float[] buffer, SongStyle style, double start, double length, int midi)
    {
        double hz = Synth.Hz(midi);
        switch (style)
        {
            case SongStyle.Pop:
                var soft = new Envelope(0.01, 0.12, 0.6, 0.08);
                Synth.Add(buffer, start, length * 0.9, Voice.Steady(Waveform.Triangle, hz, soft, 0.3f), wrap: true);
                Synth.Add(buffer, start, length * 0.9, Voice.Steady(Waveform.Square, hz, soft, 0.06f), wrap: true);
                break;
            case SongStyle.MusicBox:
                Synth.Add(buffer, start, length, Voice.Steady(Waveform.Sine, hz, Envelope.Pluck(0.9), 0.35f), wrap: true);
                Synth.Add(buffer, start, length, Voice.Steady(Waveform.Sine, hz * 2, Envelope.Pluck(0.3), 0.1f), wrap: true);
                break;
            default:
                Synth.Add(buffer, start, length * 0.85, Voice.Steady(Waveform.Pulse, hz, new Envelope(0.004, 0.06, 0.7, 0.03), 0.2f), wrap: true);
                break;
        }
    }

    /// <summary>
    /// The patterns are written out for four beats, so they do not follow a change to
    /// Song.BeatsPerBar.
    /// </summary>
    private static void AddBass(float[] buffer, SongStyle style, double barStart, double beat, int root)
    {
        // (beat in the bar, length in beats, semitones above the root)
        (double At, double Beats, int Interval)[] pattern = style switch
        {
            SongStyle.Pop => [(0, 1.5, 0), (1.5, 0.5, 0), (2, 1, 7), (3, 1, 12)],
            SongStyle.MusicBox => [(0, 2, 0), (2, 2, 7)],
            _ => [(0, 0.5, 0), (0.5, 0.5, 12), (1, 0.5, 0), (1.5, 0.5, 12), (2, 0.5, 0), (2.5, 0.5, 12), (3, 0.5, 0), (3.5, 0.5, 12)],
        };
        var wave = style == SongStyle.Chip ? Waveform.Square : style == SongStyle.MusicBox ? Waveform.Sine : Waveform.Triangle;
        float gain = style == SongStyle.Chip ? 0.16f : 0.4f;
        foreach (var (at, beats, interval) in pattern)
        {
            var voice = Voice.Steady(wave, Synth.Hz(root + interval), new Envelope(0.005, 0.15, 0.6, 0.05), gain);
            Synth.Add(buffer, barStart + at * beat, beats * beat * 0.9, voice, wrap: true);
        }
    }

    private static void AddChord(float[] buffer, SongStyle style, double barStart, double beat, int root, int[] intervals)
    {
        switch (style)
        {
            case SongStyle.Pop:
                // These index the chord's intervals and stop at 2, so the seventh of a four-note
                // chord is not played in this style.
                int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
                for (int i = 0; i < order.Length; i++)
                {
                    var voice = Voice.Steady(Waveform.Triangle, Synth.Hz(root + intervals[order[i]]), Envelope.Pluck(0.25), 0.12f);
                    Synth.Add(buffer, barStart + i * 0.5 * beat, 0.45 * beat, voice, wrap: true);
                }
                break;
            case SongStyle.MusicBox:
                foreach (int interval in intervals)
                {
                    var pad = Voice.Steady(Waveform.Sine, Synth.Hz(root + interval - 12), new Envelope(0.4, 0.6, 0.6, 0.5), 0.07f);
                    Synth.Add(buffer, barStart, Song.BeatsPerBar * beat, pad, wrap: true);
                }
                for (int i = 0; i < Song.BeatsPerBar; i++)
                {
                    // On the fourth beat a triad comes back to its root, while a four-note chord
                    // sounds its seventh.
                    var bell = Voice.Steady(Waveform.Sine, Synth.Hz(root + intervals[i % intervals.Length]), Envelope.Pluck(0.6), 0.08f);
                    Synth.Add(buffer, barStart + i * beat, beat, bell, wrap: true);
                }
                break;
            default:
                for (int i = 0; i < 16; i++)
                {
                    // With a triad the three-note cycle runs across the four steps of a beat, so
                    // successive beats start on intervals 0, 1, 2 and 0.
                    var voice = Voice.Steady(Waveform.Pulse, Synth.Hz(root + 12 + intervals[i % intervals.Length]), Envelope.Pluck(0.06), 0.05f);
                    Synth.Add(buffer, barStart + i * 0.25 * beat, 0.2 * beat, voice, wrap: true);
                }
                break;
        }
    }

    private static void AddDrums(float[] buffer, SongStyle style, double barStart, double beat)
    {
        // The pitch drops from 150 to 45 Hz over the held time, so the 0.15 passed to Synth.Add
        // also sets the speed of the drop.
        var kick = new Voice(Waveform.Sine, 150, 45, Envelope.Pluck(0.2), style == SongStyle.MusicBox ? 0.35f : 0.8f);
        var snare = Voice.Steady(Waveform.Noise, 1, Envelope.Pluck(0.12), 0.25f);
        var snareBody = new Voice(Waveform.Triangle, 200, 160, Envelope.Pluck(0.08), 0.25f);
        var hat = Voice.Steady(Waveform.Noise, 1, Envelope.Pluck(style == SongStyle.Chip ? 0.02 : 0.035), 0.07f);

        Synth.Add(buffer, barStart, 0.15, kick, wrap: true);
        if (style != SongStyle.MusicBox)
        {
            Synth.Add(buffer, barStart + 2 * beat, 0.15, kick, wrap: true);
            foreach (double at in new[] { 1.0, 3.0 })
            {
                Synth.Add(buffer, barStart + at * beat, 0.12, snare, wrap: true);
                Synth.Add(buffer, barStart + at * beat, 0.08, snareBody, wrap: true);
            }
        }
        if (style == SongStyle.Chip)
            Synth.Add(buffer, barStart + 2.5 * beat, 0.15, kick, wrap: true);

        double step = style == SongStyle.MusicBox ? 1 : 0.5;
        // Steps of 0.5 and 1 add up exactly in a double, so no stray hat lands at the bar's end.
        for (double at = style == SongStyle.MusicBox ? 1 : 0; at < Song.BeatsPerBar; at += step)
            Synth.Add(buffer, barStart + at * beat, 0.03, hat, wrap: true);
    }
}
