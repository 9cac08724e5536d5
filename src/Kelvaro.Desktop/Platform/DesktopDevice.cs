using System.Diagnostics;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>The desktop as a device: its language from the locale, links opened with the desktop's URL opener.</summary>
internal sealed class DesktopDevice(bool isJapanese, ILog log) : IDevice
{
    private readonly DesktopPlatform platform = DesktopPlatforms.Current;

    public bool IsJapanese { get; } = isJapanese;

    public string Platform => platform switch
    {
        DesktopPlatform.Windows => "Windows",
        DesktopPlatform.MacOS => "macOS",
        _ => "Linux",
    };

    public void OpenUrl(string url)
    {
        // Only web addresses, and as one argument, never through a shell: on Windows the shell opens the address,
        // so anything else could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            log.Write($"Could not open {url}: not a web address.");
            return;
        }
        var start = platform switch
        {
            DesktopPlatform.Windows => new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true },
            DesktopPlatform.MacOS => new ProcessStartInfo("open") { UseShellExecute = false },
            _ => new ProcessStartInfo("xdg-open") { UseShellExecute = false },
        };
        if (!start.UseShellExecute)
            start.ArgumentList.Add(address.AbsoluteUri);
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
