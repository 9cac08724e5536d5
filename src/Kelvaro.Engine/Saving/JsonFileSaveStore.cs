using System.Globalization;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// The desktop's save store: every value in one JSON file, <c>save.json</c>, in the data folder, and a copy of
/// each save in <c>backups/</c> (see <see cref="SaveGenerations"/>). Values live in memory; only
/// <see cref="Flush"/> touches the disk, and only when a value really changed.
/// </summary>
public sealed class JsonFileSaveStore : SaveStore, ISaveTransfer
{
    private readonly SaveFilePaths paths;
    private readonly SaveGenerations generations;
    private readonly IClock clock;
    private readonly LoadedSave loaded;
    private readonly HashSet<SaveFailureKind> loggedFailures = [];
    private SaveFailure? failure;
    private bool mayWrite = true;
    private bool loadedKeptAside;
    private bool readOnly;

    /// <summary>Loads the save in <paramref name="folder"/>, recovering from damaged files; never throws for one.</summary>
    public JsonFileSaveStore(string folder, IClock clock, ILog log)
        : this(new SaveFilePaths(folder), clock, log)
    {
    }

    private JsonFileSaveStore(SaveFilePaths paths, IClock clock, ILog log)
        : this(paths, new SaveGenerations(paths.Backups), clock, log)
    {
    }

    private JsonFileSaveStore(SaveFilePaths paths, SaveGenerations generations, IClock clock, ILog log)
        : this(paths, generations, SaveFileLoader.Load(paths, generations, clock, log), clock, log)
    {
    }

    private JsonFileSaveStore(SaveFilePaths paths, SaveGenerations generations, LoadedSave loaded, IClock clock, ILog log)
        : base(log, loaded.Values)
    {
        this.paths = paths;
        this.generations = generations;
        this.loaded = loaded;
        this.clock = clock;
        ExportFolder = paths.Folder;
    }

    /// <summary>The save as the game running on this folder last wrote it, for an export: nothing is moved aside or written.</summary>
    public static JsonFileSaveStore ReadOnly(string folder, IClock clock, ILog log)
    {
        var paths = new SaveFilePaths(folder);
        var generations = new SaveGenerations(paths.Backups);
        return new JsonFileSaveStore(paths, generations, SaveFileLoader.Load(paths, generations, clock, log, keepAside: false), clock, log) { readOnly = true };
    }

    /// <summary>Where <see cref="Export"/> writes; the data folder unless the host names one the player finds more easily.</summary>
    public string ExportFolder { get; init; }

    /// <summary>The file an import asked for, waiting for the host to act on it between frames.</summary>
    public string? PendingImport { get; private set; }

    /// <summary>Raised after each write that reached the disk.</summary>
    public event Action? Saved;

    public override SaveFailure? Failure => failure;

    public override void RetryAtNextFlush() => mayWrite = true;

    /// <summary>
    /// Writes the whole store to <c>save.json</c> (see <see cref="AtomicFile"/>) and adds it to the backups. A failed
    /// write is logged once per kind of failure and tried again after the next <see cref="RetryAtNextFlush"/>.
    /// </summary>
    public override void Flush()
    {
        if (!Changed || !mayWrite || readOnly)
            return;
        byte[] bytes = SaveFileWriter.ToBytes(Values);
        try
        {
            AtomicFile.Write(paths.Main, bytes);
        }
        catch (Exception e)
        {
            Fail(SaveFailure.Of(e, paths.Main, paths.Temp));
            return;
        }
        MarkUnchanged();
        if (failure is not null)
            Log.Write($"The save file \"{paths.Main}\" is written again.");
        failure = null;
        loggedFailures.Clear();
        AddGeneration(bytes);
        Saved?.Invoke();
    }

    public string Export()
    {
        string stem = Path.Combine(ExportFolder, $"kelvaro-save-{clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        string path = SaveFilePaths.FreeName(stem, ".json");
        ExportTo(path);
        return path;
    }

    /// <summary>Writes the save as it is now to <paramref name="path"/>.</summary>
    public void ExportTo(string path) => AtomicFile.Write(path, SaveFileWriter.ToBytes(Values));

    public string? CheckImport(string path, Action<ISaveStore> check) => Check(path, check, out _);

    public void RequestImport(string path) => PendingImport = path;

    /// <summary>
    /// Replaces the save with the file when <see cref="CheckImport"/> finds nothing wrong with it, after adding the
    /// save as it is now to the backups. Answers null when the new save is on disk, else why not; a refused file
    /// leaves the save untouched.
    /// </summary>
    public string? Import(string path, Action<ISaveStore> check)
    {
        PendingImport = null;
        if (Check(path, check, out var values) is { } refusal)
        {
            Log.Write($"Did not import \"{path}\": {refusal}.");
            return refusal;
        }
        try
        {
            byte[] current = SaveFileWriter.ToBytes(Values);
            if (Values.Count > 0 && !generations.NewestHolds(current))
                generations.Add(current, clock.Now);
        }
        catch (Exception e)
        {
            Log.Write($"Did not import \"{path}\": could not back up the current save ({e.Message}).");
            return $"the current save could not be backed up ({e.Message})";
        }
        ReplaceAll(values!);
        RetryAtNextFlush();
        Flush();
        if (failure is not null)
            return $"the save could not be written ({failure.Detail})";
        Log.Write($"Imported \"{path}\" as the save.");
        return null;
    }

    private protected override void OnDamaged()
    {
        if (readOnly || loadedKeptAside || loaded.Path is null)
            return;
        loadedKeptAside = true;
        try
        {
            string aside = SaveFilePaths.AsideName(paths.Main, clock.Now);
            AtomicFile.Write(aside, loaded.Bytes);
            Log.Write($"Kept the save file \"{loaded.Path}\" as it was loaded aside as \"{aside}\".");
            DamagedCopies.Prune(paths.Folder);
        }
        catch (Exception e)
        {
            Log.Write($"Could not keep the save file \"{loaded.Path}\" aside ({e.Message}).");
        }
    }

    private string? Check(string path, Action<ISaveStore> check, out Dictionary<string, object>? values)
    {
        try
        {
            values = SaveFileReader.Read(SaveFileReader.ReadBytes(path));
        }
        catch (Exception e)
        {
            values = null;
            return $"the file cannot be read ({e.Message})";
        }
        var scratch = new MemorySaveStore(Log, new Dictionary<string, object>(values));
        check(scratch);
        if (scratch.DamagedKeys.Count == 0)
            return null;
        values = null;
        return $"damaged keys: {string.Join(", ", scratch.DamagedKeys)}";
    }

    private void AddGeneration(byte[] bytes)
    {
        try
        {
            generations.Add(bytes, clock.Now);
        }
        catch (Exception e)
        {
            // The save itself is on disk; a missing backup is worth a line, not the warning on screen.
            Log.Write($"Could not write a backup in \"{generations.Folder}\" ({e.Message}).");
        }
    }

    private void Fail(SaveFailure next)
    {
        failure = next;
        mayWrite = false;
        if (loggedFailures.Add(next.Kind))
            Log.Write($"Could not write the save file \"{paths.Main}\" ({next.Detail}); trying again at the next save.");
    }
}
