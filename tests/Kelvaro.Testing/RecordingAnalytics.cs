using Kelvaro.Engine.Services;

namespace Kelvaro.Testing;

/// <summary>Analytics that keep the names of the events sent, in order.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = [];

    public void CustomEvent(string name) => Events.Add(name);
}
