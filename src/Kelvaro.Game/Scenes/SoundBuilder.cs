using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Procedural.Sounds;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>The sound objects (and <see cref="AudioManager"/>): the effect and music parents, the effect template, the clips, and the two settings toggles bound.</summary>
public static class SoundBuilder
{
    public static SoundSets Build(Scene scene, Toggle seToggle, Toggle bgmToggle)
    {
        var library = new SoundLibrary();
        var managerObject = scene.Create("AudioManager");
        var manager = managerObject.Add<AudioManager>();
        var seParent = scene.Create("SE", managerObject.Transform);
        var bgmParent = scene.Create("BGM", managerObject.Transform);
        var music = scene.Create("Music", bgmParent.Transform).Add(new AudioSource
        {
            Clip = library.Track(0),
            Loop = true,
            PlayWhenShown = true,
        });

        manager.seParent = seParent.Transform;
        manager.bgmParent = bgmParent.Transform;
        manager.seTemplate = new Template("SoundEffect", item => item.Add<AudioSource>());
        manager.SEClips = library.Effects;
        manager.seToggle = seToggle;
        manager.bgmToggle = bgmToggle;

        // Laid out on, as the parents are active: the first frame then changes only what the save turned off.
        seToggle.SetIsOnWithoutNotify(true);
        bgmToggle.SetIsOnWithoutNotify(true);
        seToggle.OnValueChanged.Bind(manager.SwitchSE);
        bgmToggle.OnValueChanged.Bind(manager.SwitchBGM);

        var sets = scene.Create("SoundSets", managerObject.Transform).Add<SoundSets>();
        sets.music = music;
        sets.audioManager = manager;
        sets.library = library;
        sets.ChooseTapSounds(0);
        return sets;
    }
}
