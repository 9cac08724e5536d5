/*
 * Checks that switching a script off does not cut it off from hooks about its object: hiding is
 * recorded, and so is destruction once the next step ends.
 */
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class EnabledFlagTests
{
    [Fact]
    public void A_disabled_script_still_hears_hiding_and_destruction()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var item = h.Scene.Create("Item");
        var script = HookRecorder.AddTo(item, "item", log);
        h.Step();
        script.Enabled = false;
        log.Clear();

        item.SetActive(false);
        h.Scene.Destroy(item);
        h.Step();

        Assert.Equal(["item:hidden", "item:destroyed"], log);
    }
}
