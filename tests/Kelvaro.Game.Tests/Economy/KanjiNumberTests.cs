using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Tests.Economy;

public class KanjiNumberTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.5, "0")]
    [InlineData(0.75, "0")]
    [InlineData(-0.999, "0")]
    [InlineData(1, "1")]
    [InlineData(7, "7")]
    [InlineData(9.99, "9")]
    [InlineData(10, "10")]
    [InlineData(999, "999")]
    [InlineData(999.99, "999")]
    [InlineData(1000, "1.000A")]
    [InlineData(1234, "1.234A")]
    [InlineData(9999, "9.999A")]
    [InlineData(12345, "12.345A")]
    [InlineData(123456, "123.456A")]
    [InlineData(999999.9, "999.999A")]
    [InlineData(1234567, "1.234B")]
    [InlineData(12345678, "12.345B")]
    [InlineData(1e9, "1.000C")]
    [InlineData(1e21, "1.000G")]
    // The double nearest to 10^24 lies just below it, but the divisions by ten round their way to exactly 1:
    // the digits are those of the divided values, not of the exact amount (999.999G).
    [InlineData(1e24, "1.000H")]
    [InlineData(1e78, "1.000Z")]
    // The double nearest to 10^81 lies just below it, and nothing is rounded up.
    [InlineData(1e81, "999.999Z")]
    [InlineData(1.5e81, "1.500AA")]
    [InlineData(1e100, "10.000AG")]
    [InlineData(1e159, "1.000BA")]
    [InlineData(double.MaxValue, "179.769CX")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "∞")]
    [InlineData(-1, "-1")]
    [InlineData(-999.99, "-999")]
    [InlineData(-1234567, "-1.234B")]
    [InlineData(double.NegativeInfinity, "-∞")]
    public void Amounts_are_written_in_the_short_form(double amount, string expected)
    {
        Assert.Equal(expected, KanjiNumber.Convert(amount));
    }
}
