using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop.Audio;

/// <summary>
/// Sound through raylib's device. Each clip becomes a sound once and is played through aliases, so that the
/// same effect can overlap itself. Without a device the game runs silent, which the log says once.
/// </summary>
internal sealed class RaylibAudio : IAudioService, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly List<RaylibPlayingSound> playing = [];

    public RaylibAudio(ILog log)
    {
        // Raylib logs only what went wrong, into the game's log, whether the sound or the window opens first.
        RaylibLog.RouteTo(log);
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
            log.Write("No sound device: the game runs silent.");
    }

    public bool IsReady { get; }

    public IPlayingSound Play(AudioClip clip, float pitch, bool loop)
    {
        if (!IsReady || clip.Samples.Length == 0)
            return SilentSound.Instance;
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        var handle = new RaylibPlayingSound(alias, loop);
        playing.Add(handle);
        return handle;
    }

    /// <summary>Restarts looping sounds that reached their end and lets go of finished ones; once a frame.</summary>
    public void Update()
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].Update())
            {
                playing[i].Release();
                playing.RemoveAt(i);
            }
        }
    }

    /// <summary>Stops every sound, as when the scene that played them is replaced.</summary>
    public void StopAll()
    {
        foreach (var handle in playing)
            handle.Release();
        playing.Clear();
    }

    public void Dispose()
    {
        StopAll();
        foreach (var sound in sounds.Values)
            Raylib.UnloadSound(sound);
        sounds.Clear();
        if (IsReady)
            Raylib.CloseAudioDevice();
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
            return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }
}
