/*
 * Checks that DeviceLanguage.IsJapanese reads the locale variables in the order LC_ALL,
 * LC_MESSAGES, LANG and decides by the first one set.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests.Platform;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", true)]
    [InlineData(null, null, "en_US.UTF-8", false)]
    [InlineData(null, null, null, false)]
    [InlineData("en_GB.UTF-8", null, "ja_JP.UTF-8", false)]
    [InlineData("ja_JP.UTF-8", "en_US.UTF-8", "en_US.UTF-8", true)]
    [InlineData(null, "ja_JP.eucJP", "en_US.UTF-8", true)]
    [InlineData(null, "fr_FR.UTF-8", "ja_JP.UTF-8", false)]
    [InlineData("", "", "ja", true)]
    [InlineData(null, null, "C", false)]
    public void Takes_the_first_locale_variable_that_is_set(string? all, string? messages, string? lang, bool japanese)
    {
        // The lookup is passed in, so the process's own locale plays no part. With LC_ALL at en_GB
        // and LANG at ja_JP, LC_ALL decides and the answer is false.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(japanese, DeviceLanguage.IsJapanese(name => environment.GetValueOrDefault(name)));
    }
}
