namespace Kelvaro.Engine.Ui;

/// <summary>A piece of a rich-text label: text, an inline sprite or a line break, each with its style.</summary>
public abstract record RichRun(RichStyle Style);
