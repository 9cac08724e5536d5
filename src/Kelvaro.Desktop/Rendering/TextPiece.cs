using Kelvaro.Engine.Rendering;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// A run of one style on one line of a label, as zero-ended UTF-8, or an inline sprite; sizes in pixels. The
/// colour is the run's own, if it has one, which the label's alpha fades as it is drawn.
/// </summary>
internal readonly record struct TextPiece(byte[]? Utf8, Sprite? Sprite, float Size, Color? Color, bool Bold, float Width);
