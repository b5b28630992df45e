using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The colours of one programme group on a statement: the header band (a gradient), the text on it (and a
/// quieter one for second lines), the fill of bars and markers, the text on that fill, and a text colour for
/// highlights that reads on white. Every text colour here keeps a contrast of at least 4.5:1 on the surface
/// it is drawn on: dark ink on the light green of "special", white on the darker groups.
/// </summary>
public sealed record StatementPalette(SKColor Band, SKColor BandTo, SKColor OnBand, SKColor OnBandSoft, SKColor Accent,
    SKColor OnAccent, SKColor AccentInk, int LogoCode)
{
    public static readonly StatementPalette Private = new(Theme.Private, new SKColor(0x34, 0x36, 0x3B), SKColors.White,
        new SKColor(0xD0, 0xD4, 0xDA), new SKColor(0x1E, 0x1F, 0x23), SKColors.White, Theme.Private, 1);

    public static readonly StatementPalette Exclusive = new(Theme.Exclusive, new SKColor(0, 58, 104), SKColors.White,
        new SKColor(0xE3, 0xED, 0xF7), Theme.Exclusive, SKColors.White, Theme.Exclusive, 2);

    public static readonly StatementPalette Special = new(Theme.Special, new SKColor(118, 162, 14), Theme.Ink,
        Theme.Ink, Theme.Special, Theme.Ink, new SKColor(82, 118, 4), 3);

    public static readonly StatementPalette Global = new(Theme.Global, new SKColor(0x5A, 0x45, 0x22), SKColors.White,
        SKColors.White, Theme.Global, SKColors.White, new SKColor(0x7A, 0x5E, 0x2E), 4);

    /// <summary>The good and bad status colours darkened for text on white (the status fills are too light for it).</summary>
    public static readonly SKColor GoodInk = Theme.GoodInk;
    public static readonly SKColor BadInk = Theme.BadInk;

    /// <summary>A soft tint of the accent, for pills and zones on white.</summary>
    public SKColor Soft => Accent.WithAlpha(0x1F);
}
