/*
 * Checks that X11ComposeTable.Empty leaves the variable it works on naming /dev/null, whether the
 * variable was unset or named a file before. The test keeps the process's own value, writes the
 * case's, calls Empty and puts the kept value back in the finally block. Reads and writes go
 * through libc, because on Unix .NET's Environment class works on its own copy, which native code
 * such as Xlib does not see.
 */
using System.Runtime.InteropServices;
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests.Platform;

public sealed partial class X11ComposeTableTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("/home/player/.XCompose")]
    public void Xlib_is_pointed_at_an_empty_table_whatever_was_named_before(string? before)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Xlib on Linux reads the compose table.");
        string? testers = Read();
        Write(before);
        try
        {
            X11ComposeTable.Empty();

            Assert.Equal("/dev/null", Read());
            Assert.Empty(File.ReadAllBytes(Read()!));
        }
        finally
        {
            Write(testers);
        }
    }

    private static string? Read() => Marshal.PtrToStringUTF8(GetVariable(X11ComposeTable.Variable));

    /// <summary>
    /// Null removes the variable, so a null from Read can be written back as unset; the 1 lets
    /// setenv replace a value already there.
    /// </summary>
    private static void Write(string? value) =>
        _ = value is null ? UnsetVariable(X11ComposeTable.Variable) : SetVariable(X11ComposeTable.Variable, value, 1);

    [LibraryImport("libc.so.6", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
