using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class EnabledFlagTests
{
    [Fact]
    public void A_disabled_script_waits_for_its_first_frame_and_skips_frames_until_enabled()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var item = h.Scene.Create("Item");
        var script = HookRecorder.AddTo(item, "item", log);
        script.Enabled = false;

        h.Step(2);
        Assert.Equal(["item:create", "item:shown"], log);

        script.Enabled = true;
        h.Step();
        script.Enabled = false;
        h.Step();

        Assert.Equal(["item:create", "item:shown", "item:first", "item:frame"], log);
    }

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
