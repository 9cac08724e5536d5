namespace Kelvaro.Engine.Services;

/// <summary>Facts about the device the game runs on, and what it can open.</summary>
public interface IDevice
{
    /// <summary>True when the system language is Japanese.</summary>
    bool IsJapanese { get; }

    /// <summary>A short platform name, such as "Linux".</summary>
    string Platform { get; }

    void OpenUrl(string url);
}
