/*
 * Defines the shared picture colours as fixed values, then gathers seven of them into the confetti
 * array. Static fields are initialised from top to bottom, so a colour used in that array must be
 * declared above it; one declared below would be copied as transparent black.
 */
using SkiaSharp;

namespace Orvanta;

/// <summary>The colours the celebration pictures share, chosen to sit with the brand's navy and gold.</summary>
public static class ArtPalette
{
    /// <summary>
    /// Gold comes in three tones, this one between a lighter and a deeper one; the confetti takes
    /// only this and the lighter.
    /// </summary>
    public static readonly SKColor Gold = new(0xF2, 0xA9, 0x00);
    public static readonly SKColor GoldLight = new(0xFF, 0xD5, 0x6B);
    public static readonly SKColor GoldDeep = new(0xB8, 0x7A, 0x00);
    public static readonly SKColor Coral = new(0xFF, 0x6B, 0x6B);
    public static readonly SKColor Raspberry = new(0xE0, 0x3E, 0x74);
    public static readonly SKColor Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly SKColor Sky = new(0x4D, 0xA3, 0xFF);
    public static readonly SKColor Lilac = new(0xA7, 0x8B, 0xFA);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);
    public static readonly SKColor Snow = new(0xF4, 0xF8, 0xFF);
    public static readonly SKColor Pine = new(0x1E, 0x6B, 0x4A);
    /// <summary>
    /// Each dark variant keeps its base's hue roughly and lowers all three channels, here from 1E
    /// 6B 4A to 12 4A 33.
    /// </summary>
    public static readonly SKColor PineDark = new(0x12, 0x4A, 0x33);
    public static readonly SKColor SantaRed = new(0xD6, 0x28, 0x3C);
    public static readonly SKColor SantaRedDark = new(0x9E, 0x17, 0x2A);
    public static readonly SKColor Skin = new(0xF6, 0xC9, 0xA8);
    public static readonly SKColor Sack = new(0x9C, 0x6B, 0x3F);
    public static readonly SKColor SackDark = new(0x73, 0x4B, 0x2A);

    /// <summary>Confetti colours, in the order particles take them.</summary>
    public static readonly SKColor[] Confetti = [Gold, Coral, Teal, Sky, Lilac, Raspberry, GoldLight];
}
