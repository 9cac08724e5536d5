using Kelvaro.Engine.Rendering;

namespace Kelvaro.Desktop.Rendering;

/// <summary>A run of one style on one line of a label, or an inline sprite; sizes in pixels.</summary>
internal readonly record struct TextPiece(string? Text, Sprite? Sprite, float Size, Color Color, bool Bold, float Width);
