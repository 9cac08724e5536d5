using System.Runtime.InteropServices;

namespace Kelvaro.Testing;

/// <summary>Things that can stand where the game expects a regular file, each of which would stall or never end a read.</summary>
public static class SpecialFiles
{
    public const string Fifo = "a FIFO nobody writes";
    public const string LinkToFifo = "a symbolic link to a FIFO";
    public const string Zeros = "a symbolic link to /dev/zero";
    public const string Folder = "a folder";

    public static IReadOnlyList<string> Kinds { get; } = [Fifo, LinkToFifo, Zeros, Folder];

    /// <summary>Why this machine cannot make them, or null.</summary>
    public static string? Unsupported => OperatingSystem.IsLinux() ? null : "FIFOs and /dev/zero are made the Linux way.";

    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Fifo:
                MakeFifo(path);
                break;
            case LinkToFifo:
                MakeFifo(path + ".target");
                File.CreateSymbolicLink(path, path + ".target");
                break;
            case Zeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"No special file \"{kind}\".", nameof(kind));
        }
    }

    /// <summary>Runs <paramref name="open"/> off the test's thread; false when it is still blocked after a generous wait.</summary>
    public static bool EndsAtOnce(Action open) => Task.Run(open).Wait(TimeSpan.FromSeconds(20));

    private static void MakeFifo(string path)
    {
        if (MakeFifo(path, Convert.ToUInt32("600", 8)) != 0)
            throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
