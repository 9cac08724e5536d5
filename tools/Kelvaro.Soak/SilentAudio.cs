using Kelvaro.Engine.Audio;

namespace Kelvaro.Soak;

/// <summary>A sound device that plays nothing and keeps nothing, so that a day of taps costs it no memory.</summary>
internal sealed class SilentAudio : IAudioService
{
    public IPlayingSound Play(AudioClip clip, float pitch, bool loop) => new Silence(loop);

    private sealed class Silence(bool loop) : IPlayingSound
    {
        public bool IsPlaying { get; private set; } = loop;

        public void Stop() => IsPlaying = false;
    }
}
