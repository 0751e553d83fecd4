using Vorrand.Engine.Rendering;

namespace Vorrand.Art.Objects;

/// <summary>The bright, friendly colours the object models share (icons reuse them through the meshes).</summary>
internal static class ObjectPalette
{
    public static readonly Color Red = Hex(0xF0303E);
    public static readonly Color DeepRed = Hex(0xB81E2E);
    public static readonly Color Crimson = Hex(0xD81B3C);
    public static readonly Color Tangerine = Hex(0xFF8A1E);
    public static readonly Color Yellow = Hex(0xFFD42E);
    public static readonly Color LemonYellow = Hex(0xFFE34A);
    public static readonly Color BananaYellow = Hex(0xFFE640);
    public static readonly Color Gold = Hex(0xFFC21F);
    public static readonly Color GoldDark = Hex(0xD08A10);
    public static readonly Color Green = Hex(0x52C93A);
    public static readonly Color Leaf = Hex(0x3DB84A);
    public static readonly Color DarkGreen = Hex(0x1F7A32);
    public static readonly Color Lime = Hex(0xB4E03A);
    public static readonly Color Mint = Hex(0x8FF0C8);
    public static readonly Color Sky = Hex(0x49B6FF);
    public static readonly Color Blue = Hex(0x2F6FE8);
    public static readonly Color Navy = Hex(0x243A8C);
    public static readonly Color Purple = Hex(0x9B55F0);
    public static readonly Color Violet = Hex(0x6A2FD0);
    public static readonly Color Pink = Hex(0xFF7BAC);
    public static readonly Color Rose = Hex(0xFFB3CF);
    public static readonly Color White = Hex(0xFAFAFA);
    public static readonly Color Cream = Hex(0xFFF1D2);
    public static readonly Color Silver = Hex(0xC6D0DC);
    public static readonly Color Grey = Hex(0x8A93A3);
    public static readonly Color DarkGrey = Hex(0x4A5060);
    public static readonly Color Charcoal = Hex(0x2A2C36);
    public static readonly Color Black = Hex(0x1A1A22);
    public static readonly Color Brown = Hex(0x8A5230);
    public static readonly Color Wood = Hex(0xC07F45);
    public static readonly Color Tan = Hex(0xE2B27A);
    public static readonly Color Bun = Hex(0xF0A848);
    public static readonly Color Chocolate = Hex(0x6A3A22);
    public static readonly Color Terracotta = Hex(0xD9683A);
    public static readonly Color Skin = Hex(0xFFCFA8);
    public static readonly Color Glass = Hex(0x9ED8FF);
    public static readonly Color Tyre = Hex(0x2C2C36);
    public static readonly Color Stem = Hex(0x6B8E2A);

    /// <summary>A see-through glow of a colour.</summary>
    public static Color Glow(Color c, float alpha) => c.WithAlpha(alpha);

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
