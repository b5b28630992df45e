using SkiaSharp;

namespace Orvanta;

/// <summary>The look of the app: one type family in a few sizes, an 8-unit grid, the brand and status colours.</summary>
public static class Theme
{
    // Brand
    public static readonly SKColor Navy = new(0x0B, 0x2D, 0x4F);
    public static readonly SKColor NavyDeep = new(0x06, 0x1A, 0x30);
    public static readonly SKColor Blue = new(0x0E, 0x5A, 0x8A);
    public static readonly SKColor Gold = new(0xF2, 0xA9, 0x00);

    // Surfaces and text
    public static readonly SKColor Background = new(0xF4, 0xF6, 0xFA);
    public static readonly SKColor Surface = SKColors.White;
    public static readonly SKColor Ink = new(0x1B, 0x24, 0x30);
    public static readonly SKColor InkSoft = new(0x5B, 0x66, 0x75);
    /// <summary>For lines and decorations only: too faint for text on a light surface.</summary>
    public static readonly SKColor InkFaint = new(0x98, 0xA2, 0xB3);
    public static readonly SKColor Divider = new(0xE3, 0xE8, 0xEF);
    public static readonly SKColor FieldBorder = new(0xD5, 0xDC, 0xE6);
    public static readonly SKColor FieldFill = new(0xF8, 0xFA, 0xFC);
    public static readonly SKColor Scrim = new(0x06, 0x1A, 0x30, 0xB8);

    // Status colours of the panels
    public static readonly SKColor Good = new(78, 199, 167);
    public static readonly SKColor Bad = new(234, 68, 54);

    /// <summary>The good and bad colours darkened for text on light surfaces (4.5:1 on white).</summary>
    public static readonly SKColor GoodInk = new(21, 128, 100);
    public static readonly SKColor BadInk = new(196, 40, 28);
    public static readonly SKColor Grey = new(184, 192, 205);

    // Programme groups
    public static readonly SKColor General = Navy;
    public static readonly SKColor Private = new(0, 0, 0);
    public static readonly SKColor Exclusive = new(0, 98, 167);
    public static readonly SKColor Special = new(164, 204, 32);
    public static readonly SKColor Global = new(0x8A, 0x6D, 0x3B);

    // Type sizes, in interface units of the 750-wide reference screen
    public const float Display = 56;
    public const float Title = 44;
    public const float Heading = 36;
    public const float Body = 30;
    public const float Caption = 24;
    public const float Small = 21;

    // Geometry
    public const float Grid = 8;
    public const float Margin = 48;
    public const float FieldHeight = 96;
    public const float ButtonHeight = 100;
    public const float Radius = 24;
    public const float ColumnWidth = 750;
}
