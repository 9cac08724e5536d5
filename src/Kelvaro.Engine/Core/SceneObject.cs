namespace Kelvaro.Engine.Core;

/// <summary>An object of the scene: a transform, components, and an active flag that hides its whole subtree.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; internal set; }

    /// <summary>Shows or hides this object and everything below it; newly visible scripts get their hooks.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        bool wasLive = ActiveInHierarchy;
        ActiveSelf = active;
        if (!wasLive && ActiveInHierarchy)
            Scene.OnBecameLive(this);
        else if (wasLive && !ActiveInHierarchy)
            Scene.OnBecameHidden(this);
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        if (component is Script script)
            Scene.Register(script);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The first component of type T on this object or below it, in child order.</summary>
    public T? Find<T>() where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            if (child.Owner.Find<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every object of this subtree, this one first, depth first in child order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var below in child.Owner.SelfAndDescendants())
                yield return below;
        }
    }

    public override string ToString() => Name;
}
