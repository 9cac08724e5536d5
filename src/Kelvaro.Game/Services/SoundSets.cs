using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Services;

/// <summary>The music tracks and tap-sound sets the player can choose from in the shop; 0 is the default of each.</summary>
public sealed class SoundSets : Script
{
    public void ChooseMusic(int track) => _ = track;

    public void ChooseTapSounds(int set) => _ = set;
}
