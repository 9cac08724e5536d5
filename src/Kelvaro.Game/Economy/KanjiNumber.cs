using System.Globalization;

namespace Kelvaro.Game.Economy;

/// <summary>
/// The short form of an amount of points: up to three digits, a point, three more digits and a unit letter
/// for the power of a thousand (1.234A, 12.345B). Smaller amounts are whole numbers. Digits beyond those
/// shown are dropped, never rounded. A player who chose scientific notation sees the same digits as 1.23e3.
/// </summary>
public static class KanjiNumber
{
    public enum NumberNotation
    {
        Short,
        Scientific,
    }

    /// <summary>How every amount of points is written: the player's choice, set by the settings when the game starts.</summary>
    public static NumberNotation Notation { get; set; } = NumberNotation.Short;

    /// <summary>Entry i stands for 1000 to the power i + 1: "A" to "Z", then "AA" to "CZ".</summary>
    private static readonly string[] engUnit = BuildUnits();

    private const int shownDigits = 6;

    /// <summary>The longest short form: a sign, six digits, the point and two letters.</summary>
    public const int MaxLength = 10;

    public static string Convert(double num)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Format(num, text)]);
    }

    /// <summary>Writes the short form of <paramref name="num"/> into <paramref name="text"/>, at least <see cref="MaxLength"/> long; returns its length.</summary>
    public static int Format(double num, Span<char> text)
    {
        if (double.IsNaN(num) || (num > -1 && num < 1))
            return Write("0", text);
        // No amount reaches these in play; they still get an answer that reads right.
        if (double.IsPositiveInfinity(num))
            return Write("∞", text);
        if (num < 0)
        {
            text[0] = '-';
            return Format(-num, text[1..]) + 1;
        }

        // The whole part's digits come from dividing by ten until below ten; dividing leaves the fraction in
        // place, so the fraction never becomes a digit and the unit always agrees with the digits found. At most
        // six digits are shown, so only the last six values need their digit taken: the remainder of a huge
        // value is slow to work out, and the digits below those shown are dropped anyway.
        Span<double> lastValues = stackalloc double[shownDigits];
        int count = 0;
        while (true)
        {
            lastValues[count % shownDigits] = num;
            count++;
            if (num < 10)
                break;
            num /= 10;
        }

        if (Notation == NumberNotation.Scientific && count > 3)
            return Scientific(lastValues, count, text);

        int lead = count <= 3 ? count : (count - 1) % 3 + 1;
        int unit = count <= 3 ? 0 : (count - 1) / 3;
        int at = 0;
        for (int i = 0; i < lead; i++)
            text[at++] = DigitAt(lastValues, count, i);
        if (unit > 0)
        {
            text[at++] = '.';
            for (int i = lead; i < lead + 3; i++)
                text[at++] = DigitAt(lastValues, count, i);
            foreach (char letter in engUnit[unit - 1])
                text[at++] = letter;
        }
        return at;
    }

    private static int Write(string shortForm, Span<char> text)
    {
        shortForm.CopyTo(text);
        return shortForm.Length;
    }

    /// <summary>The first three digits as 1.23, then "e" and the power of ten: 1234 is 1.23e3.</summary>
    private static int Scientific(ReadOnlySpan<double> lastValues, int count, Span<char> text)
    {
        text[0] = DigitAt(lastValues, count, 0);
        text[1] = '.';
        text[2] = DigitAt(lastValues, count, 1);
        text[3] = DigitAt(lastValues, count, 2);
        text[4] = 'e';
        (count - 1).TryFormat(text[5..], out int written, provider: CultureInfo.InvariantCulture);
        return 5 + written;
    }

    /// <summary>The <paramref name="i"/>-th digit from the most significant: the truncated remainder by ten of its value.</summary>
    private static char DigitAt(ReadOnlySpan<double> lastValues, int count, int i) =>
        (char)('0' + (int)(lastValues[(count - 1 - i) % shownDigits] % 10));

    private static string[] BuildUnits()
    {
        var units = new string[104];
        for (int i = 0; i < units.Length; i++)
        {
            units[i] = i < 26
                ? ((char)('A' + i)).ToString()
                : new string([(char)('A' + i / 26 - 1), (char)('A' + i % 26)]);
        }
        return units;
    }
}
