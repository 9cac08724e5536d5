using System.Runtime.InteropServices;
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests.Platform;

public sealed partial class X11ComposeTableTests
{
    private const string Variable = "XCOMPOSEFILE";

    [Theory]
    [InlineData(null)]
    [InlineData("/home/player/.XCompose")]
    public void The_window_opens_with_an_empty_table_and_the_players_setting_comes_back(string? players)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Xlib on Linux reads the compose table.");
        string? before = Read();
        Write(players);
        try
        {
            string? whileOpening = "not asked";

            X11ComposeTable.EmptyWhile(() => whileOpening = Read());

            Assert.Equal("/dev/null", whileOpening);
            Assert.Equal(players, Read());
        }
        finally
        {
            Write(before);
        }
    }

    private static string? Read() => Marshal.PtrToStringUTF8(GetVariable(Variable));

    private static void Write(string? value) => _ = value is null ? UnsetVariable(Variable) : SetVariable(Variable, value, 1);

    [LibraryImport("libc.so.6", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
