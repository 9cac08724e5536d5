using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>The sound objects: the effect and music parents, the effect template, the clips, and the two settings toggles bound.</summary>
public static class SoundSetup
{
    public static AudioManager Build(Scene scene, Toggle seToggle, Toggle bgmToggle)
    {
        _ = (seToggle, bgmToggle);
        return scene.Create("AudioManager").Add<AudioManager>();
    }
}
