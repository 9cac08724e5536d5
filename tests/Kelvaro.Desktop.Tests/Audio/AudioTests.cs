/*
 * Checks that RaylibAudio without a sound device still hands out usable playback objects and
 * reports the silence a single time.
 */
using Kelvaro.Desktop.Audio;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Tests.Audio;

[Collection(RaylibCollection.Name)]
public class AudioTests
{
    [Fact]
    public void Without_a_sound_device_plays_nothing_and_says_so_once()
    {
        var log = new MemoryLog();
        using var audio = new RaylibAudio(log);
        // The silent path exists only where no device is found, so elsewhere the test is skipped,
        // not passed.
        Assert.SkipWhen(audio.IsReady, "This machine has a sound device, so the silent path is not taken.");
        var clip = new AudioClip("beep", [0.5f, -0.5f, 0.25f, 0], 44100);

        var once = audio.Play(clip, 1.2f, loop: false);
        var looping = audio.Play(clip, 1, loop: true);
        audio.Update();

        Assert.False(once.IsPlaying);
        Assert.False(looping.IsPlaying);
        // Stopping a sound that never started must not throw.
        looping.Stop();
        Assert.Single(log.Lines, line => line.Contains("silent", StringComparison.Ordinal));
    }
}
