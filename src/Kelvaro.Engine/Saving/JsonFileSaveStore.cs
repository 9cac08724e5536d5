using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// The desktop's save store: every value in one JSON file, <c>save.json</c>, in the data folder, with the file
/// before the last flush kept as <c>save.json.bak</c>. Values live in memory; only <see cref="Flush"/> touches
/// the disk, and only when a value really changed.
/// </summary>
public sealed class JsonFileSaveStore : SaveStore
{
    private readonly SaveFilePaths paths;

    /// <summary>
    /// Loads the save in <paramref name="folder"/>, recovering from a damaged file; never throws for one. A damaged
    /// file is kept aside under a name with the <paramref name="clock"/>'s date-time.
    /// </summary>
    public JsonFileSaveStore(string folder, IClock clock, ILog log)
        : this(new SaveFilePaths(folder), clock, log)
    {
    }

    private JsonFileSaveStore(SaveFilePaths paths, IClock clock, ILog log)
        : base(log, SaveFileLoader.Load(paths, clock, log))
    {
        this.paths = paths;
    }

    /// <summary>
    /// Writes the whole store to a temporary file, forces it to disk, then swaps it in for the save file, whose
    /// old content becomes the backup. A failed write is logged and tried again at the next flush.
    /// </summary>
    public override void Flush()
    {
        if (!Changed)
            return;
        try
        {
            Directory.CreateDirectory(paths.Folder);
            using (var stream = new FileStream(paths.Temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                SaveFileWriter.Write(stream, Values);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(paths.Main))
                File.Replace(paths.Temp, paths.Main, paths.Backup);
            else
                File.Move(paths.Temp, paths.Main);
            MarkUnchanged();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Could not write the save file \"{paths.Main}\" ({e.Message}); will try again at the next flush.");
        }
    }
}
