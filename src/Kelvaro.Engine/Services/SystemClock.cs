namespace Kelvaro.Engine.Services;

/// <summary>The local date-time of the machine the game runs on.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
