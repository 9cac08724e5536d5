namespace Kelvaro.Game.Content.Sounds;

/// <summary>How a song is played: which voices, which accompaniment, which drums.</summary>
internal enum SongStyle
{
    /// <summary>A soft lead over a bouncing bass, an eighth-note arpeggio and a light kit.</summary>
    Pop,

    /// <summary>Bells over a sustained pad, a slow bass and barely any drums.</summary>
    MusicBox,

    /// <summary>Square voices, a quick arpeggio and noise drums, as on an old handheld.</summary>
    Chip,
}
