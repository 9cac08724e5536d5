namespace Kelvaro.Engine.Services;

/// <summary>Custom events by name, without parameters.</summary>
public interface IAnalytics
{
    void CustomEvent(string name);
}

public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = [];

    public void CustomEvent(string name) => Events.Add(name);
}
