using Kelvaro.Engine.Rendering;

namespace Kelvaro.Engine.Ui;

/// <summary>How a run of rich text is drawn; a null size or colour means the label's own.</summary>
public readonly record struct RichStyle(float? Size, Color? Color, bool Bold);
