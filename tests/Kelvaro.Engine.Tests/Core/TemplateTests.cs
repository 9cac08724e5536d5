/*
 * Pins what Scene.Instantiate makes from a Template, whose callback builds each copy. The tests
 * check where a copy lands under its parent, that copies share no scripts, and when their hooks
 * run, which depends on whether the parent is shown. HookRecorder logs serve as evidence for the
 * hooks.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Core;

public class TemplateTests
{
    [Theory]
    [InlineData(false, 11, 22)]
    [InlineData(true, 1, 2)]
    public void A_copy_keeps_the_templates_local_placement_under_its_parent_or_its_world_position(bool keepWorld, float x, float y)
    {
        var h = new SceneHarness();
        var parent = h.Scene.Create("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 20, 0);
        var template = new Template("Copy", item => item.Transform.LocalPosition = new Vector3(1, 2, 0));

        var copy = h.Scene.Instantiate(template, parent.Transform, keepWorld);

        // The parent stands at (10, 20) and the template places its object at (1, 2). Kept as a
        // local position that gives (11, 22); kept as a world position it stays (1, 2).
        Assert.Equal(new Vector3(x, y, 0), copy.Transform.Position);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.DoesNotContain(copy, h.Scene.Roots);
    }

    [Fact]
    public void A_ui_copy_keeps_its_anchored_position_in_its_new_parent()
    {
        var h = new SceneHarness();
        var canvas = h.AddCanvas();
        var list = h.AddRect("List", canvas, new Vector2(100, 200), new Vector2(300, 300));
        var template = new Template("Cell", item => item.Add<UiRect>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(5, 7), new Vector2(50, 50)));

        var copy = h.Scene.Instantiate(template, list.Transform);

        Assert.Equal(new Vector2(5, 7), copy.Require<UiRect>().AnchoredPosition);
        // The list's corner is at (100, 200) on the canvas, so the cell's offset of (5, 7) puts it
        // at (105, 207).
        Assert.Equal(new Vector3(105, 207, 0), copy.Transform.Position);
    }

    [Fact]
    public void Every_copy_is_a_fresh_object_with_its_own_scripts()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var template = new Template("Copy", item => HookRecorder.AddTo(item, "copy", log));
        h.Step();

        var first = h.Scene.Instantiate(template, null);
        var second = h.Scene.Instantiate(template, null);

        Assert.NotSame(first.Get<HookRecorder>(), second.Get<HookRecorder>());
        // No step follows the two calls, so each copy's hooks ran inside its own Instantiate.
        Assert.Equal(["copy:create", "copy:shown", "copy:create", "copy:shown"], log);
    }

    [Fact]
    public void A_copy_placed_under_a_hidden_parent_is_created_when_the_parent_is_shown()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var hidden = h.Scene.Create("Hidden");
        hidden.SetActive(false);
        var template = new Template("Copy", item => HookRecorder.AddTo(item, "copy", log));
        h.Step();

        h.Scene.Instantiate(template, hidden.Transform);
        h.Step();
        Assert.Empty(log);

        hidden.SetActive(true);
        h.Step();
        // Waiting loses no hook: the whole sequence from create to frame has run by the end of the
        // first step after showing.
        Assert.Equal(["copy:create", "copy:shown", "copy:first", "copy:frame"], log);
    }
}
