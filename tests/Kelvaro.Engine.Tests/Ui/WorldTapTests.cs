/*
 * Checks that pointer presses reach box colliders in the world, through the camera and behind the
 * UI. Tests place a camera and boxes, press a canvas point and read the names that the boxes'
 * Tapped handlers add to a list. In the first theory a Setup value disables the near box, covers
 * it or moves the press before the pointer goes down.
 */
using System.Numerics;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Tests.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class WorldTapTests
{
    public enum Setup
    {
        Plain,
        NearDisabled,
        NearHidden,
        PanelOver,
        LabelOver,
        Miss,
    }

    // With the default camera a world unit is 100 canvas units; the camera looks at (2, 1).
    private static readonly Vector2 OverBoxes = new(540 + 100, 960 + 100);

    [Theory]
    [InlineData(Setup.Plain, "Near")]
    [InlineData(Setup.NearDisabled, "Far")]
    [InlineData(Setup.NearHidden, "Far")]
    [InlineData(Setup.PanelOver, "")]
    [InlineData(Setup.LabelOver, "Near")]
    [InlineData(Setup.Miss, "")]
    public void A_press_reaches_the_collider_nearest_the_camera_unless_the_ui_takes_it(Setup setup, string expected)
    {
        var h = new SceneHarness();
        // The camera sits at z 10, so "Near" at z 1 is closer to it than "Far" at z -1.
        h.Scene.Create("Camera").Add<Camera>().Transform.LocalPosition = new Vector3(2, 1, 10);
        var taps = new List<string>();
        AddBox(h, "Far", new Vector3(3, 2, -1), taps);
        // Added after "Far" and set off by 0.3 on both axes, yet still under the press. Both boxes
        // contain the point, so depth has to decide.
        var near = AddBox(h, "Near", new Vector3(3.3f, 2.3f, 1), taps);
        var canvas = h.AddCanvas();
        var point = OverBoxes;
        switch (setup)
        {
            case Setup.NearDisabled:
                near.Enabled = false;
                break;
            case Setup.NearHidden:
                near.Owner.SetActive(false);
                break;
            case Setup.PanelOver:
                // A panel centred on the press takes it from the world; the label in the next case
                // has the same place and size but lets it through.
                h.AddPanel("Panel", canvas, OverBoxes - new Vector2(10, 10), new Vector2(20, 20));
                break;
            case Setup.LabelOver:
                h.AddRect("Label", canvas, OverBoxes - new Vector2(10, 10), new Vector2(20, 20)).Owner.Add<Label>();
                break;
            case Setup.Miss:
                point = new Vector2(540, 960);
                break;
        }

        h.Press(point);

        // Checked before the release as well as after it: a collider is tapped when the pointer
        // goes down, and the release adds nothing.
        Assert.Equal(expected, string.Join(",", taps));
        h.Release(point);
        Assert.Equal(expected, string.Join(",", taps));
    }

    [Theory]
    [InlineData(20, 0, true)]
    [InlineData(40, 0, false)]
    [InlineData(0, 90, true)]
    [InlineData(0, -110, false)]
    public void A_box_turned_and_scaled_with_its_object_is_hit_where_it_is_drawn(float dx, float dy, bool hit)
    {
        var h = new SceneHarness();
        h.Scene.Create("Camera").Add<Camera>();
        var taps = new List<string>();
        var box = AddBox(h, "Box", Vector3.Zero, taps);
        // The unturned box would be 2 wide and 0.5 tall after scaling, reaching 100 units sideways
        // and 25 upwards. Then 40 across would hit and 90 up would miss, the reverse of what is
        // expected, so a forgotten rotation fails the test.
        box.Size = new Vector2(4, 1);
        box.Transform.LocalAngleZ = 90;
        box.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        // Turned upright and halved: 0.5 wide, 2 tall, so 25 by 100 canvas units from the centre.
        h.Tap(new Vector2(540 + dx, 960 + dy));

        Assert.Equal(hit, taps.Count == 1);
    }

    private static BoxCollider2D AddBox(SceneHarness h, string name, Vector3 position, List<string> taps)
    {
        var item = h.Scene.Create(name);
        item.Transform.LocalPosition = position;
        var box = item.Add<BoxCollider2D>();
        // Records the name of the box, so the list tells which box was hit and how many times.
        box.Tapped.Bind(() => taps.Add(name));
        return box;
    }
}
