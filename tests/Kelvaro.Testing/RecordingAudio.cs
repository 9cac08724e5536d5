using Kelvaro.Engine.Audio;

namespace Kelvaro.Testing;

/// <summary>A silent sound device that remembers what it was asked to play.</summary>
public sealed class RecordingAudio : IAudioService
{
    public List<(AudioClip Clip, float Pitch, bool Loop)> Played { get; } = [];

    public IPlayingSound Play(AudioClip clip, float pitch, bool loop)
    {
        Played.Add((clip, pitch, loop));
        return new Handle(loop);
    }

    private sealed class Handle(bool loop) : IPlayingSound
    {
        public bool IsPlaying { get; private set; } = loop;

        public void Stop() => IsPlaying = false;
    }
}
