/*
 * Keeps both kinds of handler in one list and runs them in the order bound, passing each the
 * argument.
 */
namespace Kelvaro.Engine.Core;

/// <summary>A scene event whose handlers take one argument.</summary>
public sealed class SceneEvent<T>
{
    private readonly List<Action<T>> handlers = [];

    public int Count => handlers.Count;

    public void Bind(Action<T> handler) => handlers.Add(handler);

    public void Bind(Action handler) => handlers.Add(_ => handler());

    public void Invoke(T argument)
    {
        // Looping over a copy lets a handler call Bind meanwhile; what it adds first runs on the
        // next Invoke.
        foreach (var handler in handlers.ToArray())
            handler(argument);
    }
}
