/*
 * Builds the general ranking card: the position figure, a three-zone scale with two breakpoint
 * labels, and a marker. The scale is drawn in a gauge 890 units wide, the units of
 * StatementGeometry.RankingX, and Gauge shrinks it to fit the card. Build leaves the breakpoint
 * texts empty and hands them to the view with the figure and the marker's rectangle, so that they
 * can be filled and moved later.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// The general ranking: the position and the scale. The scale is built at its 890 design units (the first
/// position at the right end, the last at the left, the two breakpoints at 690 and 440) and scaled into the
/// card; the marker's local position is the computed (x, −100).
/// </summary>
internal static class RankingCard
{
    private const float Scale = StatementGeometry.RankingScale;
    /// <summary>
    /// Measured downwards from the gauge's top, this is the track's centre line; it has to stay the
    /// opposite of StatementGeometry.RankingY (-100), or the marker leaves the track.
    /// </summary>
    private const float TrackY = 100;
    private const float TrackHeight = 28;

    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var p = layout.Palette;
        var card = Card(content, "RankingCard", 318);
        CardTitle(card, "RANKING GERAL", p);
        view.rankValue = Figure(card, "RankValue", 70, 76, Inset, 300, Theme.Display, p.AccentInk);
        Caption(card, "RankLabel", "sua posição", 80, 360, Inset, alignment: Alignment.MiddleRight);
        Caption(card, "RankHint", "quanto mais à direita, melhor", 112, 300, Inset, Theme.InkSoft, FontWeight.Medium,
            Alignment.MiddleRight);

        var gauge = Gauge(card, "RankingScale", Scale, 200, 160);
        // The zones join without gaps, 0 to 440, 440 to 690 and 690 to 890, and their edges are
        // the x values where RankingX changes segment; move both together.
        Zone(gauge, "ZoneLow", 0, 440, Theme.Grey.WithAlpha(0x90), Corners.TopLeft | Corners.BottomLeft);
        Zone(gauge, "ZoneMid", 440, 250, p.Accent.WithAlpha(0x70), Corners.None);
        Zone(gauge, "ZoneTop", 690, 200, p.Accent, Corners.TopRight | Corners.BottomRight);

        // Emptied first so that a repeated build does not keep the earlier labels. The order then
        // matters: index 0 is the label at 690, index 1 the one at 440.
        view.points.Clear();
        foreach (var (name, x) in new[] { ("PointMin", 690f), ("PointMax", 440f) })
        {
            var tick = UiKit.Panel(gauge, name + "Tick", Theme.Surface, 2);
            // Centred on the breakpoint and on the track: for 690 the tick spans 687 to 693 across
            // and 70 to 130 down.
            tick.Rect.PlaceTopLeft(x - 3, TrackY - 30, 6, 60);
            var t = UiKit.Label(gauge, name, "", 32, FontWeight.Bold, Theme.InkSoft, Alignment.MiddleCenter);
            t.Wrap = false;
            t.Rect.PlaceTopLeft(x - 80, TrackY + 34, 160, 48);
            view.points.Add(t);
        }
        End(gauge, "EndLast", "último", 0, Alignment.MiddleLeft);
        End(gauge, "EndFirst", "1°", Scale, Alignment.MiddleRight);

        view.rankingPosition = Marker(gauge, p);
    }

    private static void Zone(Element gauge, string name, float x, float width, SKColor color, Corners corners)
    {
        var z = UiKit.Panel(gauge, name, color, TrackHeight / 2);
        z.GetComponent<Image>()!.RoundedCorners = corners;
        z.Rect.PlaceTopLeft(x, TrackY - TrackHeight / 2, width, TrackHeight);
    }

    private static void End(Element gauge, string name, string text, float x, Alignment alignment)
    {
        var t = UiKit.Label(gauge, name, text, 30, FontWeight.SemiBold, Theme.InkSoft, alignment);
        t.Wrap = false;
        // Any alignment other than MiddleLeft is taken as right-aligned, so the box ends at x: 890
        // gives 730 to 890.
        t.Rect.PlaceTopLeft(alignment == Alignment.MiddleLeft ? x : x - 160, TrackY + 34, 160, 48);
    }

    /// <summary>A disc with a white ring, centred on its local position (top-left anchored, y up).</summary>
    private static RectTransform Marker(Element gauge, StatementPalette p)
    {
        var m = UiKit.Panel(gauge, "RankingPosition", Theme.Surface, 36);
        // Anchoring to the top-left corner with a centred pivot lets a computed x be used directly
        // as the marker's position.
        m.Rect.AnchorMin = m.Rect.AnchorMax = new(0, 1);
        m.Rect.Pivot = new(0.5f, 0.5f);
        m.Rect.SizeDelta = new(72, 72);
        // Until it is moved, the marker rests at the right end, where RankingX puts position 0.
        m.Rect.AnchoredPosition = new(StatementGeometry.RankingScale, StatementGeometry.RankingY);
        var img = m.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0, 0, 0, 0x40);
        img.ShadowBlur = 14;
        img.ShadowOffset = new(0, 4);
        var dot = UiKit.Panel(m, "Dot", p.AccentInk, 24);
        // Insets of 12 leave 48 of the 72 units, so the radius of 24 makes the dot a full circle.
        dot.Rect.Stretch(12, 12, 12, 12);
        return m.Rect;
    }
}
