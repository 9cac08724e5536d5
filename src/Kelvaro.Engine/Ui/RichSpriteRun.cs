namespace Kelvaro.Engine.Ui;

/// <summary>An inline sprite named as the text names it; <see cref="RichText.SpriteFor"/> gives its picture.</summary>
public sealed record RichSpriteRun(string Name, int Index, RichStyle Style) : RichRun(Style);
