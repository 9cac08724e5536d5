using System.Diagnostics;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>The desktop as a device: its language from the locale, links opened with the desktop's URL opener.</summary>
internal sealed class DesktopDevice(bool isJapanese, ILog log) : IDevice
{
    public bool IsJapanese { get; } = isJapanese;

    public string Platform => "Linux";

    public void OpenUrl(string url)
    {
        // The address goes as one argument, never through a shell.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Write($"Could not open {url}: {e.Message}");
        }
    }
}
