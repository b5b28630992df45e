using SkiaSharp;

namespace Orvanta;

/// <summary>The dashboard dressed in the user's experts look: the bar on top, the bars' fill and an accent ink that reads on white.</summary>
public sealed record DashboardLook(SKColor Top, SKColor TopInk, SKColor Fill, SKColor AccentInk)
{
    /// <summary>The contrast a bar needs against the card to be seen at a glance.</summary>
    public const double GraphicContrast = 3;

    public static DashboardLook From(ExpertsLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        // A light category colour (the silver of Excellence) still fills bars, but text takes the bar's darker tone.
        var ink = Contrast.TextOn(Theme.Surface, Contrast.Reads(look.Accent, Theme.Surface) ? look.Accent : look.Top);
        var fill = Contrast.Ratio(look.Accent, Theme.Surface) >= GraphicContrast ? look.Accent : look.Top;
        return new DashboardLook(look.Top, look.TopInk, Deepen(fill), ink);
    }

    /// <summary>The colour darkened step by step until it stands out on the card (the lime of Specialist).</summary>
    public static SKColor Deepen(SKColor color)
    {
        var c = color;
        for (var i = 0; i < 10 && Contrast.Ratio(c, Theme.Surface) < GraphicContrast; i++)
            c = new SKColor((byte)(c.Red * 0.88f), (byte)(c.Green * 0.88f), (byte)(c.Blue * 0.88f), c.Alpha);
        return c;
    }
}
