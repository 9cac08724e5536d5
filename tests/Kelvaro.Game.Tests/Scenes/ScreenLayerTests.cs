/*
 * Checks the stacking and spacing of the main screen's header, side buttons, panels, tap texts and
 * tap particle. Positions are compared as canvas rectangles through Top and Bottom, and stacking
 * through the order UiDrawOrder collects or through the sorting orders of the canvases. The tests
 * first bring the screen to the state in question, by waiting for the side buttons or opening a
 * tab, and allow half a second for the panel to move before they measure.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Tests.Panels;
using static Kelvaro.Game.Tests.Services.Ads.AdTestSupport;

namespace Kelvaro.Game.Tests.Scenes;

/// <summary>What lies over what on the main screen, and what keeps clear of what, on the real scene.</summary>
public class ScreenLayerTests
{
    /// <summary>
    /// Canvas Y grows upward, so the lower edge is the minimum and the upper edge the maximum.
    /// </summary>
    private static float Bottom(SceneObject item) => CanvasRect.Of(item.Require<UiRect>()).Min.Y;

    private static float Top(SceneObject item) => CanvasRect.Of(item.Require<UiRect>()).Max.Y;

    /// <summary>
    /// A higher index is drawn later and so lies on top. The result is the owner's first graphic,
    /// or -1 if it has none in the list, so a comparison means something only when both owners
    /// draw.
    /// </summary>
    private static int DrawIndex(IReadOnlyList<UiDrawItem> order, SceneObject owner) => order.ToList().FindIndex(item => item.Graphic.Owner == owner);

    [Theory]
    [InlineData(null)]
    [InlineData("Upgrades")]
    [InlineData("Quests")]
    public void The_texts_of_taps_are_drawn_over_the_header_and_the_side_buttons_and_stay_under_the_header(string? tab)
    {
        var game = new TestGame();
        game.SideButtonsIn();
        if (tab is not null)
        {
            game.Tap(game.Named(tab + "Tab"));
            game.Advance(0.5);
        }
        var header = game.Named("Header");
        var texts = new List<SceneObject>();
        // Texts still alive are measured again after each further tap, so the limit is checked
        // while they float as well as where they appear.
        for (int i = 0; i < 24; i++)
        {
            game.Tap(game.Named("Clicker"));
            var shown = game.AllObjects.Where(o => o.Get<PointPerClickText>() is not null).Select(o => o.Require<PointPerClickText>().text.Owner).ToList();
            // Except keeps each text in the list once, so the last entry is one that first
            // appeared latest and is the least likely to have expired before the draw order is
            // collected.
            texts.AddRange(shown.Except(texts));
            Assert.All(shown, text => Assert.True(Top(text) <= Bottom(header), $"{Top(text)} reaches into the header"));
        }

        var order = new UiDrawOrder().Collect(game.Scene);
        int text = DrawIndex(order, texts[^1]);
        Assert.True(text > DrawIndex(order, header), "under the header");
        for (int id = 0; id < 3; id++)
            Assert.True(text > DrawIndex(order, game.SideButton(id).Owner), $"under side button {id}");
        if (tab is not null)
            Assert.True(text < DrawIndex(order, game.Named(tab + "Panel")), "over the open panel");
    }

    [Theory]
    [MemberData(nameof(PoopLiftTests.Tabs), MemberType = typeof(PoopLiftTests))]
    public void With_a_panel_open_all_three_side_buttons_show_whole_between_the_header_and_the_panel_and_take_presses(string tab)
    {
        var game = new TestGame();
        game.AdsReady();
        game.SideButtonsIn();
        // ToArray measures now, before the panel opens; a lazy sequence would be measured only at
        // the final comparison and would always match.
        var sizes = Enumerable.Range(0, 3).Select(id => CanvasRect.Of(game.SideButton(id).Rect).Size).ToArray();

        game.Tap(game.Named(tab + "Tab"));
        game.Advance(0.5);

        float panelTop = Top(game.Named(tab + "Panel"));
        float headerBottom = Bottom(game.Named("Header"));
        for (int id = 0; id < 3; id++)
        {
            var button = game.SideButton(id).Owner;
            // Both edges are checked against the same gap, with a unit to spare at each end, so a
            // button can neither touch nor straddle the panel or the header.
            Assert.InRange(Bottom(button), panelTop + 1, headerBottom - 1);
            Assert.InRange(Top(button), panelTop + 1, headerBottom - 1);
            Assert.All(button.Require<UiRect>().CanvasCorners(), c => Assert.InRange(c.X, 0, Canvas.ReferenceSize.X));
        }
        // Being visible is not enough: the press must get through to the button and show an advert
        // while the panel is open.
        game.Tap(game.SideButton(2));
        Assert.Single(game.Ads.Shows);

        game.Tap(game.Named(tab + "Tab"));
        game.Advance(0.5);
        // Closing the panel must give the buttons back the exact sizes they had before it opened.
        Assert.Equal(sizes, Enumerable.Range(0, 3).Select(id => CanvasRect.Of(game.SideButton(id).Rect).Size));
    }

    [Fact]
    public void The_header_hides_what_falls_behind_it()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var header = game.Named("Header").Require<Image>();
        var fallingLayer = game.Named("UIFallingPoops").Transform.Parent!.Owner.Require<Canvas>();

        // The header covers the falling layer only if it is fully opaque and its canvas has no
        // world sorting order, while the falling layer's canvas has one and is sorted with the
        // world.
        Assert.Equal(1, header.Color.A);
        Assert.NotNull(fallingLayer.WorldSortingOrder);
        Assert.Null(header.Owner.Transform.Parent!.Owner.Require<Canvas>().WorldSortingOrder);
    }

    [Fact]
    public void The_tap_particle_shows_over_every_canvas_and_a_press_on_an_open_panel_makes_one()
    {
        var panel = new PanelGame(PanelGame.Upgrades);
        var game = panel.Game;
        var overlay = game.Find<ParticleOverlay>();
        var emitter = game.Named("TapParticle").Require<ParticleEmitter>();
        var overlayCanvas = overlay.Owner.Transform.Parent!.Owner.Require<Canvas>();
        var canvases = game.AllObjects.Select(o => o.Get<Canvas>()).OfType<Canvas>().Where(c => c != overlayCanvas);

        // A canvas with a world sorting order lies below the overlay whatever its number; the
        // others need a lower sorting order.
        Assert.All(canvases, c => Assert.True(c.WorldSortingOrder is not null || c.SortingOrder < overlayCanvas.SortingOrder, c.Owner.Name));
        Assert.False(emitter.DrawnInWorld);
        // The overlay lies on top of everything, so as a pointer target it would swallow the
        // presses meant for what is below.
        Assert.False(overlay.IsPointerTarget);

        // The particle of the press on the tab has gone.
        game.Advance(0.5);
        var text = panel.Upgrade(0, 0).levelText[0].Owner;
        panel.Panel.ScrollIntoView(text.Require<UiRect>());
        // Taken after scrolling and before the tap, so it is the very point the press lands on.
        var pressed = game.ScreenPointOf(text);
        game.Tap(text);

        var particle = Assert.Single(overlay.Particles);
        // Projecting the particle back through the overlay's camera lets it be compared with the
        // press in screen pixels.
        var shown = overlay.Camera.WorldToScreen(particle.Position, game.Scene.Input.ScreenSize);
        Assert.True(System.Numerics.Vector2.Distance(pressed, shown) < 2, $"shown at {shown}, pressed at {pressed}");
    }
}
