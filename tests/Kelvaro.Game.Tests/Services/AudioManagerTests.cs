/*
 * Drives the game's `AudioManager` through a headless `SoundScene` and checks the result from
 * outside. A test presses a toggle, calls a sound method or advances the clock, then reads two
 * things: how many objects hang under the effects parent, and what the host's audio log recorded.
 * Music entries in that log loop and effect entries do not, so the tests tell them apart by
 * `Loop`. Saved switches must be in the store before the scene is built, because building it also
 * loads it.
 */
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Services;

public class AudioManagerTests
{
    /// <summary>
    /// The limit lies between eight and nine frames: an effect asked for after eight is still
    /// dropped, one after nine is heard.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void An_effect_asked_for_in_the_first_half_second_is_dropped(int framesBefore, bool spawned)
    {
        var sound = new SoundScene();
        sound.RunFrames(framesBefore);

        sound.Manager.PlaySE(0);

        // Checks both the spawned object and the audio log, so a dropped effect leaves neither a
        // silent object nor a sound.
        Assert.Equal(spawned ? 1 : 0, sound.SoundObjects);
        Assert.Equal(spawned ? 1 : 0, sound.TimesPlayed(sound.Manager.SEClips[0]));
    }

    /// <summary>
    /// Time scales of 0 and 2 prove that the clearing delay follows real time: a paused game still
    /// clears the object, and a fast one does not clear it early.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0)]
    [InlineData(false, 1.0)]
    [InlineData(true, 0.0)]
    [InlineData(false, 0.0)]
    [InlineData(false, 2.0)]
    public void Every_effect_object_is_cleared_three_real_seconds_later_and_heard_only_with_effects_on(bool effectsOn, double timeScale)
    {
        var sound = new SoundScene();
        // Gets past the start-up wait while time still runs at normal speed; otherwise the effect
        // would be dropped.
        sound.Advance(1);
        sound.SeToggle.IsOn = effectsOn;
        sound.Scene.Time.TimeScale = timeScale;

        sound.Manager.PlaySE(3);

        Assert.Equal(1, sound.SoundObjects);
        // With effects off the object is still spawned and later cleared; only the playing is left
        // out.
        Assert.Equal(effectsOn ? 1 : 0, sound.TimesPlayed(sound.Manager.SEClips[3]));
        // 2.9375 + 0.0625 is exactly 3, and binary floating point holds both steps without
        // rounding, so the limit is hit precisely.
        sound.Advance(2.9375);
        Assert.Equal(1, sound.SoundObjects);
        sound.Advance(0.0625);
        Assert.Equal(0, sound.SoundObjects);
    }

    [Fact]
    public void Switching_the_music_off_hides_its_parent_and_stops_it_and_on_starts_it_again()
    {
        var sound = new SoundScene();
        sound.RunFrames(2);
        var music = sound.Sets.music;
        Assert.True(music.IsPlaying);

        sound.BgmToggle.IsOn = false;
        Assert.False(sound.Manager.bgmParent.Owner.ActiveSelf);
        Assert.False(sound.Manager.isBGMOn);
        Assert.False(music.IsPlaying);

        sound.BgmToggle.IsOn = true;
        Assert.True(sound.Manager.bgmParent.Owner.ActiveSelf);
        Assert.True(music.IsPlaying);
        // One play from the start-up and one from switching on again: the clip is started anew,
        // which adds a second log entry.
        Assert.Equal(2, sound.TimesPlayed(music.Clip!));
        Assert.All(sound.Audio.Played, p => Assert.True(p.Loop));
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(false, null, false, true)]
    [InlineData(null, false, true, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, true)]
    public void The_switches_start_from_the_save_and_the_toggles_and_parents_follow(bool? savedSe, bool? savedBgm, bool seOn, bool bgmOn)
    {
        // A null case leaves its key out of the store, which shows that a missing switch counts as
        // on.
        var store = new MemorySaveStore(new MemoryLog());
        if (savedSe is { } se)
            store.Save("isSEOn", se);
        if (savedBgm is { } bgm)
            store.Save("isBGMOn", bgm);
        var sound = new SoundScene(store);

        sound.RunFrames(1);

        Assert.Same(sound.Manager, AudioManager.Instance);
        Assert.Equal((seOn, bgmOn), (sound.Manager.isSEOn, sound.Manager.isBGMOn));
        Assert.Equal((seOn, bgmOn), (sound.SeToggle.IsOn, sound.BgmToggle.IsOn));
        Assert.Equal((seOn, bgmOn), (sound.Manager.seParent.Owner.ActiveSelf, sound.Manager.bgmParent.Owner.ActiveSelf));
        Assert.Equal(bgmOn, sound.Sets.music.IsPlaying);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("resume")]
    [InlineData("quit")]
    public void The_switches_are_saved_only_when_the_app_is_suspended_or_quits(string moment)
    {
        var sound = new SoundScene();
        sound.RunFrames(1);
        sound.SeToggle.IsOn = false;
        // Runs past a full minute to show that neither the changed switch nor the passing time
        // writes these keys.
        sound.Advance(61);
        Assert.False(sound.Store.HasKey("isSEOn"));
        Assert.False(sound.Store.HasKey("isBGMOn"));

        if (moment == "quit")
            sound.Scene.Quit();
        else
            sound.Scene.Suspend(moment == "pause");

        Assert.True(sound.Store.TryLoad("isSEOn", out bool se));
        Assert.True(sound.Store.TryLoad("isBGMOn", out bool bgm));
        // The untouched music switch is written too, with its current value of true.
        Assert.Equal((false, true), (se, bgm));
    }

