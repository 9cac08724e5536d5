namespace Kelvaro.Engine.Ui;

/// <summary>
/// Breaks a label's rich text into lines no wider than a width: at spaces, between two CJK characters and before
/// a Latin letter or digit that follows one (never before closing punctuation or small kana, never after an
/// opening bracket), and wherever the text breaks its lines itself. A word wider than a whole line is cut between
/// its characters, with a hyphen where the cut parts two Latin letters. The spaces a line is broken at are
/// dropped. A last line that would hold a single character takes one more from the line above, where narrower
/// lines can give it one without adding a line.
/// </summary>
public static class LineBreaker
{
    private const string NoLineStart = "、。，．・：；？！ー」』）】〕〉》］｝…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ!?),.:;]}%％";
    private const string NoLineEnd = "「『（【〔〈《［｛([{";

    /// <summary>
    /// The lines of <paramref name="runs"/>: each holds the text's own runs, cut where a line ends, and a line
    /// the text ends itself keeps its <see cref="RichLineBreak"/> last. With an infinite width the text breaks
    /// only where it says.
    /// </summary>
    /// <param name="measure">The width of a text or sprite run, in the units of <paramref name="maxWidth"/>.</param>
    public static List<List<RichRun>> Break(IReadOnlyList<RichRun> runs, float maxWidth, Func<RichRun, float> measure)
    {
        if (float.IsPositiveInfinity(maxWidth))
            return AtLineBreaks(runs);
        var lines = BreakToWidth(runs, maxWidth, measure, out bool lastWrapped);
        // Each narrowing sends at least the last piece of the line above down; a few are enough for any caption.
        for (int attempt = 0; attempt < 4 && lastWrapped && lines.Count > 1 && IsSingleCharacter(lines[^1]); attempt++)
        {
            float above = lines[^2].Sum(measure);
            var narrower = BreakToWidth(runs, above - Math.Max(above, 1) * 1e-4f, measure, out bool narrowerWrapped);
            if (narrower.Count != lines.Count)
                break;
            (lines, lastWrapped) = (narrower, narrowerWrapped);
        }
        return lines;
    }

    // Whether a line holds one character that may start a line, with nothing else but spaces and the characters
    // that may not start one.
    private static bool IsSingleCharacter(List<RichRun> line)
    {
        int count = 0;
        foreach (var run in line)
        {
            if (run is RichSpriteRun)
                count++;
            else if (run is RichTextRun text)
            {
                foreach (var rune in text.Text.EnumerateRunes())
                {
                    if (rune.Value != ' ' && !(rune.IsBmp && NoLineStart.Contains((char)rune.Value)))
                        count++;
                }
            }
        }
        return count == 1;
    }

    private static List<List<RichRun>> BreakToWidth(IReadOnlyList<RichRun> runs, float maxWidth, Func<RichRun, float> measure, out bool lastWrapped)
    {
        var lines = new LineWriter(runs);
        var pieces = Pieces(runs, measure);
        int i = 0;
        while (i < pieces.Count)
        {
            if (pieces[i].Kind == PieceKind.Break)
            {
                lines.EndLine(pieces[i].Run);
                i++;
                continue;
            }
            // A gap of spaces, then a body that no line may break inside.
            int gapEnd = i;
            float gap = 0;
            while (gapEnd < pieces.Count && pieces[gapEnd].Kind == PieceKind.Space)
                gap += pieces[gapEnd++].Width;
            int bodyEnd = gapEnd;
            float body = 0;
            while (bodyEnd < pieces.Count && pieces[bodyEnd].Kind != PieceKind.Break
                && (bodyEnd == gapEnd || !pieces[bodyEnd].BreakBefore))
            {
                // Spaces before a piece that may not start a line are held inside the body.
                if (pieces[bodyEnd].Kind == PieceKind.Space && !SpacesHeld(pieces, bodyEnd))
                    break;
                body += pieces[bodyEnd++].Width;
            }
            if (bodyEnd == gapEnd)
            {
                // Spaces at the end of a line stay only while they fit.
                if (lines.Width + gap <= maxWidth)
                    lines.Add(pieces, i, gapEnd, gap);
            }
            else
            {
                if (lines.HasContent && lines.Width + gap + body > maxWidth)
                    lines.EndLine(null);
                else if ((lines.HasContent || !lines.Wrapped) && lines.Width + gap + body <= maxWidth)
                    lines.Add(pieces, i, gapEnd, gap);
                if (lines.Width + body <= maxWidth || lines.HasContent)
                    lines.Add(pieces, gapEnd, bodyEnd, body);
                else
                    AddCut(lines, pieces, gapEnd, bodyEnd, maxWidth, measure, runs);
            }
            i = bodyEnd;
        }
        lastWrapped = lines.Wrapped;
        return lines.Finish();
    }

