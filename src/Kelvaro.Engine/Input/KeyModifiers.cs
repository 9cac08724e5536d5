namespace Kelvaro.Engine.Input;

/// <summary>The modifier keys, either of each pair (left or right).</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
