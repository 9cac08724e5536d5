namespace Kelvaro.Engine.Ui;

/// <summary>Text drawn in one style; it holds no line breaks.</summary>
public sealed record RichTextRun(string Text, RichStyle Style) : RichRun(Style);
