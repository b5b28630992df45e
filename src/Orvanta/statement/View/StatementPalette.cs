using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The colours of one programme group on a statement: the header band (a gradient), the text on it, the
/// fill of bars and markers, and a text colour for highlights that reads on white.
/// </summary>
public sealed record StatementPalette(SKColor Band, SKColor BandTo, SKColor OnBand, SKColor Accent, SKColor AccentInk, int LogoCode)
{
    public static readonly StatementPalette Private = new(Theme.Private, new SKColor(0x34, 0x36, 0x3B), SKColors.White,
        new SKColor(0x1E, 0x1F, 0x23), Theme.Private, 1);

    public static readonly StatementPalette Exclusive = new(Theme.Exclusive, new SKColor(0, 58, 104), SKColors.White,
        Theme.Exclusive, Theme.Exclusive, 2);

    public static readonly StatementPalette Special = new(Theme.Special, new SKColor(118, 162, 14), Theme.Ink,
        Theme.Special, new SKColor(82, 118, 4), 3);

    public static readonly StatementPalette Global = new(Theme.Global, new SKColor(0x5A, 0x45, 0x22), SKColors.White,
        Theme.Global, new SKColor(0x7A, 0x5E, 0x2E), 4);

    /// <summary>A soft tint of the accent, for pills and zones on white.</summary>
    public SKColor Soft => Accent.WithAlpha(0x1F);
}
