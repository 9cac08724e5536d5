namespace Kelvaro.Engine.Audio;

/// <summary>The sound device. Without one, everything still works and nothing is heard.</summary>
public interface IAudioService
{
    /// <summary>Starts a clip; the handle stops it or tells whether it still plays.</summary>
    IPlayingSound Play(AudioClip clip, float pitch, bool loop);
}
