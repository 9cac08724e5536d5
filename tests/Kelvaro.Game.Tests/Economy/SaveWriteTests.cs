using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Tests.Shop;

namespace Kelvaro.Game.Tests.Economy;

/// <summary>Writes that cannot hurt: a purchase is whole on disk, and a disk that refuses costs one attempt per save and says so on screen.</summary>
public sealed class SaveWriteTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog storeLog = new();
    private readonly ManualClock clock = new(TestGame.DefaultStart);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_purchase_and_its_diamonds_are_on_disk_in_the_same_write_before_any_other_save()
    {
        var start = Store(folder.Root);
        start.Save("diamondCount", 30);
        start.Flush();
        var shop = new ShopGame(Store(folder.Root));
        var item = ShopGame.Item(0, 1);

        shop.Buy(item);

        // Killed here: no suspend, no quit, no autosave; only what the frames flushed is on disk.
        var disk = Store(folder.Root);
        Assert.True(disk.TryLoad("SHOP_" + item.IDString, out int state));
        Assert.Equal(2, state);
        Assert.True(disk.TryLoad("diamondCount", out int diamonds));
        Assert.Equal(10, diamonds);
    }

    [Theory]
    [InlineData(false, "Progress is not being saved: the data folder cannot be found or made")]
    [InlineData(true, "進行状況が保存されていません: データフォルダが見つからないか作れません")]
    public void A_failing_save_is_tried_once_per_autosave_logged_once_and_shown_until_a_save_succeeds(bool japanese, string line)
    {
        // A data folder under a plain file cannot be made, even by root, until the file goes.
        File.WriteAllText(folder["blocker"], "");
        string data = Path.Combine(folder["blocker"], "data");
        var game = new TestGame(Store(data), japanese, clock: clock);
        var banner = game.Named("SaveFailure");
        game.RunFrames(1);
        IdleManager.Instance.AddPoint(5);
        Assert.False(banner.ActiveSelf);

        game.Advance(185);

        Assert.Single(storeLog.Lines, l => l.StartsWith("Could not write the save file", StringComparison.Ordinal));
        Assert.True(banner.ActiveSelf);
        Assert.Equal(line, banner.Find<Label>()!.Text);

        File.Delete(folder["blocker"]);
        game.Advance(50);
        Assert.False(File.Exists(Path.Combine(data, "save.json")));
        Assert.True(banner.ActiveSelf);

        game.Advance(10);
        Assert.True(File.Exists(Path.Combine(data, "save.json")));
        Assert.False(banner.ActiveSelf);
        Assert.True(Store(data).TryLoad("totalPoint", out double points));
        Assert.Equal(5, points);
    }

    private JsonFileSaveStore Store(string data) => new(data, clock, storeLog);
}
