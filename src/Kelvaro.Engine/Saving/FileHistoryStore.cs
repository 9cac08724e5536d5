using System.Text.Json;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// The history as history.json in the data folder: {"format": 1, "rows": [[numbers], ...]}, compact, replaced
/// whole as the save is. A file that cannot be read is moved aside, as a damaged save is, and the game starts a
/// new history; a write that fails is logged. Either way the save is not touched.
/// </summary>
public sealed class FileHistoryStore(string folder, IClock clock, ILog log) : IHistoryStore
{
    public const string FileName = "history.json";
    private const int Format = 1;

    private readonly string path = Path.Combine(folder, FileName);
    private bool readOnly;

    /// <summary>A store that reads the history and changes nothing in the folder: for a copy beside a running game.</summary>
    public static FileHistoryStore ReadOnly(string folder, IClock clock, ILog log) => new(folder, clock, log) { readOnly = true };

    public double[][]? Load()
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            return null;
        try
        {
            // The reader refuses anything but a regular file, a folder in its place included.
            return Read(SaveFileReader.ReadBytes(path));
        }
        catch (Exception e)
        {
            // Whatever is wrong with it, the history is only worth a new start, never a stalled game.
            KeepAside(e.Message);
            return null;
        }
    }

    public void KeepAside(string reason)
    {
        if (!readOnly)
            SaveFileLoader.KeepAside(path, reason, clock, log);
    }

    public void Save(double[][] rows)
    {
        if (readOnly)
            return;
        try
        {
            AtomicFile.Write(path, ToBytes(rows));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not write the history \"{path}\" ({e.Message}); the save is not affected.");
        }
    }

    private static byte[] ToBytes(double[][] rows)
    {
        var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartArray("rows");
            foreach (double[] row in rows)
            {
                json.WriteStartArray();
                foreach (double value in row)
                    json.WriteNumberValue(value);
                json.WriteEndArray();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static double[][] Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
            || format.GetDouble() != Format || !root.TryGetProperty("rows", out var rows) || rows.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException($"it is not a history of format {Format}");
        var read = new double[rows.GetArrayLength()][];
        int i = 0;
        foreach (var row in rows.EnumerateArray())
        {
            if (row.ValueKind != JsonValueKind.Array || row.EnumerateArray().Any(value => value.ValueKind != JsonValueKind.Number))
                throw new InvalidDataException($"row {i} is not a list of numbers");
            read[i++] = [.. row.EnumerateArray().Select(value => value.GetDouble())];
        }
        return read;
    }
}
