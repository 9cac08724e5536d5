using System.Runtime.InteropServices;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// Replaces a file whole or not at all: the bytes go to a temporary file that is forced to disk, renamed over
/// the target, and the folder is forced to disk too, so that the rename itself survives a power cut. The
/// temporary file is always one this call created: whatever stands at its name (a file left by a write cut short,
/// or a link someone put there) is removed first, never written through.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temp = path + ".tmp";
        // Deleting a link removes the link, not its target; CreateNew then refuses any name that came back meanwhile.
        File.Delete(temp);
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        SyncFolder(folder);
    }

    /// <summary>
    /// .NET cannot open a folder, so this asks the C library. Best effort: some file systems refuse to sync a
    /// folder, and the file itself is already safe on disk by then.
    /// </summary>
    private static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        const int ReadOnlyDirectory = 0x10000; // O_RDONLY | O_DIRECTORY on Linux
        int descriptor = Open(folder, ReadOnlyDirectory);
        if (descriptor < 0)
            return;
        _ = Fsync(descriptor);
        _ = Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
