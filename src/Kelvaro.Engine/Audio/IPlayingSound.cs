namespace Kelvaro.Engine.Audio;

/// <summary>A clip that was started: it tells whether it still plays, and stops it.</summary>
public interface IPlayingSound
{
    bool IsPlaying { get; }

    void Stop();
}
