/*
 * Turns a save file into a dictionary of typed values in two steps: ReadBytes loads the file under
 * a size cap, then Read parses those bytes as JSON, checks the version and converts each entry.
 * ReadEntry picks a converter from the entry's type tag, and ReadArray takes the scalar readers as
 * delegates, so a single bad element fails the whole load. SaveGenerations calls ReadBytes alone,
 * to compare a backup byte for byte without parsing it.
 */
using System.Globalization;
using System.Text.Json;
using Kelvaro.Engine.Files;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// Reads the layout <see cref="SaveFileFormat"/> describes, strictly: anything else is a damaged file and throws
/// (<see cref="InvalidDataException"/> for a wrong layout, others for text that is not JSON or not UTF-8).
/// </summary>
internal static class SaveFileReader
{
    /// <summary>Far above any save the game writes (a few kilobytes), far below what would stall a start.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    // The layout nests five deep (file, values, entry, rows, a row's date); anything deeper is not a save.
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8 };

    /// <summary>The file's bytes, refusing one larger than <see cref="MaxBytes"/> without reading it all, and anything but a regular file.</summary>
    public static byte[] ReadBytes(string path)
    {
        using FileStream stream = RegularFile.OpenRead(path);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        // Read may return less than a full chunk before the end; only 0 means the end of the file.
        while ((read = stream.Read(chunk)) > 0)
        {
            // Counts the bytes really read, before storing them: 4,194,304 bytes pass and one more
            // throws.
            if (buffer.Length + read > MaxBytes)
                throw new InvalidDataException($"the file is larger than {MaxBytes / (1024 * 1024)} MB");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Each value is boxed as the exact type its tag names, because SaveStore.TryGet tests the
    /// stored type and drops a key whose type differs.
    /// </summary>
    public static Dictionary<string, object> Read(ReadOnlyMemory<byte> bytes)
    {
        using JsonDocument document = JsonDocument.Parse(bytes, Options);
        JsonElement root = document.RootElement;
        JsonElement format = Property(root, "format");
        // The kind is tested first because TryGetInt32 throws InvalidOperationException on
        // anything but a number.
        if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int version) || version != SaveFileFormat.Version)
            throw new InvalidDataException($"\"format\" is {format.GetRawText()}, expected {SaveFileFormat.Version}");

        JsonElement entries = Property(root, "values");
        if (entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("\"values\" is not an object");
        var values = new Dictionary<string, object>();
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            try
            {
                // JSON parsing lets a repeated name through and the enumeration yields both, so
                // TryAdd is what catches the second.
                if (!values.TryAdd(entry.Name, ReadEntry(entry.Value)))
                    throw new InvalidDataException("the key appears twice");
            }
            catch (InvalidDataException e)
            {
                // Rethrown to put the key in front of the message; the readers below know only the
                // value they were given.
                throw new InvalidDataException($"key \"{entry.Name}\": {e.Message}");
            }
        }
        return values;
    }

    private static object ReadEntry(JsonElement entry)
    {
        JsonElement type = Property(entry, "type");
        JsonElement value = Property(entry, "value");
        string tag = type.ValueKind == JsonValueKind.String ? type.GetString()! : throw new InvalidDataException("\"type\" is not a string");
        return tag switch
        {
            SaveFileFormat.Double => ReadDouble(value),
            SaveFileFormat.Int => ReadInt(value),
            SaveFileFormat.Bool => ReadBool(value),
            SaveFileFormat.Date => ReadDate(value),
            SaveFileFormat.Dates => ReadArray(value, ReadDate),
            SaveFileFormat.IntRows => ReadArray(value, row => ReadArray(row, ReadInt)),
            SaveFileFormat.DoubleRows => ReadArray(value, row => ReadArray(row, ReadDouble)),
            _ => throw new InvalidDataException($"unknown type \"{tag}\""),
        };
    }

    private static double ReadDouble(JsonElement value)
    {
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        // The text is the raw 64 bits, so "3FF0000000000000" gives 1.0 and "8000000000000000"
        // gives -0.0. NaN payloads survive too, which SaveValue.Same tells apart.
        if (text is not { Length: 16 } || !ulong.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong bits))
            throw new InvalidDataException($"{value.GetRawText()} is not a double's 16 hex digits");
        return BitConverter.UInt64BitsToDouble(bits);
    }

    /// <summary>
    /// A fraction such as 1.5, or 2147483648, one past the largest int, is refused rather than
    /// rounded or wrapped.
    /// </summary>
    private static int ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : throw new InvalidDataException($"{value.GetRawText()} is not a 32-bit integer");

    private static bool ReadBool(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidDataException($"{value.GetRawText()} is not true or false"),
    };

    private static DateTime ReadDate(JsonElement value)
    {
        JsonElement ticks = Property(value, "ticks");
        JsonElement kind = Property(value, "kind");
        // Out-of-range ticks would make the DateTime constructor throw
        // ArgumentOutOfRangeException, which Read does not catch and so could not label with the
        // key.
        if (ticks.ValueKind != JsonValueKind.Number || !ticks.TryGetInt64(out long count) || count < 0 || count > DateTime.MaxValue.Ticks)
            throw new InvalidDataException($"{ticks.GetRawText()} is not a DateTime's ticks");
        // A kind that is not a string becomes null and falls to the last arm; names must match in
        // case, so "utc" is refused.
        DateTimeKind dateKind = (kind.ValueKind == JsonValueKind.String ? kind.GetString() : null) switch
        {
            nameof(DateTimeKind.Utc) => DateTimeKind.Utc,
            nameof(DateTimeKind.Local) => DateTimeKind.Local,
            nameof(DateTimeKind.Unspecified) => DateTimeKind.Unspecified,
            _ => throw new InvalidDataException($"{kind.GetRawText()} is not a DateTimeKind"),
        };
        return new DateTime(count, dateKind);
    }

    /// <summary>
    /// Nested calls build rows: [[1,2],[3]] becomes two int arrays, and [] an empty one. A null row
    /// is refused as not an array. ToArray runs the lazy Select now, while the JsonDocument behind
    /// the elements is still open.
    /// </summary>
    private static T[] ReadArray<T>(JsonElement value, Func<JsonElement, T> readItem) =>
        value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray().Select(readItem).ToArray()
            : throw new InvalidDataException($"found {value.ValueKind} where an array belongs");

    /// <summary>
    /// TryGetProperty throws on a non-object, hence the kind test first; such an element is
    /// reported as lacking the property. A JSON null counts as present and is left for the caller's
    /// own kind check to refuse.
    /// </summary>
    private static JsonElement Property(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out JsonElement value)
            ? value
            : throw new InvalidDataException($"\"{name}\" is missing");
}
