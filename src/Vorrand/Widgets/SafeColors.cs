using Vorrand.Engine.Rendering;
using Vorrand.Levels;

namespace Vorrand.Widgets;

/// <summary>
/// The colour-blind-safe palette (Okabe and Ito's set): blue, orange and vermilion stay apart in hue and lightness
/// with every common colour-vision deficiency. Used where the game tells something by colour alone.
/// </summary>
public static class SafeColors
{
    public static readonly Color Blue = Hex(0x0072B2);
    public static readonly Color BlueDark = Hex(0x004A75);
    public static readonly Color Orange = Hex(0xE69F00);
    public static readonly Color OrangeDark = Hex(0x8F6300);
    public static readonly Color Vermilion = Hex(0xD55E00);
    public static readonly Color VermilionDark = Hex(0x7A3300);

    /// <summary>The HUD's difficulty badge: 0 Medium, 1 Hard (the order of its normal colours).</summary>
    public static readonly Color[] DifficultyBadges = [Orange, Vermilion];

    /// <summary>The play button's text outline by difficulty: Normal, Medium, Hard.</summary>
    public static readonly Color[] DifficultyOutlines = [BlueDark, OrangeDark, VermilionDark];

    /// <summary>A difficulty's colour.</summary>
    public static Color Difficulty(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Hard => Vermilion,
        LevelDifficulty.Medium => Orange,
        _ => Blue,
    };

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
}
