using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Procedural;

namespace Kelvaro.Game.Content;

/// <summary>One item of the shop as the designers describe it: its id, kind, names in both languages and its look.</summary>
public sealed record ShopEntry(string IDString, ShopEntryKind Kind, string JapaneseName, string EnglishName)
{
    /// <summary>The icon; a colour item has none and shows a swatch of its colour.</summary>
    public Sprite? Icon { get; init; }

    /// <summary>The tint of the icon, and the main colour of an accessory.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>The new material of the poop or of the backdrop.</summary>
    public Material? Look { get; init; }

    public ShopAnchor Anchor { get; init; }

    /// <summary>An accessory's pieces, built in its own colour.</summary>
    public Func<Color, AccessoryPart[]>? Shape { get; init; }

    /// <summary>An accessory's turn about the axis its place faces out along, in degrees.</summary>
    public float Tilt { get; init; }

    public Color CameraColor { get; init; }

    public Color MaterialColor { get; init; }

    /// <summary>The track of a music item or the set of a tap-sounds item.</summary>
    public int Sound { get; init; }

    /// <summary>
    /// Items of one slot are worn one at a time: switching one on switches the others off.
    /// </summary>
    public required string Slot { get; init; }

    /// <summary>Whether the slot always keeps one item on (a poop always has a material, the screen a backdrop).</summary>
    public bool KeepsOneOn { get; init; } = true;
}
