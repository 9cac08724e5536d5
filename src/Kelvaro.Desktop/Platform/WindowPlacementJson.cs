using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// window.json's layout, generated at build time: reflecting over the record at start and at quit cost the
/// window tens of milliseconds of compiling.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
