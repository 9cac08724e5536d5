/*
 * Builds the shop's items as data: three tables, one per group, whose rows call a small factory
 * method for each kind of item. The factories fill in the properties their kind needs and name the
 * slot, which decides what an item displaces when it is switched on. Poop materials and backdrops
 * get their look from Shade, while accessories carry a function that makes their mesh parts later.
 * No result is kept in a static field, so a second call of Build makes new entries with new
 * materials.
 */
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Procedural;

namespace Kelvaro.Game.Content;

/// <summary>
/// The items of the three shop groups, in the order they are listed: group 0 the poop materials, which the
/// player unlocks one after another; group 1 accessories, music and tap sounds; group 2 backdrops and
/// background colours. Prices come from the shop itself.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>
    /// One picture serves all the poop materials, so only the tint tells their icons apart.
    /// </summary>
    private const string Poo = "icons/pile-of-poo.png";

    /// <summary>A fresh set of entries, so that no scene shares its materials with another.</summary>
    public static ShopEntry[][] Build() => [Materials(), Wearables(), Backgrounds()];

    /// <summary>
    /// English names end with a space and Japanese ones do not, as with the prefixes in
    /// FactoryNames, so a new row needs the same ending. Rainbow alone passes an icon tint: its
    /// material is white, and a tint taken from that would leave the icon without a colour of its
    /// own.
    /// </summary>
    private static ShopEntry[] Materials() =>
    [
        Poop("NormalMaterial", "ふつうの", "Classic ", Shade(Shaders.Glossy, Rgb(150, 90, 45), (Shaders.Shininess, 24))),
        Poop("ChocolateMaterial", "チョコ", "Chocolate ", Shade(Shaders.Glossy, Rgb(92, 52, 26), (Shaders.Shininess, 80))),
        Poop("StoneMaterial", "石の", "Stone ", Shade(Shaders.Plain, Rgb(140, 140, 135))),
        Poop("PastelMaterial", "ゆめかわ", "Pastel ", Shade(Shaders.Toon, Rgb(255, 176, 210), (Shaders.Bands, 3))),
        Poop("FrozenMaterial", "こおりの", "Frozen ", Shade(Shaders.Glossy, Rgb(176, 228, 255), (Shaders.Shininess, 120))),
        Poop("SilverMaterial", "銀の", "Silver ", Shade(Shaders.Metal, Rgb(210, 216, 226))),
        Poop("GoldMaterial", "金の", "Golden ", Shade(Shaders.Metal, Rgb(255, 200, 60))),
        Poop("NeonMaterial", "ネオン", "Neon ", Shade(Shaders.Emissive, Rgb(80, 255, 140), (Shaders.Glow, 0.8f))),
        Poop("MagmaMaterial", "マグマ", "Magma ", Shade(Shaders.Emissive, Rgb(255, 96, 24), (Shaders.Glow, 1f))),
        Poop("RainbowMaterial", "にじいろ", "Rainbow ", Shade(Shaders.Rainbow, Rgb(255, 255, 255), (Shaders.Speed, 0.25f)), Rgb(255, 120, 200)),
        Poop("DiamondMaterial", "ダイヤの", "Diamond ", Shade(Shaders.Metal, Rgb(170, 240, 255))),
    ];

    /// <summary>
    /// Three kinds share this group, and their slots keep them apart. The four hats all sit on Head
    /// and replace one another, as do Ribbon and Sakura on Ear, but a hat, sunglasses and a music
    /// track can be on together.
    /// </summary>
    private static ShopEntry[] Wearables() =>
    [
        Wear("Crown", "王冠", "Crown", "crown", Rgb(255, 205, 60), ShopAnchor.Head, HeadwearMeshes.Crown),
        Wear("TopHat", "シルクハット", "Top hat", "top-hat", Rgb(60, 56, 64), ShopAnchor.Head, HeadwearMeshes.TopHat),
        Wear("SunHat", "おでかけ帽子", "Sun hat", "womans-hat", Rgb(255, 150, 190), ShopAnchor.Head, HeadwearMeshes.SunHat),
        Wear("Cap", "キャップ", "Cap", "billed-cap", Rgb(70, 130, 230), ShopAnchor.Head, HeadwearMeshes.Cap),
        Wear("Sunglasses", "サングラス", "Sunglasses", "sunglasses", Rgb(30, 30, 36), ShopAnchor.Face, TrinketMeshes.Sunglasses),
        Wear("Necktie", "ネクタイ", "Necktie", "necktie", Rgb(220, 40, 60), ShopAnchor.Chest, TrinketMeshes.Necktie),
        Wear("Ribbon", "リボン", "Ribbon", "ribbon", Rgb(255, 90, 150), ShopAnchor.Ear, TrinketMeshes.Ribbon, -20),
        Wear("Sakura", "さくら", "Sakura", "cherry-blossom", Rgb(255, 170, 200), ShopAnchor.Ear, TrinketMeshes.Sakura, 15),
        Wear("Sparkles", "キラキラ", "Sparkles", "sparkles", Rgb(255, 240, 120), ShopAnchor.Above, TrinketMeshes.Sparkles),
        Wear("ShootingStar", "ながれ星", "Shooting star", "glowing-star", Rgb(255, 220, 80), ShopAnchor.Above, TrinketMeshes.ShootingStar, -25),
        Wear("Ghost", "おばけの友だち", "Ghost buddy", "ghost", Rgb(235, 240, 255), ShopAnchor.Beside, TrinketMeshes.Ghost),
        Music("BGM1", "ごきげんBGM", "Sunny Swirl", 0, Rgb(255, 166, 48)),
        Music("BGM2", "オルゴールBGM", "Music Box Nap", 1, Rgb(110, 200, 90)),
        Music("BGM3", "ピコピコBGM", "Pixel Plop", 2, Rgb(240, 90, 160)),
        TapSounds("SE1", "ぷにぷにタップ音", "Squishy plops", 0, "speaker-high-volume", Rgb(255, 166, 48)),
        TapSounds("SE2", "あわあわタップ音", "Bubble pops", 1, "bell", Rgb(80, 200, 255)),
        TapSounds("SE3", "レトロタップ音", "Retro blips", 2, "robot", Rgb(240, 90, 160)),
    ];

    /// <summary>
    /// In a backdrop row the first colour goes into the pattern and the last only tints the icon;
    /// both are of one type, so swapping them still compiles. Donut dots and Powder snow share
    /// pattern 2 and differ only in colours and icon.
    /// </summary>
    private static ShopEntry[] Backgrounds() =>
    [
        Backdrop("BackgroundMaterial1", "ふんわりグラデーション", "Soft gradient", "sparkles", 0, Rgb(255, 214, 170), Rgb(255, 190, 120)),
        Backdrop("BackgroundMaterial2", "キャンディストライプ", "Candy stripes", "ribbon", 1, Rgb(255, 255, 255), Rgb(255, 110, 150)),
        Backdrop("BackgroundMaterial3", "ドーナツ水玉", "Donut dots", "doughnut", 2, Rgb(255, 240, 220), Rgb(230, 150, 90)),
        Backdrop("BackgroundMaterial4", "さくら波", "Sakura waves", "cherry-blossom", 3, Rgb(255, 220, 235), Rgb(255, 150, 190)),
        Backdrop("BackgroundMaterial5", "チェッカーフラッグ", "Checkered flag", "trophy", 4, Rgb(250, 250, 250), Rgb(120, 120, 130)),
        Backdrop("BackgroundMaterial6", "星空", "Starry sky", "glowing-star", 5, Rgb(30, 30, 70), Rgb(255, 220, 80)),
        Backdrop("BackgroundMaterial7", "粉雪", "Powder snow", "snowflake", 2, Rgb(220, 235, 255), Rgb(120, 180, 255)),
        Colour("BackgroundColor1", "クリーム", "Cream", Rgb(255, 236, 200), Rgb(255, 244, 220)),
        Colour("BackgroundColor2", "さくら色", "Cherry pink", Rgb(255, 200, 215), Rgb(255, 222, 232)),
        Colour("BackgroundColor3", "そら色", "Sky blue", Rgb(150, 205, 255), Rgb(200, 230, 255)),
        Colour("BackgroundColor4", "ミント", "Mint", Rgb(160, 235, 200), Rgb(210, 248, 228)),
        Colour("BackgroundColor5", "ラベンダー", "Lavender", Rgb(200, 180, 255), Rgb(228, 216, 255)),
        Colour("BackgroundColor6", "夕やけ", "Sunset", Rgb(255, 150, 90), Rgb(255, 196, 140)),
        Colour("BackgroundColor7", "真夜中", "Midnight", Rgb(20, 24, 60), Rgb(44, 52, 110)),
    ];

    /// <summary>
    /// Without an icon tint the material's own colour is used, so gold's icon is tinted (255, 200,
    /// 60). KeepsOneOn stays at its default of true.
    /// </summary>
    private static ShopEntry Poop(string id, string ja, string en, Material look, Color? iconTint = null) =>
        new(id, ShopEntryKind.PoopMaterial, ja, en) { Icon = new Sprite(Poo), Tint = iconTint ?? look.Color, Look = look, Slot = "Poop" };

    /// <summary>
    /// The slot is the anchor's name, so Crown and TopHat both get "Head" and exclude each other.
    /// An anchor named like another kind's slot, such as "Music", would make the two displace each
    /// other. KeepsOneOn is false so that a place can be left bare. The shape is only stored here,
    /// not called.
    /// </summary>
    private static ShopEntry Wear(string id, string ja, string en, string icon, Color tint, ShopAnchor anchor, Func<Color, AccessoryPart[]> shape, float tilt = 0) =>
        new(id, ShopEntryKind.Accessory, ja, en)
        {
            Icon = Icon(icon),
            Tint = tint,
            Anchor = anchor,
            Shape = shape,
            Tilt = tilt,
            Slot = anchor.ToString(),
            KeepsOneOn = false,
        };

    /// <summary>
    /// Sound holds a track here but a tap set in TapSounds, so a reader has to check Kind before
    /// using the number.
    /// </summary>
    private static ShopEntry Music(string id, string ja, string en, int track, Color tint) =>
        new(id, ShopEntryKind.Music, ja, en) { Icon = Icon("musical-note"), Tint = tint, Slot = "Music", Sound = track };

    /// <summary>
    /// A slot apart from "Music" lets a tap set and a track be chosen independently.
    /// </summary>
    private static ShopEntry TapSounds(string id, string ja, string en, int set, string icon, Color tint) =>
        new(id, ShopEntryKind.TapSounds, ja, en) { Icon = Icon(icon), Tint = tint, Slot = "TapSounds", Sound = set };

    /// <summary>
    /// Backdrops and background colours have separate slots, so one of each is on at the same time.
    /// </summary>
    private static ShopEntry Backdrop(string id, string ja, string en, string icon, int pattern, Color second, Color iconTint)
    {
        // The main colour is the same for every backdrop; rows differ in pattern and second
        // colour.
        var look = Shade(Shaders.Background, Rgb(255, 244, 220), (Shaders.Pattern, pattern));
        // Shade takes only float properties, so the second colour is set separately, as a vector
        // of its four channels.
        look.SetVector(Shaders.SecondColor, new(second.R, second.G, second.B, second.A));
        return new(id, ShopEntryKind.Backdrop, ja, en) { Icon = Icon(icon), Tint = iconTint, Look = look, Slot = "Backdrop" };
    }

    /// <summary>
    /// Sets neither icon nor look: the item consists of its two colours, and Tint stays white.
    /// </summary>
    private static ShopEntry Colour(string id, string ja, string en, Color camera, Color material) =>
        new(id, ShopEntryKind.BackgroundColour, ja, en) { CameraColor = camera, MaterialColor = material, Slot = "Colour" };

    /// <summary>
    /// Takes the bare file name; folder and extension are added here.
    /// </summary>
    private static Sprite Icon(string name) => new($"icons/{name}.png");

    private static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// Properties may be left out, as for Stone and the metals; the loop then does nothing and only
    /// the colour is set.
    /// </summary>
    private static Material Shade(string shader, Color color, params (string Property, float Value)[] properties)
    {
        // A new material per call keeps entries independent: changing one item's look leaves the
        // others as they were, even with the same shader.
        var material = new Material(shader, shader) { Color = color };
        foreach (var (property, value) in properties)
            material.SetFloat(property, value);
        return material;
    }
}
