namespace Kelvaro.Engine.Core;

/// <summary>Something attached to a scene object: a widget, a renderer or a script.</summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Scene Scene => Owner.Scene;

    public Transform Transform => Owner.Transform;

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to {owner.Name}.");
        owner = target;
        OnAttached();
    }

    /// <summary>Runs once when the component joins its object, before any hook.</summary>
    protected virtual void OnAttached()
    {
    }

    public T? Get<T>() where T : class => Owner.Get<T>();
}
