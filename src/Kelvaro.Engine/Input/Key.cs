namespace Kelvaro.Engine.Input;

/// <summary>The keyboard keys the game reads, besides space.</summary>
public enum Key
{
    E,
}
