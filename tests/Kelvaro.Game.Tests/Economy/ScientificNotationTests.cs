using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Tests.Economy;

public sealed class ScientificNotationTests : IDisposable
{
    public ScientificNotationTests() => KanjiNumber.Notation = KanjiNumber.NumberNotation.Scientific;

    public void Dispose() => KanjiNumber.Notation = KanjiNumber.NumberNotation.Short;

    [Theory]
    // Below a thousand the amount is the same whole number as in the short form.
    [InlineData(0.5, "0")]
    [InlineData(999.99, "999")]
    [InlineData(1000, "1.00e3")]
    [InlineData(1234, "1.23e3")]
    // The digits beyond those shown are dropped, as in the short form: never rounded up.
    [InlineData(9999, "9.99e3")]
    [InlineData(12345678, "1.23e7")]
    [InlineData(1.2345e45, "1.23e45")]
    [InlineData(double.MaxValue, "1.79e308")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "∞")]
    [InlineData(-1234, "-1.23e3")]
    public void Scientific_notation_shows_three_digits_and_the_power_of_ten(double amount, string text) =>
        Assert.Equal(text, KanjiNumber.Convert(amount));
}
