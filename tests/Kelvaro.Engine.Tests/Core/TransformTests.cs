/*
 * Pins the geometry and the tree of Transform: turning about an own axis, moving to another
 * parent, refusing cycles and keeping Scene.Roots up to date. Results that pass through rotation
 * are compared with a tolerance, while parents, children and roots are compared exactly.
 */
using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class TransformTests
{
    // A leaning object turned about its own upright axis keeps its lean: its axis does not move.
    [Fact]
    public void Turning_about_an_own_axis_turns_about_the_axis_as_the_object_is_turned_now()
    {
        var h = new SceneHarness();
        var item = h.Scene.Create("Item").Transform;
        item.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // The quarter turn about x carries the own y axis onto world z. A turn about world y
        // instead would swing it onto world x, and the dot product below would be 0 instead of 1.
        var axis = Vector3.Transform(Vector3.UnitY, item.LocalRotation);

        item.RotateAboutOwnAxis(Vector3.UnitY, 90);

        var after = Vector3.Transform(Vector3.UnitY, item.LocalRotation);
        Assert.Equal(1, Vector3.Dot(axis, after), 5);
        // Its own x axis (world x) has gone a quarter turn about that axis (world z): to world y.
        var x = Vector3.Transform(Vector3.UnitX, item.LocalRotation);
        Assert.Equal(1, x.Y, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Re_parenting_keeps_the_world_placement_or_the_local_one(bool keepWorld)
    {
        var h = new SceneHarness();
        var from = h.Scene.Create("From");
        from.Transform.LocalPosition = new Vector3(1, 2, 0);
        from.Transform.LocalAngleZ = 30;
        var to = h.Scene.Create("To");
        to.Transform.LocalPosition = new Vector3(-4, 5, 1);
        to.Transform.LocalAngleZ = 90;
        to.Transform.LocalScale = new Vector3(2, 2, 1);
        var moved = h.Scene.Create("Moved", from.Transform);
        moved.Transform.LocalPosition = new Vector3(3, 0, 0);
        moved.Transform.LocalAngleZ = 15;
        var world = moved.Transform.Position;

        moved.Transform.SetParent(to.Transform, keepWorld);

        Assert.Same(to.Transform, moved.Transform.Parent);
        Assert.Contains(moved.Transform, to.Transform.Children);
        Assert.DoesNotContain(moved.Transform, from.Transform.Children);
        if (keepWorld)
        {
            AssertNear(world, moved.Transform.Position);
            // The world angle is 30 + 15 = 45 and the new parent is turned by 90, which leaves -45
            // locally. In the same way a local scale of 0.5 cancels the parent's 2.
            Assert.Equal(45 - 90, moved.Transform.LocalAngleZ, 3);
            AssertNear(new Vector3(0.5f, 0.5f, 1), moved.Transform.LocalScale);
        }
        else
        {
            AssertNear(new Vector3(3, 0, 0), moved.Transform.LocalPosition);
            // The local (3, 0, 0) is doubled to (6, 0, 0) by the parent's scale, turned by 90
            // degrees to (0, 6, 0), then added to the parent's (-4, 5, 1).
            AssertNear(new Vector3(-4, 5 + 6, 1), moved.Transform.Position);
        }
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var h = new SceneHarness();
        var top = h.Scene.Create("Top");
        var below = h.Scene.Create("Below", h.Scene.Create("Middle", top.Transform).Transform);

        // The new parent is two levels down, so looking at direct children alone would not catch
        // the cycle.
        Assert.Throws<InvalidOperationException>(() => top.Transform.SetParent(below.Transform));
        // The refused move must leave the tree as it was, with the object still a root.
        Assert.Contains(top, h.Scene.Roots);
    }

    [Fact]
    public void Moving_to_and_from_the_root_keeps_the_list_of_roots_right()
    {
        var h = new SceneHarness();
        var a = h.Scene.Create("A");
        var b = h.Scene.Create("B");

        b.Transform.SetParent(a.Transform);
        Assert.Equal([a], h.Scene.Roots);
        b.Transform.SetParent(null);
        // The comparison includes order: an object that returns to the root goes after those
        // already there.
        Assert.Equal([a, b], h.Scene.Roots);
    }

    /// <summary>
    /// Compares by distance, because angles turned into rotations in single precision rarely give
    /// exact coordinates.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
