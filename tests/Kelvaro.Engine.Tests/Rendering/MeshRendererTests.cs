/*
 * Pins that MeshRenderer.Material is the renderer's own copy, so recolouring it leaves the shared
 * material white.
 */
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void The_own_material_is_a_copy_and_a_new_shared_material_is_copied_again()
    {
        var first = new Material("First", Shaders.Plain) { Color = Color.White };
        var second = new Material("Second", Shaders.Glossy) { Color = Color.White };
        var renderer = new MeshRenderer { SharedMaterial = first };

        renderer.Material!.Color = Color.Black;
        Assert.Equal(Color.White, first.Color);

        renderer.SharedMaterial = second;
        renderer.Material!.Color = Color.Black;

        Assert.Equal(Color.White, second.Color);
        // The name shows that the copy was made from the second material; a copy kept from before
        // would say "First".
        Assert.Equal("Second", renderer.Material.Name);
    }
}
