using Kelvaro.Engine.Audio;
using Raylib_cs;

namespace Kelvaro.Desktop.Audio;

/// <summary>One play of a clip: an alias of the clip's sound, started again at its end while it loops.</summary>
internal sealed class RaylibPlayingSound(Sound alias, bool loop) : IPlayingSound
{
    private bool stopped;
    private bool released;

    public bool IsPlaying => !stopped && !released && (loop || Raylib.IsSoundPlaying(alias));

    public void Stop()
    {
        stopped = true;
        if (!released)
            Raylib.StopSound(alias);
    }

    /// <summary>False once the sound is over for good.</summary>
    internal bool Update()
    {
        if (stopped)
            return false;
        if (Raylib.IsSoundPlaying(alias))
            return true;
        if (!loop)
            return false;
        Raylib.PlaySound(alias);
        return true;
    }

    internal void Release()
    {
        if (released)
            return;
        released = true;
        Raylib.UnloadSoundAlias(alias);
    }
}
