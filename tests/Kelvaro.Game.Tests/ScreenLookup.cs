using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Tests;

/// <summary>Finds the objects of the main screen the way a designer names them.</summary>
internal static class ScreenLookup
{
    public static SceneObject Named(this HeadlessHost game, string name) =>
        game.Scene.Roots.SelectMany(r => r.SelfAndDescendants()).First(o => o.Name == name);

    public static T Find<T>(this HeadlessHost game) where T : class =>
        game.Scene.Roots.Select(r => r.Find<T>()).First(found => found is not null)!;

    /// <summary>Scrolls <paramref name="view"/> up or down so that the middle of <paramref name="rect"/> is the middle of its viewport.</summary>
    public static void ScrollIntoView(this ScrollView view, UiRect rect)
    {
        var viewport = view.Viewport.CanvasCorners();
        var own = rect.CanvasCorners();
        view.ScrollBy(new Vector2(0, (viewport[0].Y + viewport[1].Y - own[0].Y - own[1].Y) / 2));
    }
}
