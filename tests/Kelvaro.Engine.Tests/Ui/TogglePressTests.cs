/*
 * Checks how toggles change and whom they tell, alone and in a group. AddToggle puts a toggle on a
 * panel of 100 by 100, the tests tap it or set its value, and bound handlers record the reported
 * changes.
 */
using System.Numerics;
using Kelvaro.Engine.Tests.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class TogglePressTests
{
    [Fact]
    public void A_tap_flips_the_toggle_and_reports_each_new_value()
    {
        var h = new SceneHarness();
        var toggle = AddToggle(h, h.AddCanvas(), Vector2.Zero);
        var values = new List<bool>();
        toggle.OnValueChanged.Bind(values.Add);

        h.Tap(new Vector2(50, 50));
        h.Tap(new Vector2(50, 50));

        Assert.Equal([true, false], values);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void Setting_the_same_value_or_setting_without_notice_runs_no_handler()
    {
        var h = new SceneHarness();
        var toggle = AddToggle(h, h.AddCanvas(), Vector2.Zero);
        int calls = 0;
        toggle.OnValueChanged.Bind(() => calls++);

        // Three ways to stay silent: the toggle starts off, so the first line changes nothing; the
        // second changes it without notice; the third then finds it already on.
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;

        Assert.True(toggle.IsOn);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Toggle 0 starts on. Tapping another switches 0 off and reports both changes. Tapping 0
    /// itself does nothing unless the group allows switching off, in which case none is left on.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "010", "0:False,1:True")]
    [InlineData(false, 2, "001", "0:False,2:True")]
    [InlineData(false, 0, "100", "")]
    [InlineData(true, 0, "000", "0:False")]
    public void In_a_group_one_toggle_at_most_is_on(bool allowSwitchOff, int tapped, string expectedOn, string expectedChanges)
    {
        var h = new SceneHarness();
        var canvas = h.AddCanvas();
        var group = canvas.Owner.Add<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new[] { 0, 1, 2 }.Select(i => AddToggle(h, canvas, new Vector2(200 * i, 0))).ToArray();
        foreach (var toggle in toggles)
            toggle.Group = group;
        // Done before the handlers are bound, so this change does not appear among the recorded
        // ones.
        toggles[0].IsOn = true;
        var changes = new List<string>();
        for (int i = 0; i < toggles.Length; i++)
        {
            // A for loop has one variable for all its rounds, so handlers capturing i itself would
            // all report 3.
            int index = i;
            toggles[i].OnValueChanged.Bind(v => changes.Add($"{index}:{v}"));
        }

        h.Tap(new Vector2(200 * tapped + 50, 50));

        Assert.Equal(expectedOn, string.Concat(toggles.Select(t => t.IsOn ? '1' : '0')));
        // Sorted, so the test does not fix which toggle reports first, the one going off or the
        // one coming on.
        Assert.Equal(expectedChanges, string.Join(",", changes.Order()));
    }

    private static Toggle AddToggle(SceneHarness h, Engine.Core.Component parent, Vector2 min) =>
        h.AddPanel("Toggle", parent, min, new Vector2(100, 100)).Owner.Add<Toggle>();
}