    private static List<List<RichRun>> AtLineBreaks(IReadOnlyList<RichRun> runs)
    {
        var lines = new List<List<RichRun>> { new() };
        foreach (var run in runs)
        {
            lines[^1].Add(run);
            if (run is RichLineBreak)
                lines.Add([]);
        }
        return lines;
    }

    // Whether the spaces starting at index are followed, within the body, by a piece that may not start a line.
    private static bool SpacesHeld(List<Piece> pieces, int index)
    {
        while (index < pieces.Count && pieces[index].Kind == PieceKind.Space)
            index++;
        return index < pieces.Count && pieces[index].Kind != PieceKind.Break && !pieces[index].BreakBefore;
    }

    // A body wider than a line, cut between characters: as much on each line as fits, at least one character.
    // A cut between two Latin letters ends its line with a hyphen, for which the line gives up a letter if it
    // must; a line of one letter that has no room for it goes without.
    private static void AddCut(LineWriter lines, List<Piece> pieces, int start, int end, float maxWidth, Func<RichRun, float> measure, IReadOnlyList<RichRun> runs)
    {
        var units = CutUnits(pieces, start, end, measure, runs);
        // Each pass fills one line; the line is empty when it starts, save for spaces the text begins with.
        int first = 0;
        while (true)
        {
            float width = lines.Width;
            int next = first;
            while (next < units.Count && (next == first || width + units[next].Width <= maxWidth))
                width += units[next++].Width;
            float HyphenWidth() => Hyphenates(units, next) ? measure(Hyphen(units[next - 1], runs)) : 0;
            while (next - first > 1 && width + HyphenWidth() > maxWidth)
                width -= units[--next].Width;

            for (int u = first; u < next; u++)
                lines.Add(units[u].Piece, units[u].Width);
            if (next == units.Count)
                return;
            float hyphen = HyphenWidth();
            if (hyphen > 0 && width + hyphen <= maxWidth)
                lines.Add(units[next - 1].Piece with { Kind = PieceKind.Hyphen, Start = -1, Length = 0 }, hyphen);
            lines.EndLine(null);
            first = next;
        }
    }

    // The characters (a surrogate pair as one) and sprites of a body, each with its width.
    private static List<(Piece Piece, float Width, char Letter)> CutUnits(List<Piece> pieces, int start, int end, Func<RichRun, float> measure, IReadOnlyList<RichRun> runs)
    {
        var units = new List<(Piece, float, char)>();
        for (int p = start; p < end; p++)
        {
            var piece = pieces[p];
            if (piece.Kind == PieceKind.Sprite)
            {
                units.Add((piece, piece.Width, '\0'));
                continue;
            }
            string text = ((RichTextRun)runs[piece.Run]).Text;
            int stop = piece.Start + piece.Length;
            for (int at = piece.Start; at < stop;)
            {
                int length = char.IsSurrogatePair(text, at) && at + 1 < stop ? 2 : 1;
                float width = measure(new RichTextRun(text.Substring(at, length), runs[piece.Run].Style));
                units.Add((piece with { Start = at, Length = length }, width, length == 1 ? text[at] : '\0'));
                at += length;
            }
        }
        return units;
    }

    // Whether a cut before unit index falls between two Latin letters.
    private static bool Hyphenates(List<(Piece Piece, float Width, char Letter)> units, int index) =>
        index > 0 && index < units.Count && IsLatinLetter(units[index - 1].Letter) && IsLatinLetter(units[index].Letter);

    private static bool IsLatinLetter(char c) => char.IsLetter(c) && (c <= '\u024F' || c is >= '\u1E00' and <= '\u1EFF');

    // A hyphen in the style of the letter it follows.
    private static RichTextRun Hyphen((Piece Piece, float Width, char Letter) unit, IReadOnlyList<RichRun> runs) =>
        (RichTextRun)runs[unit.Piece.Run] with { Text = "-" };

    private static List<Piece> Pieces(IReadOnlyList<RichRun> runs, Func<RichRun, float> measure)
    {
        var pieces = new List<Piece>();
        char previous = '\0';
        bool afterSpace = false;
        for (int r = 0; r < runs.Count; r++)
        {
            switch (runs[r])
            {
                case RichLineBreak:
                    pieces.Add(new Piece(r, 0, 0, PieceKind.Break, false, 0));
                    previous = '\0';
                    afterSpace = false;
                    break;
                case RichSpriteRun sprite:
                    pieces.Add(new Piece(r, 0, 0, PieceKind.Sprite, afterSpace, measure(sprite)));
                    // A sprite sits with the word it touches, as a letter would.
                    previous = 'a';
                    afterSpace = false;
                    break;
                case RichTextRun text:
                    AddTextPieces(pieces, r, text, measure, ref previous, ref afterSpace);
                    break;
            }
        }
        return pieces;
    }

