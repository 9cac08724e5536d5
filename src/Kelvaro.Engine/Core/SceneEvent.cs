namespace Kelvaro.Engine.Core;

/// <summary>A list of handlers bound by the scene and run, in the order bound, by one call.</summary>
public sealed class SceneEvent
{
    private readonly List<Action> handlers = [];

    public int Count => handlers.Count;

    public void Bind(Action handler) => handlers.Add(handler);

    public void Invoke()
    {
        foreach (var handler in handlers.ToArray())
            handler();
    }
}
