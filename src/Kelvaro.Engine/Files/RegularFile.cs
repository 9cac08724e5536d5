using System.Runtime.InteropServices;

namespace Kelvaro.Engine.Files;

/// <summary>
/// Opens only regular files. A FIFO nobody writes would block the opening thread for good, and a device such as
/// /dev/zero never ends, so anything but a regular file (through any symbolic links) is refused at once.
/// </summary>
public static class RegularFile
{
    // The file type bits of st_mode, the same on Linux and macOS.
    private const int TypeMask = 0xF000;
    private const int Fifo = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Socket = 0xC000;

    /// <summary>Why <paramref name="path"/> is not to be opened as a file, or null when it is a regular file or there is nothing there.</summary>
    public static string? Problem(string path) => TypeOf(path) switch
    {
        null or Regular => null,
        Fifo => "it is a FIFO, not a regular file",
        CharacterDevice or BlockDevice => "it is a device, not a regular file",
        Folder => "it is a folder, not a regular file",
        Socket => "it is a socket, not a regular file",
        _ => "it is not a regular file",
    };

    public static FileStream OpenRead(string path)
    {
        Refuse(path);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    /// <summary>Opens the file to append to, making it when missing; unbuffered, so a failed write leaves nothing for a later flush to throw again.</summary>
    public static FileStream OpenAppend(string path)
    {
        Refuse(path);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private static void Refuse(string path)
    {
        if (Problem(path) is { } problem)
            throw new IOException($"Cannot open \"{path}\": {problem}.");
    }

    /// <summary>The file type bits of what the path leads to, or null when nothing is there or the type cannot be told.</summary>
    private static int? TypeOf(string path)
    {
        if (OperatingSystem.IsWindows())
            // Windows keeps pipes and devices out of folders; a folder is the one thing found in a file's place.
            return Directory.Exists(path) ? Folder : null;
        try
        {
            return OperatingSystem.IsLinux() ? LinuxType(path) : MacType(path);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library too old for statx: open as .NET would.
            return null;
        }
    }

    private static int? LinuxType(string path)
    {
        // struct statx has one layout on every Linux architecture: stx_mode is the 16 bits at byte 28.
        const int CurrentFolder = -100; // AT_FDCWD
        const uint TypeField = 1; // STATX_TYPE
        var buffer = new byte[256];
        if (Statx(CurrentFolder, path, 0, TypeField, buffer) != 0)
            return null;
        return BitConverter.ToUInt16(buffer, 28) & TypeMask;
    }

    private static int? MacType(string path)
    {
        // On Apple silicon struct stat starts with the 32-bit st_dev, then the 16-bit st_mode.
        var buffer = new byte[256];
        if (Stat(path, buffer) != 0)
            return null;
        return BitConverter.ToUInt16(buffer, 4) & TypeMask;
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
}
