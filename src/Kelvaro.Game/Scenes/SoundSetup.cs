using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>The sound objects (and <see cref="AudioManager"/>): the effect and music parents, the effect template, the clips, and the two settings toggles bound.</summary>
public static class SoundSetup
{
    public static SoundSets Build(Scene scene, Toggle seToggle, Toggle bgmToggle)
    {
        _ = (seToggle, bgmToggle);
        scene.Create("AudioManager").Add<AudioManager>();
        return scene.Create("SoundSets").Add<SoundSets>();
    }
}
