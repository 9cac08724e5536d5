namespace Kelvaro.Engine.Input;

/// <summary>A key that went down, with the modifiers that were held as it did.</summary>
public readonly record struct KeyPress(Key Key, KeyModifiers Modifiers = KeyModifiers.None);
