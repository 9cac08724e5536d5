namespace Kelvaro.Desktop;

/// <summary>
/// Lines for standard output, which may be a full disk or a closed pipe: a line that cannot be written is
/// reported on standard error and answered false, never thrown.
/// </summary>
internal static class StandardOutput
{
    public static bool WriteLine(string line) => WriteLine(Console.Out, Console.Error, line);

    public static bool WriteLine(TextWriter output, TextWriter errors, string line)
    {
        try
        {
            output.WriteLine(line);
            output.Flush();
            return true;
        }
        // A closed descriptor comes as access denied.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                errors.WriteLine($"Kelvaro: could not write to standard output ({(e.InnerException ?? e).Message}).");
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                // Nowhere left to say it; the exit status still does.
            }
            return false;
        }
    }
}
