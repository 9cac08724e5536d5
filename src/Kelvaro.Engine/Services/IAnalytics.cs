namespace Kelvaro.Engine.Services;

/// <summary>Custom events by name, without parameters.</summary>
public interface IAnalytics
{
    void CustomEvent(string name);
}
