using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>The local date-time of the machine the game runs on: the one clock that reads the system.</summary>
internal sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
