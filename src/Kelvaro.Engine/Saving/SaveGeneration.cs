namespace Kelvaro.Engine.Saving;

/// <summary>One backup of the save: its file, its place in the order of saves, and when it was made.</summary>
internal sealed record SaveGeneration(string Path, long Number, DateTime Time);
