namespace Kelvaro.Engine.Core;

/// <summary>
/// An object template set in the scene: it builds a fresh copy of the same object each time it is used.
/// The builder places the copy as the template would be placed at the scene root.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void Build(SceneObject target) => build(target);
}
