/*
 * Drives the footer of a full TestGame by tapping tabs found by object name, then checks which
 * panels are active, which tab faces are lit and which saved levels survive a quit.
 * InitFooter.scrollViews, FooterTabs.tabFaces and TabNames are read with the same index, so the
 * three have to keep one order. The tests that tap run a frame first, because the panels are still
 * active until then.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public class FooterTests
{
    /// <summary>
    /// The numbers in the tap lists index this array, and "Tab" or "Panel" is appended to a name to
    /// find its scene object.
    /// </summary>
    private static readonly string[] TabNames =
        ["Upgrades", "Factories", "Materials", "Accessories", "Backgrounds", "Quests", "Settings"];

    private static SceneObject[] Panels(TestGame game) => game.Find<InitFooter>().scrollViews;

    [Fact]
    public void Every_panel_is_shown_while_the_scene_loads_and_hidden_at_the_first_frame()
    {
        var game = new TestGame();
        var panels = Panels(game);
        Assert.Equal(TabNames.Length, panels.Length);
        Assert.All(panels, p => Assert.True(p.ActiveSelf));
        Assert.All(panels, p => Assert.Equal(ScriptState.Created, p.Require<ScrollView>().State));

        game.RunFrames(1);

        Assert.All(panels, p => Assert.False(p.ActiveSelf));
    }

    /// <summary>
    /// For { 6, 3, 3 } the first tap opens panel 6, the second swaps it for panel 3 and the third
    /// closes that, so -1 matches no index and each panel must be inactive.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 0, 0 }, -1)]
    [InlineData(new[] { 1, 6 }, 6)]
    [InlineData(new[] { 6, 3, 3 }, -1)]
    [InlineData(new[] { 2, 5, 4 }, 4)]
    [InlineData(new[] { 6, 6, 6 }, 6)]
    public void A_tab_opens_its_panel_and_closes_the_others_and_closes_its_own_when_tapped_again(int[] taps, int open)
    {
        var game = new TestGame();
        game.RunFrames(1);

        foreach (int tab in taps)
            game.Tap(game.Named(TabNames[tab] + "Tab"));

        var panels = Panels(game);
        for (int i = 0; i < panels.Length; i++)
            Assert.Equal(i == open, panels[i].ActiveSelf);
        Assert.Equal(TabNames.Select(n => n + "Panel"), panels.Select(p => p.Name));
    }

    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 3, 3 }, -1)]
    [InlineData(new[] { 0, 6 }, 6)]
    public void Only_the_tab_of_the_open_panel_is_lit(int[] taps, int lit)
    {
        var game = new TestGame();
        game.RunFrames(1);

        foreach (int tab in taps)
            game.Tap(game.Named(TabNames[tab] + "Tab"));

        var faces = game.Find<FooterTabs>().tabFaces;
        for (int i = 0; i < faces.Length; i++)
            Assert.Equal(i == lit ? Theme.Accent : Color.Clear, faces[i].Color);
    }

    [Fact]
    public void The_further_levels_have_no_tab_and_no_rows_yet_their_saved_levels_are_kept()
    {
        var store = new MemorySaveStore(new MemoryLog());
        // The grid at index 3 is the one without a tab or rows; its values run 0, 3, 6 up to 57,
        // so a cleared or shifted copy would not compare equal.
        int[][] saved = [[12], [1, 0, 0, 1], [.. new int[21]], [.. Enumerable.Range(0, 20).Select(y => y * 3)]];
        store.Save("levels", saved);
        var game = new TestGame(store);
        game.RunFrames(2);

        Assert.Equal(TabNames.Select(n => n + "Tab"), game.Named("Footer").Transform.Children.Select(c => c.Owner.Name));
        Assert.DoesNotContain(game.AllObjects, o => o.Get<LevelButton>() is { x: 3 });

        game.Quit();
        Assert.True(store.TryLoad("levels", out int[][] written));
        Assert.Equal(saved[3], written[3]);
    }
}
