using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Services;

/// <summary>
/// Sound effects by id and the background music, with their two switches. Each effect is a short-lived copy
/// of <see cref="seTemplate"/> under <see cref="seParent"/>; switching effects or music off hides their parent,
/// which silences everything below it.
/// </summary>
public sealed class AudioManager : Script
{
    // The copies live on real time, so a paused or hurried game still clears them away.
    private const double SoundLifeSeconds = 3;

    // Sounds asked for while the scene lays itself out at start-up are dropped.
    private const double StartGuardSeconds = 0.5;

    public static AudioManager Instance { get; private set; } = null!;

    public bool isSEOn = true;
    public bool isBGMOn = true;

    /// <summary>The parent of every effect copy; active exactly when effects are on. Set by the scene.</summary>
    public Transform seParent = null!;

    /// <summary>The parent of the music; active exactly when music is on. Set by the scene.</summary>
    public Transform bgmParent = null!;

    public Toggle seToggle = null!;
    public Toggle bgmToggle = null!;

    /// <summary>The sound object copied for every effect; it carries an <see cref="AudioSource"/>.</summary>
    public Template seTemplate = null!;

    /// <summary>The clips of <see cref="PlaySE"/>, by sound id.</summary>
    public AudioClip[] SEClips = [];

    /// <summary>The clips of <see cref="GenerateUnkoSE"/>; absent until <see cref="Initialize"/>.</summary>
    public List<AudioClip>? audioClips;

    public bool isPitchRandom;

    public override void OnCreate()
    {
        Instance = this;
        var store = Scene.SaveStore;
        if (store.HasKey("isSEOn"))
        {
            store.TryLoad("isSEOn", out bool on);
            isSEOn = on;
        }
        if (store.HasKey("isBGMOn"))
        {
            store.TryLoad("isBGMOn", out bool on);
            isBGMOn = on;
        }
    }

    // The parents follow through the toggles' bound events, which run only when a value really changes.
    public override void OnFirstFrame()
    {
        seToggle.IsOn = isSEOn;
        bgmToggle.IsOn = isBGMOn;
    }

    public override void OnSuspend(bool paused) => SaveSwitches();

    public override void OnQuit() => SaveSwitches();

    public void PlaySE(int id)
    {
        if (Scene.Time.Time <= StartGuardSeconds)
            return;
        var source = SpawnSound();
        source.Clip = SEClips[id];
        PlayAndExpire(source);
    }

    public void SwitchSE(bool state)
    {
        isSEOn = state;
        seParent.Owner.SetActive(state);
    }

    public void SwitchBGM(bool state)
    {
        isBGMOn = state;
        bgmParent.Owner.SetActive(state);
    }

    public void Initialize(bool isRandom)
    {
        audioClips = [];
        isPitchRandom = isRandom;
    }

    public void AddAudioClip(AudioClip audioClip)
    {
        if (audioClips is null)
            throw new InvalidOperationException("Initialize must run before AddAudioClip.");
        audioClips.Add(audioClip);
    }

    /// <summary>Plays one of <see cref="audioClips"/> at random; with no clip to choose, nothing is spawned or heard.</summary>
    public void GenerateUnkoSE()
    {
        if (audioClips is not { Count: > 0 })
            return;
        var source = SpawnSound();
        source.Clip = audioClips[Scene.Random.Next(audioClips.Count)];
        if (isPitchRandom)
            source.Pitch = Scene.Random.NextSingle() * (1.3f - 0.3f) + 0.3f;
        PlayAndExpire(source);
    }

    private AudioSource SpawnSound() => Scene.Instantiate(seTemplate, seParent, keepWorld: true).Require<AudioSource>();

    // An inactive copy (effects off) stays silent but is still cleared away.
    private void PlayAndExpire(AudioSource source)
    {
        if (source.Owner.ActiveInHierarchy)
            source.Play();
        var copy = source.Owner;
        Scene.Tweens.DelayedCall(SoundLifeSeconds, () => Scene.Destroy(copy), realTime: true);
    }

    private void SaveSwitches()
    {
        Scene.SaveStore.Save("isSEOn", isSEOn);
        Scene.SaveStore.Save("isBGMOn", isBGMOn);
    }
}
