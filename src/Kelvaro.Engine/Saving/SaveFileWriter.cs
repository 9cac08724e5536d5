/*
 * Builds the complete save in memory, so a value that cannot be written fails before AtomicFile
 * touches the disk. ToBytes opens the JSON writer, Write lays out the envelope and the entries,
 * and WriteValue picks the form of each value by its runtime type. The bytes depend only on the
 * values, which lets SaveGenerations.NewestHolds compare saves byte for byte.
 */
using System.Globalization;
using System.Text.Json;

namespace Kelvaro.Engine.Saving;

/// <summary>Writes a store's values in the layout <see cref="SaveFileFormat"/> describes.</summary>
internal static class SaveFileWriter
{
    public static byte[] ToBytes(IReadOnlyDictionary<string, object> values)
    {
        var stream = new MemoryStream();
        // The block must end before ToArray: disposing the writer flushes what it still buffers
        // into the stream.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            Write(json, values);
        return stream.ToArray();
    }

    private static void Write(Utf8JsonWriter json, IReadOnlyDictionary<string, object> values)
    {
        json.WriteStartObject();
        json.WriteNumber("format", SaveFileFormat.Version);
        json.WriteStartObject("values");
        // Sorted so the same values always give the same bytes.
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            json.WriteStartObject(key);
            // TagOf throws for a type the format lacks, so WriteValue, whose switch has no
            // default, is never reached with one. A new type needs a case in both, and in the
            // reader's switch.
            json.WriteString("type", SaveFileFormat.TagOf(value));
            json.WritePropertyName("value");
            WriteValue(json, value);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case double number:
                WriteDouble(json, number);
                break;
            case int number:
                json.WriteNumberValue(number);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case DateTime date:
                WriteDate(json, date);
                break;
            case DateTime[] dates:
                WriteArray(json, dates, WriteDate);
                break;
            case int[][] rows:
                WriteArray(json, rows, (writer, row) => WriteArray(writer, row, (w, n) => w.WriteNumberValue(n)));
                break;
            case double[][] rows:
                WriteArray(json, rows, (writer, row) => WriteArray(writer, row, WriteDouble));
                break;
        }
    }

    /// <summary>
    /// X16 pads with leading zeros to the 16 digits ReadDouble insists on: 1.0 becomes
    /// "3FF0000000000000".
    /// </summary>
    private static void WriteDouble(Utf8JsonWriter json, double value) =>
        json.WriteStringValue(BitConverter.DoubleToUInt64Bits(value).ToString("X16", CultureInfo.InvariantCulture));

    /// <summary>
    /// Ticks and kind are stored as they are, with no conversion to UTC, so a local time reads back
    /// with the same clock value in any time zone.
    /// </summary>
    private static void WriteDate(Utf8JsonWriter json, DateTime value)
    {
        json.WriteStartObject();
        json.WriteNumber("ticks", value.Ticks);
        json.WriteString("kind", value.Kind.ToString());
        json.WriteEndObject();
    }

    private static void WriteArray<T>(Utf8JsonWriter json, T[] items, Action<Utf8JsonWriter, T> writeItem)
    {
        json.WriteStartArray();
        foreach (T item in items)
            writeItem(json, item);
        json.WriteEndArray();
    }
}
