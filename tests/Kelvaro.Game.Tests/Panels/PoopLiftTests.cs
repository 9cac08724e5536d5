/*
 * Checks that opening a bottom panel lifts and shrinks the tap area, so that it stays fully
 * visible and tappable, and that closing the panel undoes this. Both tests drive a real TestGame
 * through taps on the tab buttons, then let half a second pass for the movement to finish before
 * measuring. CanvasCorners brings the collider into the same canvas coordinates as the UI
 * rectangles, so the two can be compared.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Scenes;

namespace Kelvaro.Game.Tests.Panels;

public class PoopLiftTests
{
    public static TheoryData<string> Tabs => ["Upgrades", "Factories", "Materials", "Accessories", "Backgrounds", "Quests", "Settings"];

    [Theory]
    [MemberData(nameof(Tabs))]
    public void With_a_panel_open_the_whole_tap_area_shows_between_the_header_and_the_panel_and_its_foot_takes_taps(string tab)
    {
        var game = new TestGame();
        game.RunFrames(1);

        game.Tap(game.Named(tab + "Tab"));
        game.Advance(0.5);

        var collider = game.Named("Clicker").Require<BoxCollider2D>();
        var area = CanvasCorners(game, collider);
        float panelTop = game.Named(tab + "Panel").Require<UiRect>().CanvasCorners().Max(c => c.Y);
        float headerBottom = game.Named("Header").Require<UiRect>().CanvasCorners().Min(c => c.Y);
        // Y grows upwards here, so the panel's highest corner and the header's lowest one bound
        // the free strip; the margin of 1 rules out mere touching.
        Assert.All(area, c => Assert.InRange(c.Y, panelTop + 1, headerBottom - 1));
        Assert.All(area, c => Assert.InRange(c.X, 0, Canvas.ReferenceSize.X));

        // Just inside the area's lowest edge, the part an open panel used to cover.
        var foot = area.OrderBy(c => c.Y).Take(2).Aggregate((a, b) => (a + b) / 2) + new Vector2(0, 8);
        game.Tap(foot);
        Assert.Equal(1, IdleManager.Instance.totalPoint);
    }

    [Fact]
    public void Closing_the_panel_puts_the_poop_and_what_goes_with_it_back_where_they_were()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var moved = new[] { game.Named("Clicker").Transform, game.Named("CursorRings").Transform, game.Named("FeverGauge").Transform, game.Named("PointTexts").Transform };
        var rest = moved.Select(t => (t.Position, t.LocalScale)).ToArray();

        game.Tap(game.Named("QuestsTab"));
        game.Advance(0.5);
        // Compares by index with the saved rest values, so the order of the array matters; entry 0
        // must stay the Clicker for the scale check below.
        Assert.All(moved, (t, i) => Assert.True(t.Position.Y > rest[i].Position.Y + 1, t.Owner.Name));
        Assert.True(game.Named("Clicker").Transform.LocalScale.X < rest[0].LocalScale.X);

        game.Tap(game.Named("QuestsTab"));
        game.Advance(0.5);
        Assert.Equal(rest, moved.Select(t => (t.Position, t.LocalScale)));
    }

    /// <summary>
    /// Takes the collider's local corners through its world matrix, then the camera's screen
    /// position, then canvas units. Skipping a step would leave the corners in another space than
    /// the panel and header.
    /// </summary>
    private static Vector2[] CanvasCorners(TestGame game, BoxCollider2D collider)
    {
        var camera = game.AllObjects.Select(o => o.Get<Camera>()).First(c => c is not null)!;
        var half = collider.Size / 2;
        var screen = game.Scene.Input.ScreenSize;
        return [.. new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y) }
            .Select(c => Vector3.Transform(new Vector3(c + collider.Offset, 0), collider.Transform.WorldMatrix))
            .Select(w => Canvas.ScreenToCanvas(camera.WorldToScreen(w, screen), screen))];
    }
}
