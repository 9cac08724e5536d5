namespace Kelvaro.Engine.Saving;

/// <summary>What a start found on disk: the values, and the file they came from byte for byte (empty when none).</summary>
internal sealed record LoadedSave(Dictionary<string, object> Values, string? Path, byte[] Bytes)
{
    public static LoadedSave Empty => new([], null, []);
}
