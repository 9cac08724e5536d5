using Kelvaro.Engine.Audio;
using Kelvaro.Game.Content.Sounds;

namespace Kelvaro.Game.Procedural.Sounds;

/// <summary>The game's synthesised sounds. Each clip renders its samples the first time they are read.</summary>
public sealed class SoundLibrary
{
    private readonly AudioClip[][] tapSets = Enumerable.Range(0, TapSounds.SetCount).Select(TapSounds.Build).ToArray();
    private readonly AudioClip[] tracks = Songs.All.Select(SongRenderer.Render).ToArray();

    /// <summary>The effect clips, indexed by <see cref="Services.SoundId"/>.</summary>
    public AudioClip[] Effects { get; } = EffectSounds.Build();

    public IReadOnlyList<AudioClip> TapSet(int set) => tapSets[set];

    public AudioClip Track(int track) => tracks[track];
}
