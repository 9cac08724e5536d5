namespace Kelvaro.Game.Economy;

/// <summary>
/// The short form of an amount of points: up to three digits, a point, three more digits and a unit letter
/// for the power of a thousand (1.234A, 12.345B). Smaller amounts are whole numbers. Digits beyond those
/// shown are dropped, never rounded.
/// </summary>
public static class KanjiNumber
{
    /// <summary>Entry i stands for 1000 to the power i + 1: "A" to "Z", then "AA" to "CZ".</summary>
    private static readonly string[] engUnit = BuildUnits();

    // The largest finite double has 309 digits before its point.
    private const int maxDigits = 309;

    public static string Convert(double num)
    {
        if (double.IsNaN(num) || (num > -1 && num < 1))
            return "0";
        // No amount reaches these in play; they still get an answer that reads right.
        if (double.IsPositiveInfinity(num))
            return "∞";
        if (num < 0)
            return "-" + Convert(-num);

        // The digits of the whole part, least significant first. Dividing leaves the fraction in place,
        // so the fraction never becomes a digit, and the unit always agrees with the digits found.
        Span<byte> digits = stackalloc byte[maxDigits];
        int count = 0;
        while (true)
        {
            digits[count++] = (byte)(int)(num % 10);
            if (num < 10)
                break;
            num /= 10;
        }

        if (count <= 3)
            return Write(digits, count, count, 0);
        int unit = (count - 1) / 3;
        return Write(digits, count, (count - 1) % 3 + 1, unit);
    }

    /// <summary>Writes the <paramref name="lead"/> leading digits, then for a unit also "." and three more and the unit letters.</summary>
    private static string Write(ReadOnlySpan<byte> digits, int count, int lead, int unit)
    {
        Span<char> text = stackalloc char[9];
        int at = 0;
        for (int i = 0; i < lead; i++)
            text[at++] = (char)('0' + digits[count - 1 - i]);
        if (unit > 0)
        {
            text[at++] = '.';
            for (int i = lead; i < lead + 3; i++)
                text[at++] = (char)('0' + digits[count - 1 - i]);
            foreach (char letter in engUnit[unit - 1])
                text[at++] = letter;
        }
        return new string(text[..at]);
    }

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
