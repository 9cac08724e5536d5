namespace Kelvaro.Engine.Ui;

/// <summary>
/// A text label. Its text may carry the rich-text tags "&lt;size=N&gt;" … "&lt;/size&gt;" and the inline sprite tag
/// "&lt;sprite=\"name\" index=N&gt;" (see <see cref="RichText"/>).
/// </summary>
public sealed class Label : Graphic
{
    public Label() => IsPointerTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 48;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A dark outline around the glyphs, in canvas units; 0 for none.</summary>
    public float Outline { get; set; }

    /// <summary>Breaks lines that would be wider than the rectangle (see <see cref="LineBreaker"/>).</summary>
    public bool WordWrap { get; set; }

    /// <summary>Shrinks the text to fit its rectangle instead of overflowing it; wrapped text is shrunk until its lines fit the height.</summary>
    public bool ShrinkToFit { get; set; } = true;
}
