using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Kelvaro.Engine.Ui;
using Raylib_cs;
using Color = Kelvaro.Engine.Rendering.Color;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Lays out and draws a label's rich text inside its rectangle: lines broken where the text breaks them (and,
/// for a label that wraps, where they would overflow it), aligned as the label says, shrunk to fit when they
/// would overflow, with an optional dark outline. A label's layout is kept while it is drawn and nothing it
/// depends on changes, so a steady frame measures and breaks nothing.
/// </summary>
internal sealed class LabelRenderer(FontAtlas fonts, TextureCache textures, OutlineShader outlined)
{
    private const float LineSpacing = 1.15f;
    private const float MinimumShrink = 0.05f;
    private static readonly Color OutlineColor = new(0.12f, 0.07f, 0.04f);

    private readonly List<List<TextPiece>> lines = [];
    private readonly List<float> lineHeights = [];
    private readonly DrawnCache<LayoutKey, LabelLayout> layouts = new();

    public void Require(Label label) => fonts.Require(label.Text);

    /// <summary>After each frame's labels: what is no longer drawn is let go.</summary>
    public void EndFrame() => layouts.EndFrame();

    /// <param name="bounds">The label's rectangle on screen, in pixels.</param>
    /// <param name="unit">Pixels per canvas unit at the label, its own scale included.</param>
    public void Draw(Label label, Rectangle bounds, float unit)
    {
        if (label.Text.Length == 0 || label.Color.A <= 0)
            return;
        var layout = LayoutOf(label, bounds, unit);
        float shrink = layout.Shrink;
        var (horizontal, vertical) = Alignment(label.Align);
        float y = bounds.Y + (bounds.Height - layout.Height * shrink) * vertical;
        float outline = label.Outline * unit * shrink;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            float lineHeight = layout.LineHeights[i] * shrink;
            float x = bounds.X + (bounds.Width - LineWidth(line) * shrink) * horizontal;
            foreach (var piece in line)
            {
                float size = piece.Size * shrink;
                float top = y + (lineHeight - size * LineSpacing) * 0.8f + size * (LineSpacing - 1) / 2;
                // Whole pixels keep the glyphs sharp.
                DrawPiece(piece, new Vector2(MathF.Round(x), MathF.Round(top)), size, outline, label.Color);
                x += piece.Width * shrink;
            }
            y += lineHeight;
        }
    }

    /// <summary>
    /// A rectangle on screen that holds everything <see cref="Draw"/> puts there for the label: its lines, with
    /// room for the outline, the bold stroke, the atlas's padding round each glyph (in texels, and an atlas is
    /// never smaller than its text) and glyphs that reach past their advance or their line.
    /// </summary>
    public Rectangle Extent(Label label, Rectangle bounds, float unit)
    {
        if (label.Text.Length == 0 || label.Color.A <= 0)
            return default;
        var layout = LayoutOf(label, bounds, unit);
        float shrink = layout.Shrink;
        var (horizontal, vertical) = Alignment(label.Align);
        float width = 0;
        float tallest = 0;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            width = Math.Max(width, LineWidth(layout.Lines[i]) * shrink);
            tallest = Math.Max(tallest, layout.LineHeights[i] * shrink / LineSpacing);
        }
        float height = layout.Height * shrink;
        float spare = label.Outline * unit * shrink + tallest / 4 + fonts.For(tallest).GlyphPadding;
        return new Rectangle(bounds.X + (bounds.Width - width) * horizontal - spare, bounds.Y + (bounds.Height - height) * vertical - spare,
            width + 2 * spare, height + 2 * spare);
    }

    private LabelLayout LayoutOf(Label label, Rectangle bounds, float unit)
    {
        // Widths are measured in the atlas, which a new character rebuilds.
        var key = new LayoutKey(label.Text, label.FontSize, unit, bounds.Width, bounds.Height, label.WordWrap, label.ShrinkToFit, fonts.Version);
        if (layouts.TryGet(key, out var known))
            return known;
        var runs = RichText.Parse(label.Text);
        // A rectangle of no size is a point to write at, not a box to fit in.
        bool wraps = label.WordWrap && bounds.Width > 0;
        bool fits = label.ShrinkToFit && bounds.Width > 0 && bounds.Height > 0;
        float shrink = wraps && fits ? WrappedShrink(label, runs, bounds, unit) : 1;
        Layout(label, runs, unit, wraps ? bounds.Width / shrink : float.PositiveInfinity);
        var (width, height) = Extent();
        if (fits && width > 0 && height > 0)
        {
            shrink = Math.Min(shrink, Math.Min(bounds.Width / width, bounds.Height / height));
            if (shrink < 1)
                shrink = TextFit.Refine(shrink, bounds.Width, DrawnWidth);
        }
        var layout = new LabelLayout([.. lines.Select(line => line.ToArray())], [.. lineHeights.Take(lines.Count)], height, shrink);
        layouts.Add(key, layout);
        return layout;
    }

    // The largest shrink at which the wrapped lines fit the height, found by halving; wider lines at a smaller
    // size may take fewer of them.
    private float WrappedShrink(Label label, IReadOnlyList<RichRun> runs, Rectangle bounds, float unit)
    {
        bool Fits(float shrink)
        {
            Layout(label, runs, unit, bounds.Width / shrink);
            return Extent().Height * shrink <= bounds.Height;
        }
        float low = MinimumShrink;
        float high = 1;
        if (Fits(high))
            low = high;
        else
        {
            for (int step = 0; step < 12; step++)
            {
                float middle = (low + high) / 2;
                if (Fits(middle))
                    low = middle;
                else
                    high = middle;
            }
        }
        return low;
    }

    private void Layout(Label label, IReadOnlyList<RichRun> runs, float unit, float maxWidth)
    {
        foreach (var line in lines)
            line.Clear();
        var broken = LineBreaker.Break(runs, maxWidth, run => Width(run, (run.Style.Size ?? label.FontSize) * unit));
        for (int i = 0; i < broken.Count; i++)
        {
            if (i == lines.Count)
                lines.Add([]);
            var line = lines[i];
            float fallback = label.FontSize * unit;
            float tallest = 0;
            foreach (var run in broken[i])
            {
                float size = (run.Style.Size ?? label.FontSize) * unit;
                switch (run)
                {
                    case RichTextRun text:
                        line.Add(new TextPiece(Utf8(text.Text), null, size, run.Style.Color, run.Style.Bold, Width(text, size)));
                        tallest = Math.Max(tallest, size);
                        break;
                    case RichSpriteRun sprite when RichText.SpriteFor(sprite.Name, sprite.Index) is { } picture:
                        line.Add(new TextPiece(null, picture, size, null, false, Width(sprite, size)));
                        tallest = Math.Max(tallest, size);
                        break;
                    case RichLineBreak:
                        fallback = size;
                        break;
                }
            }
            if (lineHeights.Count <= i)
                lineHeights.Add(0);
            lineHeights[i] = (line.Count == 0 ? fallback : tallest) * LineSpacing;
        }
        lines.RemoveRange(broken.Count, lines.Count - broken.Count);
    }

    private float Width(RichRun run, float size) => run switch
    {
        RichTextRun text => TextWidth(text.Text, size),
        RichSpriteRun sprite when RichText.SpriteFor(sprite.Name, sprite.Index) is not null => size * 1.05f,
        _ => 0,
    };

    private float TextWidth(string text, float size) => Raylib.MeasureTextEx(fonts.For(size), text, size, 0).X;

    // The widest line as drawn at a shrink, in the font of the size it is drawn at.
    private float DrawnWidth(float shrink)
    {
        float widest = 0;
        foreach (var line in lines)
        {
            float width = 0;
            foreach (var piece in line)
                width += piece.Utf8 is { } utf8 ? TextWidth(Encoding.UTF8.GetString(utf8, 0, utf8.Length - 1), piece.Size * shrink) : piece.Width * shrink;
            widest = Math.Max(widest, width);
        }
        return widest;
    }

    private (float Width, float Height) Extent()
    {
        float width = 0;
        float height = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            width = Math.Max(width, LineWidth(CollectionsMarshal.AsSpan(lines[i])));
            height += lineHeights[i];
        }
        return (width, height);
    }

    // Native text, ended by a zero as raylib reads it.
    private static byte[] Utf8(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    private unsafe void DrawPiece(TextPiece piece, Vector2 position, float size, float outline, Color labelColor)
    {
        if (piece.Sprite is { } sprite)
        {
            if (textures.Get(sprite.Path) is { } texture)
            {
                var destination = new Rectangle(position.X, position.Y, size, size);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), destination, Vector2.Zero, 0, Color.White.ToRaylib(labelColor.A));
            }
            return;
        }
        var font = fonts.For(size);
        var pieceColor = piece.Color is { } own ? own.WithAlpha(own.A * labelColor.A) : labelColor;
        fixed (byte* bytes = piece.Utf8)
        {
            var text = (sbyte*)bytes;
            // The outline goes under the whole text apart from it: drawn with each glyph, a glyph's outline would
            // darken the edge of the one before.
            if (outline > 0.4f)
                outlined.Draw(font, text, position, size, outline, OutlineColor.ToRaylib(pieceColor.A));
            var color = pieceColor.ToRaylib();
            Raylib.DrawTextEx(font, text, position, size, 0, color);
            if (piece.Bold)
                Raylib.DrawTextEx(font, text, position + new Vector2(Math.Max(1, size / 28), 0), size, 0, color);
        }
    }

    private static float LineWidth(ReadOnlySpan<TextPiece> line)
    {
        float width = 0;
        foreach (var piece in line)
            width += piece.Width;
        return width;
    }

    /// <summary>Where the text sits in its rectangle: 0 left or top, 1 right or bottom.</summary>
    private static (float Horizontal, float Vertical) Alignment(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0, 0),
        TextAlign.Top => (0.5f, 0),
        TextAlign.TopRight => (1, 0),
        TextAlign.Left => (0, 0.5f),
        TextAlign.Center => (0.5f, 0.5f),
        TextAlign.Right => (1, 0.5f),
        TextAlign.BottomLeft => (0, 1),
        TextAlign.Bottom => (0.5f, 1),
        _ => (1, 1),
    };

    /// <summary>Everything a label's layout depends on; the alignment, outline and colour are applied as it is drawn.</summary>
    private readonly record struct LayoutKey(string Text, float FontSize, float Unit, float Width, float Height, bool WordWrap, bool ShrinkToFit, int AtlasVersion);

    /// <summary>A label's lines and their heights, unshrunk, with the height of them all and the shrink that fits them.</summary>
    private sealed record LabelLayout(TextPiece[][] Lines, float[] LineHeights, float Height, float Shrink);
}
