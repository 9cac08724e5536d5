using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>The hint of how long the income takes to pay for a level, on a canvas above every other.</summary>
internal static class AffordHintBuilder
{
    private const int SortingOrder = 30;

    public static void Build(Scene scene)
    {
        var canvasObject = scene.Create("HintCanvas");
        canvasObject.Add<Canvas>().SortingOrder = SortingOrder;
        var hint = Widgets.Rect(scene, "AffordHint", canvasObject.Transform, Vector2.Zero, Vector2.Zero, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(440, 96));
        // The hint must not take the pointer from the button it describes.
        Widgets.Image(hint, Theme.Header.WithAlpha(0.95f), cornerRadius: 30).IsPointerTarget = false;
        var text = Widgets.Label(Widgets.Fill(scene, "Text", hint.Transform, 12), "", Theme.BodySize, Theme.InkOnDark);
        text.IsPointerTarget = false;
        hint.Owner.SetActive(false);

        var script = canvasObject.Add<AffordHint>();
        (script.hint, script.hintText) = (hint, text);
        script.rows = [.. scene.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.Get<LevelButton>()).OfType<LevelButton>()];
    }
}
