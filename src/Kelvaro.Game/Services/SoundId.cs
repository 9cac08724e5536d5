namespace Kelvaro.Game.Services;

/// <summary>The sound ids <see cref="AudioManager.PlaySE"/> takes: the index of an effect clip.</summary>
public static class SoundId
{
    public const int Purchase = 0;
    public const int Equip = 1;

    /// <summary>The one sound the scripts never play themselves: the click of a settings toggle.</summary>
    public const int Click = 2;

    public const int Skill = 3;

    /// <summary>A press that cannot do what it offers, such as buying without the diamonds.</summary>
    public const int Refused = 4;
}
