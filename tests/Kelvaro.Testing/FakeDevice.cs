using Kelvaro.Engine.Services;

namespace Kelvaro.Testing;

/// <summary>A device for tests: its language is set by hand and the addresses it was asked to open are kept.</summary>
public sealed class FakeDevice(bool isJapanese = true, string platform = "Test") : IDevice
{
    public bool IsJapanese { get; set; } = isJapanese;
    public string Platform { get; } = platform;
    public List<string> OpenedUrls { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
