/*
 * Builds a small modal window with a title, a message and two buttons, and returns its root
 * switched off for the caller to show. The texts are created empty and handed to a ReviewWindow
 * component, while a ReviewButton component handles the press on the review button. Either button
 * hides the window again.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Scenes;

/// <summary>The review request: a dimmed screen with a small window, a button to the store page and one to close it.</summary>
public static class ReviewWindowBuilder
{
    /// <summary>Builds the window hidden, under <paramref name="canvas"/>.</summary>
    public static SceneObject Build(Scene scene, Canvas canvas)
    {
        var (root, panel) = Widgets.DimmedWindow(scene, "ReviewWindow", canvas.Transform, new Vector2(860, 620));
        var title = Widgets.Rect(scene, "Title", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -40), new Vector2(-80, 80));
        var message = Widgets.Rect(scene, "Message", panel.Transform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(0, 40), new Vector2(-80, 200));

        // The buttons are 340 wide with centres 200 to either side of the middle, so they lie 60
        // apart and, in a panel 860 wide, 60 from its edges.
        var (review, reviewCaption) = Widgets.Button(ButtonRect(scene, "Review", panel.Transform, 1), "", Theme.Accent);
        var (later, laterCaption) = Widgets.Button(ButtonRect(scene, "Later", panel.Transform, -1), "", Theme.Disabled);

        var window = root.Owner.Add<ReviewWindow>();
        window.title = Widgets.Label(title, "", Theme.TitleSize, Theme.Ink);
        window.message = Widgets.Label(message, "", Theme.BodySize, Theme.Ink);
        window.reviewCaption = reviewCaption;
        window.laterCaption = laterCaption;

        var store = review.Owner.Add<ReviewButton>();
        // Two handlers share this button: one press runs the store action and also closes the
        // window.
        review.OnClick.Bind(store.OnClick);
        review.OnClick.Bind(() => root.Owner.SetActive(false));
        later.OnClick.Bind(() => root.Owner.SetActive(false));

        // Hides the root and not just the panel, so the dimming goes with it.
        root.Owner.SetActive(false);
        return root.Owner;
    }

    // side 1 the right half of the window's foot, -1 the left.
    private static UiRect ButtonRect(Scene scene, string name, Transform panel, int side) =>
        Widgets.Rect(scene, name, panel, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0),
            new Vector2(side * 200, 50), new Vector2(340, 120));
}
