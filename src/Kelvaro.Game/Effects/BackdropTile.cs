using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Effects;

/// <summary>
/// Shows the pattern of the backdrop the shop has put on, as a repeating tile over it, and nothing for a
/// backdrop without one. Marks lighten a dark backdrop and darken a light one.
/// </summary>
public sealed class BackdropTile : Script
{
    /// <summary>Pattern cells across the screen; cells are square.</summary>
    public const float CellsAcross = 6;

    /// <summary>Per pattern number, how many cells one tile spans each way (0: no pattern).</summary>
    public static readonly int[] CellsPerTile = [0, 4, 1, 4, 2, 1];

    private static readonly Color DarkMarks = Color.Black.WithAlpha(0.12f);
    private static readonly Color LightMarks = Color.White.WithAlpha(0.09f);

    private RawImage tile = null!;
    private int shown = -1;

    public override void OnFirstFrame() => tile = Owner.Require<RawImage>();

    public override void OnFrame()
    {
        var look = ShopManager.Instance.BGmeshRenderer.Material!;
        int pattern = (int)MathF.Round(look.GetFloat(Shaders.Pattern));
        if (pattern <= 0 || pattern >= CellsPerTile.Length)
        {
            tile.Color = Color.Clear;
            return;
        }
        if (pattern != shown)
        {
            shown = pattern;
            tile.Texture = new Sprite($"patterns/pattern{pattern}.png");
            var cells = new Vector2(CellsAcross, CellsAcross * Canvas.ReferenceSize.Y / Canvas.ReferenceSize.X);
            tile.UvRect = (tile.UvRect.Position, cells / CellsPerTile[pattern]);
        }
        tile.Color = MarksOn(look.Color);
    }

    /// <summary>The tint of the marks on a backdrop of this colour.</summary>
    public static Color MarksOn(Color backdrop) =>
        0.299f * backdrop.R + 0.587f * backdrop.G + 0.114f * backdrop.B > 0.55f ? DarkMarks : LightMarks;
}
