using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The pieces of the dashboard that wear the user's look, collected by the builder.</summary>
public sealed class DashboardTint
{
    public required Image top;
    public required GraficoBarras chart;
    public List<Text> onTop = [];
    public List<Image> onTopGlyphs = [];
    public List<Image> fills = [];
    public List<Text> accentTexts = [];
    /// <summary>The look last applied, for pieces built later (the filter's options).</summary>
    public DashboardLook? current;

    public void Apply(DashboardLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        current = look;
        top.Color = look.Top;
        foreach (var t in onTop) t.Color = look.TopInk;
        foreach (var g in onTopGlyphs) g.Color = look.TopInk;
        foreach (var f in fills) f.Color = look.Fill;
        foreach (var t in accentTexts) t.Color = look.AccentInk;
        chart.accent = look.Fill;
        chart.accentInk = look.AccentInk;
    }
}
