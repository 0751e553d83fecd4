using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// The game's look in one place: the palette (the drawn art uses it too), font sizes, corner radii, paddings
/// and the sizes of the standard widgets. Layouts are authored at <see cref="ReferenceResolution"/>.
/// </summary>
public static class Theme
{
    /// <summary>The portrait screen every layout is designed for.</summary>
    public static readonly Vector2 ReferenceResolution = new(720f, 1280f);

    /// <summary>The one font: rounded and bold, friendly at small sizes.</summary>
    public const string Font = Text.DefaultFont;

    /// <summary>The font file shipped with the game (Art/Fonts, SIL Open Font License).</summary>
    public const string FontFile = "Quicksand-Bold.ttf";

    // Palette -------------------------------------------------------------------------------------------

    public static readonly Color BackgroundTop = Hex(0x7452F5);
    public static readonly Color BackgroundBottom = Hex(0x2F9BFF);
    public static readonly Color BackgroundPattern = Hex(0xFFFFFF, 0.07f);

    public static readonly Color Panel = Hex(0xFFF6E6);
    public static readonly Color PanelShade = Hex(0xF0DDBE);
    public static readonly Color PanelEdge = Hex(0xC99E6A);
    public static readonly Color Shadow = Hex(0x1A0D40, 0.38f);
    public static readonly Color Row = Hex(0xFFFFFF);
    public static readonly Color RowAlternate = Hex(0xFBEFD9);
    public static readonly Color RowHighlight = Hex(0xFFE27A);
    public static readonly Color Track = Hex(0xE3CFAE);
    public static readonly Color DarkTrack = Hex(0x24134F, 0.45f);

    public static readonly Color TextDark = Hex(0x4A3272);
    public static readonly Color TextMuted = Hex(0x8C77A8);
    public static readonly Color TextLight = Hex(0xFFFFFF);
    public static readonly Color TextOutline = Hex(0x3A1F78);
    public static readonly Color TextShadow = Hex(0x1A0D40, 0.55f);

    public static readonly Color Green = Hex(0x63D83E);
    public static readonly Color GreenDark = Hex(0x2B8A1C);
    public static readonly Color Blue = Hex(0x3DAEFF);
    public static readonly Color BlueDark = Hex(0x1C5FC2);
    public static readonly Color Orange = Hex(0xFFA22E);
    public static readonly Color OrangeDark = Hex(0xC45A06);
    public static readonly Color Pink = Hex(0xFF5C86);
    public static readonly Color PinkDark = Hex(0xB8244F);
    public static readonly Color Purple = Hex(0x9B6BFF);
    public static readonly Color PurpleDark = Hex(0x5430B0);

    public static readonly Color Gold = Hex(0xFFC936);
    public static readonly Color GoldDark = Hex(0xB8720C);
    public static readonly Color Silver = Hex(0xD8E2EE);
    public static readonly Color SilverDark = Hex(0x6F7F96);
    public static readonly Color Bronze = Hex(0xF0A070);
    public static readonly Color BronzeDark = Hex(0x9A5128);
    public static readonly Color Red = Hex(0xFF4A66);
    public static readonly Color RedDark = Hex(0xB0143A);
    public static readonly Color Ice = Hex(0x8BE0FF);
    public static readonly Color IceDark = Hex(0x2A7FC4);
    public static readonly Color Wood = Hex(0xC9733A);
    public static readonly Color WoodDark = Hex(0x7A3A14);
    public static readonly Color Steel = Hex(0xB9C6D8);
    public static readonly Color SteelDark = Hex(0x55627A);
    public static readonly Color Night = Hex(0x3A3466);
    public static readonly Color NightDark = Hex(0x17132E);
    public static readonly Color HoleRim = Hex(0x8F6BFF);

    public static readonly Color Toast = Hex(0x1E1440, 0.88f);

    /// <summary>Tint of a held button, and of the button the keyboard focus is on.</summary>
    public static readonly Color PressedTint = new(0.82f, 0.82f, 0.86f);
    public static readonly Color FocusTint = new(0.86f, 0.92f, 1f);
    public static readonly Color Dim = Hex(0x120A2E, 0.6f);

    /// <summary>Avatar circle colours, picked by player.</summary>
    public static readonly Color[] AvatarColors =
    [
        Hex(0xFF7A59), Hex(0x4CC3FF), Hex(0x7ED957), Hex(0xB57BFF), Hex(0xFF5C9E), Hex(0xFFC23D), Hex(0x3ED6C0), Hex(0x6E8BFF),
    ];

    // Type ----------------------------------------------------------------------------------------------

    /// <summary>The game's name on the splash and the home screen.</summary>
    public const int LogoSize = 96;
    public const int TitleSize = 52;
    public const int HeadingSize = 34;
    public const int ButtonSize = 32;
    public const int BodySize = 26;
    public const int SmallSize = 22;
    public const int TinySize = 18;

    /// <summary>Sizes the font is rasterised at, so every standard size draws pixel for pixel.</summary>
    public static readonly int[] FontSizes = [TinySize, SmallSize, BodySize, ButtonSize, HeadingSize, 40, TitleSize, LogoSize];

    /// <summary>Reach of the outline around light text, in canvas units.</summary>
    public const float OutlineWidth = 2.5f;

    // Shapes and spacing ---------------------------------------------------------------------------------

    public const float PanelRadius = 30f;
    public const float ButtonRadius = 26f;
    public const float PaddingLarge = 28f;
    public const float Padding = 18f;
    public const float PaddingSmall = 10f;
    public const float Spacing = 14f;

    public static readonly Vector2 ButtonSizeLarge = new(220f, 92f);
    public static readonly Vector2 ButtonSizeSmall = new(150f, 72f);
    public const float RoundButtonSize = 72f;
    public const float IconSize = 56f;
    public const float CounterHeight = 56f;
    public const float ProgressBarHeight = 38f;
    public const float ListRowHeight = 66f;
    public const float RibbonHeight = 64f;

    /// <summary>Seconds of the standard show and hide animations.</summary>
    public const float ShowSeconds = 0.32f;
    public const float HideSeconds = 0.2f;

    /// <summary>Darker by <paramref name="amount"/> (0 none, 1 black).</summary>
    public static Color Darken(Color c, float amount) =>
        new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    /// <summary>Lighter by <paramref name="amount"/> (0 none, 1 white).</summary>
    public static Color Lighten(Color c, float amount) =>
        new(c.R + (1f - c.R) * amount, c.G + (1f - c.G) * amount, c.B + (1f - c.B) * amount, c.A);

    private static Color Hex(uint rgb, float alpha = 1f) =>
        Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)MathF.Round(alpha * 255f));
}
