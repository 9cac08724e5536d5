using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class LineBreakerTests
{
    // Every character and every sprite is one unit wide. Lines are shown joined by "|", the runs of a line by
    // "+", a sprite as "@".
    [Theory]
    [InlineData("the quick brown fox", 10, "the quick|brown fox")]
    [InlineData("the quick", 9, "the quick")]
    [InlineData("the   quick", 6, "the|quick")]
    [InlineData("こんにちは。", 5, "こんに|ちは。")]
    [InlineData("うんちをタップしてね。", 4, "うんちを|タップし|てね。")]
    [InlineData("「はい」と言った", 2, "「は|い」|と|言っ|た")]
    [InlineData("Tap うんち now", 6, "Tap うん|ち now")]
    [InlineData("a supercalifragilistic b", 8, "a|superca-|lifragi-|listic b")]
    [InlineData("one two\nthree", 20, "one two|three")]
    [InlineData("aaa bbb\nccc", 3, "aaa|bbb|ccc")]
    [InlineData("a\n\nb", 3, "a||b")]
    [InlineData("  indented text", 11, "  indented|text")]
    [InlineData("<b>bold</b> and <size=10>big</size>", 9, "bold+ and|big")]
    [InlineData("<b>Hel</b>lo world", 5, "Hel+lo|world")]
    [InlineData("<sprite=\"toilet2\" index=0>10 gems", 4, "@+10|gems")]
    [InlineData("a b c\nd", float.PositiveInfinity, "a b c|d")]
    // A word wider than the line is cut between characters, with a hyphen between two Latin letters.
    [InlineData("abcdefghij", 4, "abc-|def-|ghij")]
    [InlineData("éèêëàâäô", 4, "éèê-|ëàâ-|äô")]
    [InlineData("Tap Supercalifragilistic", 6, "Tap|Super-|calif-|ragil-|istic")]
    [InlineData("ab-cdefgh", 4, "ab-|cde-|fgh")]
    [InlineData("1234567890", 4, "1234|5678|90")]
    [InlineData("x1000000000", 4, "x100|0000|000")]
    [InlineData("abc", 1, "a|b|c")]
    [InlineData("abcde", 2, "a-|b-|c-|de")]
    [InlineData("<b>Hel</b>lowor", 4, "Hel-|low-|or")]
    [InlineData("<sprite=\"toilet2\" index=0>abcdefg", 4, "@+ab-|cde-|fg")]
    [InlineData("  indentedword", 6, "inden-|tedwo-|rd")]
    [InlineData("Poopうんちtoolongtobe", 6, "Poopうん|ち|toolo-|ngtobe")]
    // No line starts with a small kana; no last line holds a single character while narrower lines can spare one.
    [InlineData("あいうえっと", 4, "あいう|えっと")]
    [InlineData("タップ時のうんちの1000倍をすぐゲット", 19, "タップ時のうんちの1000倍をすぐ|ゲット")]
    [InlineData("タップ時のうんちの1000倍をすぐゲット", 20, "タップ時のうんちの1000倍をすぐゲット")]
    [InlineData("make it so a", 10, "make it|so a")]
    [InlineData("ab\nc", 5, "ab|c")]
    // A number may start a line after a CJK character, but keeps its counter or unit with it.
    [InlineData("今すぐ<size=60>3.333A</size>うんち\nを獲得できます！", 9, "今すぐ|3.333A+うんち|を獲得できます！")]
    [InlineData("あと30秒", 3, "あと|30秒")]
    public void Breaks_where_the_line_is_full(string text, float width, string expected)
    {
        // A hyphen counts towards the width: "abcdefghij" at 4 gives "abc-", three letters and the
        // hyphen. At width 1 a letter and a hyphen cannot both fit, so "abc" is cut without one.
        // Digits take none, and "ab-cdefgh" first uses the hyphen it already has.
        var lines = LineBreaker.Break(RichText.Parse(text), width, Measure);

        Assert.Equal(expected, string.Join("|", lines.Select(Show)));
    }

    [Fact]
    public void A_hyphen_takes_the_style_of_the_letter_before_it_and_its_own_width()
    {
        // Letters one unit wide, a hyphen two: a line of six holds four letters and the hyphen.
        static float Wide(RichRun run) => run is RichTextRun { Text: "-" } ? 2 : Measure(run);
        var lines = LineBreaker.Break(RichText.Parse("<b>abcdef</b>ghij"), 6, Wide);

        // A single run means the hyphen joined the bold text instead of forming a run of its own.
        // Its width is 4 + 2 = 6, so a fifth letter would not fit.
        var first = Assert.Single(lines[0]);
        Assert.Equal("abcd-", Assert.IsType<RichTextRun>(first).Text);
        Assert.True(first.Style.Bold);
        Assert.Equal("ef+ghij", Show(lines[1]));
    }

    [Fact]
    public void A_line_the_text_ends_keeps_its_break_and_its_size()
    {
        var lines = LineBreaker.Break(RichText.Parse("first line<size=80>\n</size>second"), 6, Measure);

        // "first" and "line" are parted by the width and "second" by the newline. Only the line
        // ended by the newline carries a RichLineBreak, which keeps size 80 although it has no
        // visible text.
        Assert.Equal(3, lines.Count);
        Assert.IsType<RichTextRun>(lines[0][^1]);
        Assert.Equal(80, Assert.IsType<RichLineBreak>(lines[1][^1]).Style.Size);
        Assert.DoesNotContain(lines[2], run => run is RichLineBreak);
    }

    /// <summary>
    /// Counts code points and not UTF-16 units, so a character stored as a surrogate pair is still
    /// one wide.
    /// </summary>
    private static float Measure(RichRun run) => run is RichTextRun text ? text.Text.EnumerateRunes().Count() : 1;

    /// <summary>
    /// Line breaks are dropped before joining, so an empty line shows as nothing between two bars,
    /// as in "a||b".
    /// </summary>
    private static string Show(List<RichRun> line) => string.Join("+", line.Where(r => r is not RichLineBreak).Select(r => r switch
    {
        RichTextRun text => text.Text,
        _ => "@",
    }));
}
