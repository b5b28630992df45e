using SkiaSharp;

namespace Orvanta;

/// <summary>The colours of the campaign panels: the status colours for shapes and their darker inks for text.</summary>
public static class CampaignPalette
{
    public static readonly SKColor MonthDone = new(90, 208, 176);
    public static readonly SKColor MonthToCome = new(176, 190, 218);

    /// <summary>The Sprint accent, a deep teal that carries white text.</summary>
    public static readonly SKColor Sprint = new(0x0E, 0x6B, 0x5C);

    /// <summary>The Top Performer accent.</summary>
    public static readonly SKColor Performer = new(0xB4, 0x2A, 0x1E);

    public static SKColor Status(bool bad) => bad ? Theme.Bad : Theme.Good;

    /// <summary>The readable ink for a status on a white card.</summary>
    public static SKColor StatusInk(bool bad) => bad ? Theme.BadInk : Theme.GoodInk;

    /// <summary>A mark or a milestone: bad once it counts, grey otherwise; text in the readable inks.</summary>
    public static SKColor Mark(bool on) => on ? Theme.Bad : Theme.Grey;

    public static SKColor MarkInk(bool on) => on ? Theme.BadInk : Theme.InkSoft;
}
