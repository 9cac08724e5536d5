/*
 * Checks how markup text becomes a flat list of styled runs, and how inline sprite names lead to
 * pictures. The parser's output is turned into a compact string by the two Describe methods, one
 * for the list and one for a single run, so that a whole parse can be compared in one line. Text,
 * sprites and line breaks all carry a style, and the same suffixes are written for each of them.
 */
using System.Globalization;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class RichTextTests
{
    // Each run is written as: 'text' for text, {name#index} for a sprite, / for a line break, followed by
    // @size, #RRGGBBAA and ! for bold when the style sets them.
    [Theory]
    [InlineData("", "")]
    [InlineData("plain", "'plain'")]
    [InlineData("+1.234A<size=50>うんち</size>", "'+1.234A' 'うんち'@50")]
    [InlineData("Receive <size=60>12.345B</size>Poop!", "'Receive ' '12.345B'@60 'Poop!'")]
    [InlineData("今すぐ<size=60>3</size>うんち\nを獲得できます！", "'今すぐ' '3'@60 'うんち' / 'を獲得できます！'")]
    [InlineData("<sprite=\"toilet2\" index=0>120", "{toilet2#0} '120'")]
    [InlineData("<sprite=\"toilet2\" index=0>???", "{toilet2#0} '???'")]
    [InlineData("<sprite=toilet2>", "{toilet2#0}")]
    [InlineData("a<size=80>b<size=40>c</size>d</size>e", "'a' 'b'@80 'c'@40 'd'@80 'e'")]
    [InlineData("<size=50><sprite=\"toilet2\" index=1></size>", "{toilet2#1}@50")]
    [InlineData("<color=#FF8000>hot</color> <color=#00000080>dim</color>", "'hot'#FF8000FF ' ' 'dim'#00000080")]
    [InlineData("<b>x<color=#102030>y</color></b>z", "'x'! 'y'#102030FF! 'z'")]
    [InlineData("a\n\nb", "'a' / / 'b'")]
    [InlineData("<size=big>x</size>", "'<size=big>x</size>'")]
    [InlineData("<size=-5>x", "'<size=-5>x'")]
    [InlineData("</size>x</b>", "'</size>x</b>'")]
    [InlineData("1 < 2 > 0", "'1 < 2 > 0'")]
    [InlineData("a <i>b</i>", "'a <i>b</i>'")]
    [InlineData("<color=red>x</color>", "'<color=red>x</color>'")]
    [InlineData("<sprite=\"toilet2 index=0>", "'<sprite=\"toilet2 index=0>'")]
    [InlineData("<sprite=\"toilet2\" index=x>", "'<sprite=\"toilet2\" index=x>'")]
    [InlineData("<size=50>open to the end", "'open to the end'@50")]
    [InlineData("x<", "'x<'")]
    public void Markup_splits_into_styled_runs_and_broken_tags_stay_as_text(string markup, string expected)
    {
        // Closing a tag returns to the style around it: in "a<size=80>b<size=40>c</size>d</size>e"
        // the "d" goes back to 80 and the "e" to no size. A tag left open lasts to the end. A tag
        // that cannot be read, or a closing tag with no opener, joins the neighbouring text in one
        // run.
        Assert.Equal(expected, Describe(RichText.Parse(markup)));
    }

    /// <summary>
    /// Name and index must both match: "toilet2" has a picture at 0 but none at 1. A missing
    /// picture is a null result, not an exception.
    /// </summary>
    [Theory]
    [InlineData("toilet2", 0, "icons/gem-stone.png")]
    [InlineData("toilet2", 1, null)]
    [InlineData("toilet", 0, null)]
    public void Inline_sprite_names_map_to_pictures(string name, int index, string? path)
    {
        Assert.Equal(path, RichText.SpriteFor(name, index)?.Path);
    }

    private static string Describe(IReadOnlyList<RichRun> runs) => string.Join(" ", runs.Select(Describe));

    private static string Describe(RichRun run)
    {
        // An unknown kind of run throws, so a new run type cannot pass through these tests
        // unnoticed.
        string body = run switch
        {
            RichTextRun text => $"'{text.Text}'",
            RichSpriteRun sprite => $"{{{sprite.Name}#{sprite.Index}}}",
            RichLineBreak => "/",
            _ => throw new ArgumentOutOfRangeException(nameof(run)),
        };
        var style = run.Style;
        // A size or colour that is not set is null and adds nothing, which keeps "no size" apart
        // from any real size. The invariant culture keeps the decimal point the same on every
        // machine.
        if (style.Size is { } size)
            body += "@" + size.ToString(CultureInfo.InvariantCulture);
        if (style.Color is { } c)
            body += $"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}";
        if (style.Bold)
            body += "!";
        return body;
    }

    /// <summary>
    /// Rounds because a channel is a float: 128 / 255 times 255 may land just under 128, and a
    /// plain cast would then give 127. A full channel of 1 gives 255, written FF.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(channel * 255);
}
