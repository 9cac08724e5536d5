using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Tests;

/// <summary>Finds the objects of the main screen the way a designer names them.</summary>
internal static class ScreenLookup
{
    public static SceneObject Named(this TestGame game, string name) =>
        game.Scene.Roots.SelectMany(r => r.SelfAndDescendants()).First(o => o.Name == name);

    public static T Find<T>(this TestGame game) where T : class =>
        game.Scene.Roots.Select(r => r.Find<T>()).First(found => found is not null)!;
}
