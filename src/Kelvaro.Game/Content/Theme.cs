using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Content;

/// <summary>The colours and sizes every panel of the main screen shares, so the screen reads as one piece.</summary>
public static class Theme
{
    public static readonly Color Backdrop = Color.FromBytes(255, 236, 200);
    public static readonly Color Header = Color.FromBytes(120, 72, 40);
    public static readonly Color Panel = Color.FromBytes(255, 248, 232);
    public static readonly Color Row = Color.FromBytes(255, 255, 255);

    /// <summary>Text on light grounds, the orange, grey and green faces of buttons included; white fades on those.</summary>
    public static readonly Color Ink = Color.FromBytes(74, 44, 24);
    public static readonly Color InkSoft = Color.FromBytes(112, 84, 62);

    /// <summary>Text on the dark grounds: the header, the footer, the red badges, the hint and the toast.</summary>
    public static readonly Color InkOnDark = Color.FromBytes(255, 250, 240);

    public static readonly Color Accent = Color.FromBytes(255, 166, 48);

    /// <summary>The accent as text on the dark header: light enough to read there.</summary>
    public static readonly Color AccentLight = Color.FromBytes(255, 222, 168);

    /// <summary>The accent as text and marks on light grounds, and as a ground for white: dark enough for either.</summary>
    public static readonly Color AccentDark = Color.FromBytes(168, 74, 14);
    public static readonly Color Disabled = Color.FromBytes(190, 180, 170);
    public static readonly Color Diamond = Color.FromBytes(80, 200, 255);
    public static readonly Color Badge = Color.FromBytes(190, 30, 30);
    public static readonly Color ProgressBack = Color.FromBytes(230, 218, 200);
    public static readonly Color ProgressFill = Color.FromBytes(110, 200, 90);
    public static readonly Color Silhouette = Color.FromBytes(40, 30, 24);

    /// <summary>A grey of no material's hue, for the mark of a material not yet revealed.</summary>
    public static readonly Color Secret = Color.FromBytes(128, 128, 128);

    public const float CornerRadius = 24;
    public const float TitleSize = 44;
    public const float BodySize = 36;
    public const float SmallSize = 30;
    public const float RowHeight = 220;
    public const float RowGap = 16;

    /// <summary>The space between a panel's edges and its rows and tabs.</summary>
    public const float Margin = 24;

    /// <summary>How far below the top of its list row <paramref name="index"/> starts, with a gap above each row.</summary>
    public static float RowTop(int index, float rowHeight = RowHeight) => RowGap + index * (rowHeight + RowGap);

    /// <summary>The height of a list of <paramref name="rows"/> rows, with a gap above, between and below them.</summary>
    public static float ListHeight(int rows, float rowHeight = RowHeight) => RowTop(rows, rowHeight);
}
