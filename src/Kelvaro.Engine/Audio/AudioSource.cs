using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Audio;

/// <summary>
/// Plays a clip at a pitch on the scene's sound device. It is heard only while its object is visible: hiding
/// the object (or a parent) stops it, and a looping source set to play when shown starts again when shown.
/// </summary>
public sealed class AudioSource : Script
{
    private IPlayingSound? playing;

    public AudioClip? Clip { get; set; }

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayWhenShown { get; set; }

    public bool IsPlaying => playing?.IsPlaying ?? false;

    /// <summary>Starts the clip if the object is visible; a hidden source stays silent.</summary>
    public void Play()
    {
        if (Clip is null || !Owner.ActiveInHierarchy)
            return;
        playing?.Stop();
        playing = Scene.Audio.Play(Clip, Pitch, Loop);
    }

    public void Stop()
    {
        playing?.Stop();
        playing = null;
    }

    public override void OnShown()
    {
        if (PlayWhenShown)
            Play();
    }

    public override void OnHidden() => Stop();

    public override void OnDestroyed() => Stop();
}