    [Fact]
    public void A_tap_sound_needs_no_start_up_wait_picks_from_the_set_and_varies_its_pitch_within_range()
    {
        var sound = new SoundScene();
        var set = sound.Manager.audioClips!;

        // No frame runs between the calls, so none of the 40 objects can reach its clearing time
        // before the count.
        for (int i = 0; i < 40; i++)
            sound.Manager.GenerateUnkoSE();

        Assert.Equal(40, sound.SoundObjects);
        var taps = sound.Audio.Played.Where(p => !p.Loop).ToList();
        Assert.Equal(40, taps.Count);
        Assert.All(taps, p => Assert.Contains(p.Clip, set));
        Assert.All(taps, p => Assert.InRange(p.Pitch, 0.3f, 1.3f));
        // Clip and pitch are random, so these two checks rest on chance: 40 draws make a single
        // clip or a narrow pitch spread very unlikely.
        Assert.True(taps.Select(p => p.Clip).Distinct().Count() > 1);
        Assert.True(taps.Max(p => p.Pitch) - taps.Min(p => p.Pitch) > 0.5f);
    }

    [Fact]
    public void Tap_sounds_keep_the_template_pitch_when_the_pitch_is_not_random()
    {
        var sound = new SoundScene();
        var clip = sound.Manager.SEClips[2];
        // Initialising empties the clip set, so the clip added next is the only one that can be
        // picked and the result is certain.
        sound.Manager.Initialize(false);
        sound.Manager.AddAudioClip(clip);

        sound.Manager.GenerateUnkoSE();

        Assert.Equal((clip, 1f, false), Assert.Single(sound.Audio.Played, p => !p.Loop));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_tap_clips_a_tap_sound_spawns_and_plays_nothing(bool initialised)
    {
        var sound = new SoundScene();
        sound.Advance(1);
        // Covers both ways of having no clips: an empty set after initialising, and no set at all.
        if (initialised)
            sound.Manager.Initialize(true);
        else
            sound.Manager.audioClips = null;

        sound.Manager.GenerateUnkoSE();
        // One frame is far shorter than the three-second clearing delay, so a spawned object would
        // still be counted below.
        sound.RunFrames(1);

        Assert.Equal(0, sound.SoundObjects);
        Assert.DoesNotContain(sound.Audio.Played, p => !p.Loop);
    }

    [Fact]
    public void Adding_a_tap_clip_before_initialising_is_refused()
    {
        var sound = new SoundScene();
        sound.Manager.audioClips = null;

        // `AddAudioClip` needs an existing set: with `audioClips` null it throws and does not
        // create one.
        Assert.Throws<InvalidOperationException>(() => sound.Manager.AddAudioClip(new AudioClip("x", [0.5f], 22050)));
    }
}
