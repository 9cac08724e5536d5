using Kelvaro.Engine.Audio;

namespace Kelvaro.Desktop.Audio;

/// <summary>What a play returns when nothing can be heard.</summary>
internal sealed class SilentSound : IPlayingSound
{
    public static readonly SilentSound Instance = new();

    public bool IsPlaying => false;

    public void Stop()
    {
    }
}
