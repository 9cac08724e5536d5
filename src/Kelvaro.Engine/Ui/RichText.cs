/*
 * Turns a label's marked-up string into a flat list of styled runs in one pass from left to right.
 * Parse gathers plain characters in a buffer, while its local ApplyTag keeps the open sizes,
 * colours and bold depth from which each run takes its style. The buffer is flushed before a style
 * changes, so text keeps the style it was read under. The TryParse helpers judge the values of
 * tags, and a refusal leaves the tag in the text.
 */
using System.Globalization;
using System.Text;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// The markup of labels: "&lt;size=N&gt;" … "&lt;/size&gt;" (N in canvas units), "&lt;color=#RRGGBB&gt;" (or
/// #RRGGBBAA) … "&lt;/color&gt;", "&lt;b&gt;" … "&lt;/b&gt;", the inline sprite "&lt;sprite="name" index=N&gt;"
/// and line breaks. Tags nest. A tag that is unknown, malformed or closes nothing is shown as it is written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<(string Name, int Index), Sprite> Sprites = new()
    {
        [("toilet2", 0)] = new Sprite("icons/gem-stone.png"),
    };

    /// <summary>The picture an inline sprite tag shows, or null when none is known by that name and index.</summary>
    public static Sprite? SpriteFor(string name, int index) => Sprites.GetValueOrDefault((name, index));

    /// <summary>
    /// A tag left open stays in force to the end of the text, across line breaks too.
    /// </summary>
    public static IReadOnlyList<RichRun> Parse(string text)
    {
        var runs = new List<RichRun>();
        // Sizes and colours have separate stacks, so tags of different kinds may close in any
        // order, and closing one brings back the value around it.
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        // A depth, not a flag: after two opening tags and one closing tag the text is still bold.
        int bold = 0;
        var pending = new StringBuilder();

        RichStyle Style() => new(sizes.Count > 0 ? sizes.Peek() : null, colors.Count > 0 ? colors.Peek() : null, bold > 0);

        void Flush()
        {
            // Tags that touch leave nothing pending, so no empty text run is made between them.
            if (pending.Length == 0)
                return;
            runs.Add(new RichTextRun(pending.ToString(), Style()));
            pending.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                Flush();
                runs.Add(new RichLineBreak(Style()));
                i++;
                continue;
            }
            int end = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (end < 0)
            {
                pending.Append(c);
                i++;
                continue;
            }
            string tag = text.Substring(i + 1, end - i - 1);
            bool known = ApplyTag(tag);
            if (!known)
            {
                // Only the opening bracket becomes text and reading resumes right after it, so a
                // valid tag that begins inside the refused stretch is still found.
                pending.Append(c);
                i++;
                continue;
            }
            i = end + 1;
        }
        Flush();
        return runs;

        bool ApplyTag(string tag)
        {
            switch (tag)
            {
                case "b":
                    Flush();
                    bold++;
                    return true;
                // With nothing open the guard fails, no prefix below matches, and the closing tag
                // stays as text.
                case "/b" when bold > 0:
                    Flush();
                    bold--;
                    return true;
                case "/size" when sizes.Count > 0:
                    Flush();
                    sizes.Pop();
                    return true;
                case "/color" when colors.Count > 0:
                    Flush();
                    colors.Pop();
                    return true;
            }
            if (tag.StartsWith("size=", StringComparison.Ordinal) && TryParseSize(tag[5..], out float size))
            {
                Flush();
                sizes.Push(size);
                return true;
            }
            if (tag.StartsWith("color=", StringComparison.Ordinal) && TryParseColor(tag[6..], out var color))
            {
                Flush();
                colors.Push(color);
                return true;
            }
            if (tag.StartsWith("sprite=", StringComparison.Ordinal) && TryParseSprite(tag[7..], out string name, out int index))
            {
                Flush();
                // The name is not looked up here, so an unknown sprite still becomes a run, for
                // which SpriteFor returns null.
                runs.Add(new RichSpriteRun(name, index, Style()));
                return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Takes digits and a decimal point only: 12.5 passes, while -5, 1e3 and 0 are refused.
    /// </summary>
    private static bool TryParseSize(string value, out float size) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size) && size > 0;

    private static bool TryParseColor(string value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;
        // Six digits get full opacity as their lowest byte: #FF8000 becomes FF8000FF, read below
        // as 255, 128, 0, 255.
        if (value.Length == 7)
            bits = bits << 8 | 0xFF;
        color = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    // "name" index=N, the name quoted or bare; without an index the sprite is the first of its name.
    private static bool TryParseSprite(string value, out string name, out int index)
    {
        name = "";
        index = 0;
        string rest;
        if (value.StartsWith('"'))
        {
            int close = value.IndexOf('"', 1);
            if (close < 0)
                return false;
            name = value[1..close];
            rest = value[(close + 1)..];
        }
        else
        {
            int space = value.IndexOf(' ');
            name = space < 0 ? value : value[..space];
            rest = space < 0 ? "" : value[space..];
        }
        if (name.Length == 0)
            return false;
        rest = rest.Trim();
        if (rest.Length == 0)
            return true;
        // Digits only, so index=-1 or any other trailing text makes the whole tag plain text.
        return rest.StartsWith("index=", StringComparison.Ordinal)
            && int.TryParse(rest.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out index);
    }
}