    private static void AddTextPieces(List<Piece> pieces, int run, RichTextRun text, Func<RichRun, float> measure, ref char previous, ref bool afterSpace)
    {
        string s = text.Text;
        int start = 0;
        for (int i = 1; i <= s.Length; i++)
        {
            if (i < s.Length && (s[i] == ' ') == (s[i - 1] == ' ') && (s[i] == ' ' || !MayBreakBetween(s[i - 1], s[i])))
                continue;
            char first = s[start];
            bool isSpace = first == ' ';
            bool breakBefore = !isSpace && !NoLineStart.Contains(first) && (afterSpace || MayBreakBetween(previous, first));
            pieces.Add(new Piece(run, start, i - start, isSpace ? PieceKind.Space : PieceKind.Text, breakBefore,
                measure(new RichTextRun(s[start..i], text.Style))));
            afterSpace = isSpace;
            previous = s[i - 1];
            start = i;
        }
    }

    // Between two CJK characters, and from a CJK character to a Latin letter or digit ("今すぐ" | "3.333A"); not
    // from a number to its CJK counter or unit ("30秒", "3.333Aうんち"), which read as one word.
    private static bool MayBreakBetween(char before, char after) =>
        IsCjk(before) && !NoLineEnd.Contains(before)
            && (IsCjk(after) ? !NoLineStart.Contains(after) : char.IsLetterOrDigit(after));

    private static bool IsCjk(char c) =>
        c is (>= '\u3000' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF') or (>= '\u3400' and <= '\u4DBF')
            or (>= '\u4E00' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private enum PieceKind
    {
        Text,
        Space,
        Sprite,
        Break,

        /// <summary>A hyphen the breaker adds after a cut letter; it stands for no character of the text.</summary>
        Hyphen,
    }

    /// <summary>Characters <paramref name="Start"/> .. of run <paramref name="Run"/>, or the whole of a sprite or break.</summary>
    private readonly record struct Piece(int Run, int Start, int Length, PieceKind Kind, bool BreakBefore, float Width);

    /// <summary>The lines being written, each piece joined back onto the piece of its run before it.</summary>
    private sealed class LineWriter(IReadOnlyList<RichRun> runs)
    {
        private readonly List<List<RichRun>> lines = [];
        private readonly List<Piece> line = [];

        public float Width { get; private set; }

        public bool HasContent { get; private set; }

        /// <summary>The line was begun by a break of the width, not by the text.</summary>
        public bool Wrapped { get; private set; }

        public void Add(List<Piece> pieces, int start, int end, float width)
        {
            for (int i = start; i < end; i++)
                Add(pieces[i], 0);
            Width += width;
        }

        public void Add(Piece piece, float width)
        {
            if (line.Count > 0 && line[^1] is var last && last.Run == piece.Run && last.Kind != PieceKind.Sprite
                && piece.Kind != PieceKind.Sprite && last.Start + last.Length == piece.Start)
                line[^1] = last with { Length = last.Length + piece.Length };
            else
                line.Add(piece);
            Width += width;
            HasContent |= piece.Kind != PieceKind.Space;
        }

        /// <summary>Ends the line, with the text's own <paramref name="lineBreak"/> or, when null, because it is full.</summary>
        public void EndLine(int? lineBreak)
        {
            var done = Written();
            if (lineBreak is { } index)
                done.Add(runs[index]);
            lines.Add(done);
            line.Clear();
            Width = 0;
            HasContent = false;
            Wrapped = lineBreak is null;
        }

        public List<List<RichRun>> Finish()
        {
            lines.Add(Written());
            return lines;
        }

        private List<RichRun> Written()
        {
            var written = new List<RichRun>(line.Count);
            foreach (var piece in line)
            {
                var run = runs[piece.Run];
                if (piece.Kind == PieceKind.Hyphen && written.Count > 0 && written[^1] is RichTextRun before && before.Style == run.Style)
                    written[^1] = before with { Text = before.Text + "-" };
                else if (piece.Kind == PieceKind.Hyphen)
                    written.Add(((RichTextRun)run) with { Text = "-" });
                else if (run is RichTextRun text && (piece.Start > 0 || piece.Length < text.Text.Length))
                    written.Add(text with { Text = text.Text.Substring(piece.Start, piece.Length) });
                else
                    written.Add(run);
            }
            return written;
        }
    }
}
