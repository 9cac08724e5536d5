using System.Text.Json.Serialization;

namespace Kelvaro.Desktop.Platform;

/// <summary>An analytics line's layout, generated at build time rather than reflected over at the first event.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
