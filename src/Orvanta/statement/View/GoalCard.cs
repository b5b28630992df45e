/*
 * Builds the goal card with placeholder texts and an empty bar, and stores in the view the
 * elements that get their content later. Build places the texts in card units, then BuildBar draws
 * the bar in a gauge 880 units wide, which Gauge scales to the 614 units between the card's
 * insets, a factor of about 0.7. Positions inside the gauge are therefore in the same units as
 * StatementGeometry.BarWidth, which puts 100 % at 330.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// New sales against the goal: the production, the percentage reached and the bar. The bar is built on its
/// 800-unit track (goal at 330, 250 % at the end) and scaled into the card, so the computed width is its size.
/// </summary>
internal static class GoalCard
{
    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var p = layout.Palette;
        var card = Card(content, "GoalCard", 420);
        CardTitle(card, "VENDAS NOVAS", p);
        view.acumuladoAte = Caption(card, "AcumuladoAte", "", 76);
        var currency = Caption(card, "Currency", "R$", 126, Inset, Inset, Theme.InkSoft, FontWeight.SemiBold, size: Theme.Body);
        // Replaces the band Caption has just set from the font size with one 44 units high.
        currency.Rect.TopBand(128, 44, Inset, Inset);
        view.valorAtual = Figure(card, "ValorAtual", 104, 80, Inset + 48, 230, Theme.Display);

        // The left inset is 614 - 190 + 36 = 460, which leaves a box 190 wide; the amount's box
        // ends at 686 - 230 = 456, so the two do not meet.
        view.porcentagemAtual = Figure(card, "PorcentagemAtual", 70, 64, Inner - 190 + Inset, Inset, Theme.Title,
            p.AccentInk, Alignment.MiddleRight);
        Caption(card, "PorcentagemLabel", "do objetivo", 134, Inner - 190 + Inset, Inset, alignment: Alignment.MiddleRight);

        BuildBar(card, view, p, !layout.Old);

        view.metaAtual = Caption(card, "MetaAtual", "", 336, Inset, Inset, Theme.Ink, FontWeight.Bold, size: Theme.Caption);
        view.faltam = Caption(card, "Faltam", "", 336, Inset, Inset, Theme.InkSoft, FontWeight.SemiBold, Alignment.MiddleRight,
            Theme.Caption);
    }

    private static void BuildBar(Element card, ExtratoView view, StatementPalette p, bool redFlag)
    {
        var gauge = Gauge(card, "GoalGauge", StatementGeometry.BarTrack, 150, 196);
        var track = UiKit.Panel(gauge, "Track", Theme.Divider, StatementGeometry.BarHeight / 2);
        track.Rect.PlaceTopLeft(0, 0, StatementGeometry.BarTrack, StatementGeometry.BarHeight);

        var bar = UiKit.Panel(track, "ProgressBar", p.Accent, StatementGeometry.BarHeight / 2);
        // Anchored and pivoted on the track's left edge, the bar grows rightwards when only its
        // width is changed; it starts at width 0.
        bar.Rect.AnchorMin = bar.Rect.AnchorMax = new(0, 0.5f);
        bar.Rect.Pivot = new(0, 0.5f);
        bar.Rect.SizeDelta = new(0, StatementGeometry.BarHeight);
        bar.GetComponent<Image>()!.Gradient = new Gradient(p.BandTo, p.Accent, 0);
        view.progressBar = bar.Rect;

        // The goal line, drawn over the bar.
        var goal = UiKit.Panel(gauge, "GoalLine", SKColors.White.WithAlpha(0xE0), 3);
        goal.Rect.PlaceTopLeft(330 - 3, 10, 6, StatementGeometry.BarHeight - 20);

        // While the goal is not reached the goal line carries a red flag (the 2018 layout has none).
        if (redFlag)
        {
            // Only this branch sets pBarRed, so after building an Old layout nothing here has
            // assigned it.
            var red = gauge.AddChild("PBarRed");
            red.Rect.PlaceTopLeft(330 - 8, -14, 16, StatementGeometry.BarHeight + 28);
            var redLine = UiKit.Panel(red, "Line", Theme.Bad, 4);
            redLine.Rect.Stretch(4, 0, 4, 0);
            view.pBarRed = red;
        }

        ScaleLabel(gauge, "0%", 0, Alignment.MiddleLeft);
        ScaleLabel(gauge, "100%", 330, Alignment.MiddleCenter);
        ScaleLabel(gauge, "250%", StatementGeometry.BarTrack, Alignment.MiddleRight);
    }

    private static void ScaleLabel(Element gauge, string text, float x, Alignment alignment)
    {
        var t = UiKit.Label(gauge, "Scale " + text, text, 28, FontWeight.SemiBold, Theme.InkSoft, alignment);
        t.Wrap = false;
        // Puts the 120-wide box so that the text's aligned edge or centre falls on x: 330 centred
        // spans 270 to 390, and 880 right-aligned spans 760 to 880.
        var left = alignment switch { Alignment.MiddleLeft => x, Alignment.MiddleRight => x - 120, _ => x - 60 };
        t.Rect.PlaceTopLeft(left, StatementGeometry.BarHeight + 16, 120, 40);
    }
}
