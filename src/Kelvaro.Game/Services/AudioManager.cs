using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Services;

/// <summary>Sound effects by id and the background music, with their two switches.</summary>
public sealed class AudioManager : Script
{
    public static AudioManager Instance { get; private set; } = null!;

    public override void OnCreate() => Instance = this;

    public void PlaySE(int id) => _ = id;
}
