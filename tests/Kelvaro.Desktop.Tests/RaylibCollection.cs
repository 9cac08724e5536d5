namespace Kelvaro.Desktop.Tests;

/// <summary>raylib keeps one window and one sound device per process: tests that open them take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibCollection
{
    public const string Name = "raylib";
}
