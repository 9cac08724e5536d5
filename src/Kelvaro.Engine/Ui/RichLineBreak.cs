namespace Kelvaro.Engine.Ui;

/// <summary>The start of a new line; its style gives the height of the line it ends when that line is empty.</summary>
public sealed record RichLineBreak(RichStyle Style) : RichRun(Style);
