/*
 * Checks that choosing music or tap sounds through `SoundSets` reaches the music source and the
 * `AudioManager`, and that a choice made while music is off waits for the switch.
 */
namespace Kelvaro.Game.Tests.Services;

public class SoundSetsTests
{
    [Fact]
    public void Choosing_music_swaps_the_looping_track_at_once()
    {
        var sound = new SoundScene();
        sound.RunFrames(1);
        var first = sound.Sets.music.Clip!;

        sound.Sets.ChooseMusic(2);

        var now = sound.Sets.music.Clip!;
        Assert.NotSame(first, now);
        // The newest log entry must be the new track at normal pitch and looping.
        Assert.Equal((now, 1f, true), sound.Audio.Played[^1]);
        Assert.True(sound.Sets.music.IsPlaying);
    }

    [Fact]
    public void Music_chosen_while_switched_off_stays_silent_until_the_music_is_switched_on()
    {
        var sound = new SoundScene();
        sound.RunFrames(1);
        sound.BgmToggle.IsOn = false;
        // An unchanged count shows that choosing a track started nothing, not even briefly.
        int playedBefore = sound.Audio.Played.Count;

        sound.Sets.ChooseMusic(1);
        Assert.Equal(playedBefore, sound.Audio.Played.Count);

        sound.BgmToggle.IsOn = true;
        Assert.Equal(sound.Sets.library.Track(1), sound.Audio.Played[^1].Clip);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Choosing_tap_sounds_replaces_the_clips_with_that_set_at_random_pitch(int set)
    {
        var sound = new SoundScene();
        // Chooses a different set first (1 for set 0, otherwise 0), so the result cannot come from
        // the starting state or from clips piling up.
        sound.Sets.ChooseTapSounds(set == 0 ? 1 : 0);

        sound.Sets.ChooseTapSounds(set);

        Assert.Equal(sound.Sets.library.TapSet(set), sound.Manager.audioClips);
        Assert.True(sound.Manager.isPitchRandom);
    }
}
