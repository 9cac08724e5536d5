/*
 * Builds the smallest scene in which the sound code runs, so tests can press the toggles and read
 * the audio log without the whole game. The toggles must exist before `SoundBuilder` receives
 * them, and loading comes last, once the objects are wired.
 */
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Services;

/// <summary>A scene holding only the sound objects and the two settings toggles, on the headless host.</summary>
internal sealed class SoundScene : HeadlessHost
{
    public SoundScene(ISaveStore? store = null)
        : base(new HostOptions { Store = store })
    {
        SeToggle = Scene.Create("SE Toggle").Add<Toggle>();
        BgmToggle = Scene.Create("BGM Toggle").Add<Toggle>();
        Sets = SoundBuilder.Build(Scene, SeToggle, BgmToggle);
        Scene.Load();
    }

    public Toggle SeToggle { get; }
    public Toggle BgmToggle { get; }
    public SoundSets Sets { get; }

    public AudioManager Manager => Sets.audioManager;

    public int SoundObjects => Manager.seParent.ChildCount;

    /// <summary>
    /// Counts over the whole log since the scene was built, so a restarted clip counts again.
    /// </summary>
    public int TimesPlayed(AudioClip clip) => Audio.Played.Count(p => p.Clip == clip);
}
