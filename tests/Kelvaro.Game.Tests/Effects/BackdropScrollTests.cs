/*
 * Checks the patterned backdrop drawn by the BackdropTile object: which texture it shows, how many
 * tiles fit, how it scrolls and what colour its marks take. The scene tests put a shop item into
 * use through a seeded store, or hand ShopManager a material at run time, then run frames and read
 * the RawImage. The mark colours come from a plain function and need no game.
 */
using System.Numerics;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Effects;

public class BackdropScrollTests
{
    /// <summary>
    /// The item must be in the store before the game starts, as the backdrop is set up from the
    /// saved states; 2 marks the item in use and 1 one that is merely owned.
    /// </summary>
    private static TestGame WithBackdrop(string item)
    {
        var store = new MemorySaveStore(new MemoryLog());
        store.Save("SHOP_BackgroundMaterial1", 1);
        store.Save("SHOP_" + item, 2);
        return new TestGame(store);
    }

    // Frames of 1/16 s add up exactly, so one second is exactly sixteen steps.
    [Fact]
    public void After_one_second_the_offset_has_moved_one_across_and_half_a_tile_down()
    {
        var game = WithBackdrop("BackgroundMaterial3");
        var scroll = game.Named("BackdropTile").Require<UIUVScroll>();

        game.Advance(1);

        Assert.Equal((1f, -0.5f), (scroll.x, scroll.y));
        // The rectangle is set before the step, so it shows where the offset stood a frame earlier.
        var (position, size) = game.Named("BackdropTile").Require<RawImage>().UvRect;
        // Fifteen of the sixteen steps show here: 15 x 0.0625 = 0.9375 across and 15 x -0.03125 =
        // -0.46875 down.
        Assert.Equal(new Vector2(0.9375f, -0.46875f), position);
        // Six tiles across need 6 x 1920 / 1080, about 10.67, down the screen for a tile to stay
        // square.
        Assert.Equal(new Vector2(6, 6 * 1920f / 1080), size);
    }

    [Theory]
    [InlineData("BackgroundMaterial2", "patterns/pattern1.png", 1.5f)]
    [InlineData("BackgroundMaterial3", "patterns/pattern2.png", 6f)]
    [InlineData("BackgroundMaterial5", "patterns/pattern4.png", 3f)]
    [InlineData("BackgroundMaterial6", "patterns/pattern5.png", 6f)]
    public void A_patterned_backdrop_shows_its_tile_over_the_whole_screen(string item, string texture, float tilesAcross)
    {
        var game = WithBackdrop(item);
        game.RunFrames(1);

        var tile = game.Named("BackdropTile").Require<RawImage>();
        Assert.Equal(texture, tile.Texture!.Path);
        Assert.Equal(tilesAcross, tile.UvRect.Size.X, 4);
        Assert.True(tile.Color.A > 0);
        Assert.Equal(Canvas.ReferenceSize, tile.Rect.Size);
        // The tile covers the whole screen, so as a pointer target it could take the taps meant
        // for what lies beneath it.
        Assert.False(tile.IsPointerTarget);
    }

    [Fact]
    public void The_plain_gradient_has_no_tile_and_a_pattern_bought_later_shows_at_once()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var tile = game.Named("BackdropTile").Require<RawImage>();
        Assert.Equal(0, tile.Color.A);

        // Built by hand, not bought, so the pattern number alone has to select pattern5.png; the
        // tile found earlier must change in place.
        var stars = new Material("Stars", Shaders.Background);
        stars.SetFloat(Shaders.Pattern, 5);
        ShopManager.Instance.ChangeBGMaterial(stars);
        game.RunFrames(1);
        Assert.Equal("patterns/pattern5.png", tile.Texture!.Path);
        Assert.True(tile.Color.A > 0);
    }

    [Fact]
    public void Marks_darken_a_pale_backdrop_and_lighten_a_dark_one()
    {
        var onCream = BackdropTile.MarksOn(Color.FromBytes(255, 244, 220));
        var onMidnight = BackdropTile.MarksOn(Color.FromBytes(20, 24, 60));

        // Copying the actual alpha into the expected colour leaves only red, green and blue to
        // compare; the alpha has its own range below.
        Assert.Equal(Color.Black with { A = onCream.A }, onCream);
        Assert.Equal(Color.White with { A = onMidnight.A }, onMidnight);
        Assert.All(new[] { onCream.A, onMidnight.A }, a => Assert.InRange(a, 0.05f, 0.2f));
    }
}
