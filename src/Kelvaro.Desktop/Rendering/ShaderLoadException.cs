namespace Kelvaro.Desktop.Rendering;

/// <summary>A shader file that is missing, unreadable or does not compile: the game cannot draw without it.</summary>
internal sealed class ShaderLoadException(string message) : Exception(message);
