using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Game.Procedural.Sounds;

namespace Kelvaro.Game.Services;

/// <summary>The music tracks and tap-sound sets the player can choose from in the shop; 0 is the default of each.</summary>
public sealed class SoundSets : Script
{
    /// <summary>The looping music source under the music parent. Set by the scene.</summary>
    public AudioSource music = null!;

    /// <summary>The manager whose tap sounds are replaced. Set by the scene.</summary>
    public AudioManager audioManager = null!;

    public SoundLibrary library = null!;

    /// <summary>Swaps the music; it starts over at once if it is heard, else when the music is switched on.</summary>
    public void ChooseMusic(int track)
    {
        music.Clip = library.Track(track);
        music.Play();
    }

    public void ChooseTapSounds(int set)
    {
        audioManager.Initialize(true);
        foreach (var clip in library.TapSet(set))
            audioManager.AddAudioClip(clip);
    }
}
