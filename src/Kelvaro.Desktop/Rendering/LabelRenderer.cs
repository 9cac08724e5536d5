using System.Numerics;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Raylib_cs;
using Color = Kelvaro.Engine.Rendering.Color;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Lays out and draws a label's rich text inside its rectangle: lines broken where the text breaks them,
/// aligned as the label says, shrunk to fit when it would overflow, with an optional dark outline.
/// </summary>
internal sealed class LabelRenderer(FontAtlas fonts, TextureCache textures)
{
    private const float LineSpacing = 1.15f;
    private static readonly Color OutlineColor = new(0.12f, 0.07f, 0.04f);
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    ];

    private readonly Dictionary<string, IReadOnlyList<RichRun>> parsed = [];
    private readonly List<List<TextPiece>> lines = [];
    private readonly List<float> lineHeights = [];

    public void Require(Label label) => fonts.Require(label.Text);

    /// <param name="bounds">The label's rectangle on screen, in pixels.</param>
    /// <param name="unit">Pixels per canvas unit at the label, its own scale included.</param>
    public void Draw(Label label, Rectangle bounds, float unit)
    {
        if (label.Text.Length == 0 || label.Color.A <= 0)
            return;
        Layout(label, unit);
        float width = 0;
        float height = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            width = Math.Max(width, LineWidth(lines[i]));
            height += lineHeights[i];
        }
        // A rectangle of no size is a point to write at, not a box to fit in.
        float shrink = 1;
        if (label.ShrinkToFit && width > 0 && height > 0 && bounds.Width > 0 && bounds.Height > 0)
            shrink = Math.Min(1, Math.Min(bounds.Width / width, bounds.Height / height));

        var (horizontal, vertical) = Alignment(label.Align);
        float y = bounds.Y + (bounds.Height - height * shrink) * vertical;
        float outline = label.Outline * unit * shrink;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float lineHeight = lineHeights[i] * shrink;
            float x = bounds.X + (bounds.Width - LineWidth(line) * shrink) * horizontal;
            foreach (var piece in line)
            {
                float size = piece.Size * shrink;
                float top = y + (lineHeight - size * LineSpacing) * 0.8f + size * (LineSpacing - 1) / 2;
                // Whole pixels keep the glyphs sharp.
                DrawPiece(piece, new Vector2(MathF.Round(x), MathF.Round(top)), size, outline, label.Color.A);
                x += piece.Width * shrink;
            }
            y += lineHeight;
        }
    }

    private void Layout(Label label, float unit)
    {
        if (!parsed.TryGetValue(label.Text, out var runs))
        {
            // Counters change every frame; forget old texts rather than keep them all.
            if (parsed.Count > 4096)
                parsed.Clear();
            runs = RichText.Parse(label.Text);
            parsed[label.Text] = runs;
        }
        foreach (var line in lines)
            line.Clear();
        int count = 0;
        float emptyHeight = label.FontSize * unit;
        NextLine();
        foreach (var run in runs)
        {
            float size = (run.Style.Size ?? label.FontSize) * unit;
            var color = run.Style.Color is { } own ? own.WithAlpha(own.A * label.Color.A) : label.Color;
            switch (run)
            {
                case RichTextRun text:
                    var font = fonts.For(size);
                    float width = Raylib.MeasureTextEx(font, text.Text, size, 0).X;
                    lines[count - 1].Add(new TextPiece(text.Text, null, size, color, run.Style.Bold, width));
                    break;
                case RichSpriteRun sprite when RichText.SpriteFor(sprite.Name, sprite.Index) is { } picture:
                    lines[count - 1].Add(new TextPiece(null, picture, size, color, false, size * 1.05f));
                    break;
                case RichLineBreak:
                    CloseLine(size);
                    NextLine();
                    break;
            }
        }
        CloseLine(emptyHeight);
        lines.RemoveRange(count, lines.Count - count);

        void NextLine()
        {
            if (count == lines.Count)
                lines.Add([]);
            count++;
        }

        void CloseLine(float fallback)
        {
            float size = lines[count - 1].Count == 0 ? fallback : lines[count - 1].Max(p => p.Size);
            if (lineHeights.Count < count)
                lineHeights.Add(0);
            lineHeights[count - 1] = size * LineSpacing;
        }
    }

    private void DrawPiece(TextPiece piece, Vector2 position, float size, float outline, float alpha)
    {
        if (piece.Sprite is { } sprite)
        {
            if (textures.Get(sprite.Path) is { } texture)
            {
                var destination = new Rectangle(position.X, position.Y, size, size);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), destination, Vector2.Zero, 0, Color.White.ToRaylib(alpha));
            }
            return;
        }
        var font = fonts.For(size);
        if (outline > 0.4f)
        {
            var dark = OutlineColor.ToRaylib(piece.Color.A);
            foreach (var direction in OutlineDirections)
                Raylib.DrawTextEx(font, piece.Text!, position + direction * outline, size, 0, dark);
        }
        var color = piece.Color.ToRaylib();
        Raylib.DrawTextEx(font, piece.Text!, position, size, 0, color);
        if (piece.Bold)
            Raylib.DrawTextEx(font, piece.Text!, position + new Vector2(Math.Max(1, size / 28), 0), size, 0, color);
    }

    private static float LineWidth(List<TextPiece> line)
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
}
