/*
 * Checks the geometry of worn accessories, not just their flags. Each test starts a `ShopGame`
 * from a store that already marks the items as worn, then inspects meshes and transforms under the
 * spinning swirl. The turning test compares world positions before and after a second, while the
 * crown test moves the vertices into the swirl's own space so that its tilt and scale drop out.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Content;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Scenes;
using static Kelvaro.Game.Tests.Shop.ShopGame;

namespace Kelvaro.Game.Tests.Shop;

public class AccessoryLookTests
{
    /// <summary>
    /// Taken from the catalogue, so an accessory added to group 1 is tested without a change here.
    /// </summary>
    public static TheoryData<string> Accessories =>
        [.. ShopCatalogue.Build()[1].Where(e => e.Kind == ShopEntryKind.Accessory).Select(e => e.IDString)];

    [Theory]
    [MemberData(nameof(Accessories))]
    public void A_worn_accessory_is_a_mesh_on_the_spinning_swirl_and_taking_it_off_hides_it(string id)
    {
        var game = new ShopGame(Wearing(id));
        var accessory = Item(id).accessoryObject!;

        Assert.True(accessory.ActiveInHierarchy);
        Assert.Contains(Spinner(game).Owner, Ancestors(accessory));
        var meshes = Meshes(accessory);
        Assert.NotEmpty(meshes);
        Assert.All(meshes, m => Assert.True(m.Mesh!.Indices.Length >= 36 && m.SharedMaterial is not null, m.Owner.Name));

        game.Switch(Item(id));

        Assert.False(accessory.ActiveInHierarchy);
        // State 1 means owned but not worn: taking an item off does not lose it.
        Assert.Equal(1, Item(id).shopState);
    }

    [Fact]
    public void A_turning_poop_carries_what_it_wears_round_its_own_upright_axis()
    {
        var game = new ShopGame(Wearing("Sunglasses", "Ghost"));
        var spinner = Spinner(game);
        var glasses = Item("Sunglasses").accessoryObject!.Transform;
        var ghost = Item("Ghost").accessoryObject!.Transform;
        // The swirl may lean, so its own up direction is carried into world space and normalised
        // to remove any scale.
        var axis = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, spinner.WorldMatrix));
        var centre = spinner.Position;
        var (glassesBefore, ghostBefore) = (glasses.Position, ghost.Position);

        game.Game.Advance(1);

        float turned = Turn(glassesBefore, glasses.Position, centre, axis);
        // `Turn` gives an unsigned angle of at most 180 degrees, so the range also keeps clear of
        // the half turn where the reading would fold back.
        Assert.InRange(turned, 30, 170);
        Assert.Equal(turned, Turn(ghostBefore, ghost.Position, centre, axis), 1);
        // Round the axis, not along it: each keeps its distance from the swirl.
        Assert.Equal(Vector3.Distance(glassesBefore, centre), Vector3.Distance(glasses.Position, centre), 3);
        Assert.Equal(Vector3.Distance(ghostBefore, centre), Vector3.Distance(ghost.Position, centre), 3);
    }

    /// <summary>
    /// In the swirl's own units: every point of the poop higher than the crown's lowest ring lies inside the
    /// crown's opening, nearer its axis than its inner wall; and the crown rests on the last turn, which reaches
    /// out under its ring further than the crown's outer wall.
    /// </summary>
    [Fact]
    public void The_crown_sits_round_the_tip_and_rests_on_the_last_turn()
    {
        var game = new ShopGame(Wearing("Crown"));
        var swirl = Spinner(game).Owner;
        var poop = swirl.Require<MeshRenderer>().Mesh!.Vertices;
        // With row vectors, multiplying a part's world matrix by this inverse takes its vertices
        // first to the world and then into swirl space.
        Matrix4x4.Invert(swirl.Transform.WorldMatrix, out var toSwirl);
        var crown = Meshes(Item("Crown").accessoryObject!)
            .SelectMany(m => m.Mesh!.Vertices.Select(v => Vector3.Transform(v, m.Transform.WorldMatrix * toSwirl))).ToArray();
        var band = Item("Crown").accessoryObject!.Transform.Parent!;
        var axisPoint = band.LocalPosition;
        float Radius(Vector3 p) => new Vector2(p.X - axisPoint.X, p.Z - axisPoint.Z).Length();

        float lowest = crown.Min(v => v.Y);
        // Vertices within 0.05 of the lowest point form the bottom ring; the smallest radius there
        // is the inner wall and the largest the outer.
        float inner = crown.Where(v => v.Y < lowest + 0.05f).Min(Radius);
        float outer = crown.Where(v => v.Y < lowest + 0.05f).Max(Radius);
        var aboveRing = poop.Where(v => v.Y > lowest).ToArray();

        // `Assert.All` passes on an empty list, so this makes sure some of the poop really reaches
        // into the crown.
        Assert.NotEmpty(aboveRing);
        Assert.All(aboveRing, v => Assert.True(Radius(v) < inner, $"{v} pierces the crown (inner radius {inner})"));
        Assert.True(crown.Max(v => v.Y) > poop.Max(v => v.Y), "the tip stands out of the crown");
        // One vertex at most 0.3 below the ring and further out than it is enough to show that the
        // crown has something to rest on.
        Assert.Contains(poop, v => v.Y > lowest - 0.3f && v.Y <= lowest && Radius(v) > outer);
    }

    private static MemorySaveStore Wearing(params string[] ids)
    {
        var store = new MemorySaveStore(new MemoryLog());
        // State 2 means owned and worn; the shop reads it when the game is built, so the store
        // must be filled first.
        foreach (var id in ids)
            store.Save("SHOP_" + id, 2);
        return store;
    }

    /// <summary>
    /// `Single` fails on no match or several, so the tests never measure against the wrong object.
    /// </summary>
    private static Transform Spinner(ShopGame game) => game.Game.AllObjects.Single(o => o.Get<UnkoRotation>() is not null && o.Name == "Poop").Transform;

    private static MeshRenderer[] Meshes(SceneObject accessory) =>
        [.. accessory.SelfAndDescendants().Select(o => o.Get<MeshRenderer>()).OfType<MeshRenderer>()];

    private static IEnumerable<SceneObject> Ancestors(SceneObject start)
    {
        for (var t = start.Transform.Parent; t is not null; t = t.Parent)
            yield return t.Owner;
    }

    // The angle in degrees between two positions seen down the axis through the centre.
    private static float Turn(Vector3 from, Vector3 to, Vector3 centre, Vector3 axis)
    {
        // Removes the part along the axis and keeps the direction across it. With an upright axis,
        // an offset of (3, 5, 0) becomes (3, 0, 0) and then (1, 0, 0). A point on the axis has no
        // such direction.
        Vector3 Flat(Vector3 p) => Vector3.Normalize(p - centre - Vector3.Dot(p - centre, axis) * axis);
        // Rounding can push the dot product just past 1, where `Acos` returns NaN, hence the
        // clamp.
        return MathF.Acos(Math.Clamp(Vector3.Dot(Flat(from), Flat(to)), -1, 1)) * 180 / MathF.PI;
    }
}
