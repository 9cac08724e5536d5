namespace Kelvaro.Desktop.Platform;

/// <summary>The system language as POSIX locales give it: LC_ALL, then LC_MESSAGES, then LANG, the first one set.</summary>
internal static class DeviceLanguage
{
    public static bool IsJapanese(Func<string, string?> environment)
    {
        foreach (string name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            string? value = environment(name);
            if (!string.IsNullOrEmpty(value))
                return value.StartsWith("ja", StringComparison.OrdinalIgnoreCase);
        }
        return false;
    }
}
