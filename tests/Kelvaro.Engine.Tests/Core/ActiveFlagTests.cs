/*
 * Checks how an object's active flag combines with those of its ancestors, and which hooks a
 * change runs. Each test records hooks in a list, gets the creation hooks over with by a step or a
 * load, and clears the list. It then changes flags or parents and compares the entries in order.
 */
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class ActiveFlagTests
{
    [Fact]
    public void Hiding_an_object_hides_its_subtree_and_each_script_hears_it_once()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var panel = h.Scene.Create("Panel");
        var row = h.Scene.Create("Row", panel.Transform);
        var closed = h.Scene.Create("Closed", panel.Transform);
        HookRecorder.AddTo(panel, "panel", log);
        HookRecorder.AddTo(row, "row", log);
        HookRecorder.AddTo(closed, "closed", log);
        h.Step();
        closed.SetActive(false);
        log.Clear();

        panel.SetActive(false);
        Assert.False(row.ActiveInHierarchy);
        Assert.True(row.ActiveSelf);
        h.Step();
        panel.SetActive(true);
        h.Step();

        // Closed has no entry: its own flag was already off, so neither change of the panel alters
        // its state. The step between hiding and showing adds no frame entry either.
        Assert.Equal(["panel:hidden", "row:hidden", "panel:shown", "row:shown", "panel:frame", "row:frame"], log);
        Assert.False(closed.ActiveInHierarchy);
    }

    [Fact]
    public void Moving_a_live_object_under_a_hidden_parent_hides_it_and_moving_it_back_shows_it()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var hidden = h.Scene.Create("Hidden");
        hidden.SetActive(false);
        var item = h.Scene.Create("Item");
        HookRecorder.AddTo(item, "item", log);
        h.Step();
        log.Clear();

        item.Transform.SetParent(hidden.Transform);
        h.Step();
        item.Transform.SetParent(null);

        // The hooks run inside SetParent, since no step follows the second move. The step under
        // the hidden parent adds no frame entry.
        Assert.Equal(["item:hidden", "item:shown"], log);
    }

    [Fact]
    public void Setting_the_flag_it_already_has_runs_no_hook()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var item = h.Scene.Create("Item");
        HookRecorder.AddTo(item, "item", log);
        h.Scene.Load();
        log.Clear();

        item.SetActive(true);
        item.SetActive(false);
        item.SetActive(false);

        Assert.Equal(["item:hidden"], log);
    }
}
