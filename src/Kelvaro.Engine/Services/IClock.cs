namespace Kelvaro.Engine.Services;

/// <summary>The device's local date-time. Games read it through the scene, never from the system.</summary>
public interface IClock
{
    DateTime Now { get; }
}
