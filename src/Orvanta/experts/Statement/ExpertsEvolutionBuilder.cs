/*
 * Builds the element tree of the evolution card and wires its changing parts into
 * ExpertsEvolution, whose Show later fills, tints and resizes them. Some parts are handed over as
 * fields, while others are found again by path from the card, so the names and nesting used here
 * are a contract with the path constants in ExpertsEvolution. Colours given here are those of the
 * default look and hold until Show tints the card. The categories ahead start in the layout that
 * shows Premium and Excellence side by side.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;
using G = Orvanta.ExpertsStatementGeometry;

namespace Orvanta;

/// <summary>
/// The category evolution card. The premium bar and the category markers are built at their design units
/// (a 1350-wide track) and scaled into the card; the Excellence area and goal sit at the right of it.
/// </summary>
internal static class ExpertsEvolutionBuilder
{
    /// <summary>
    /// Both category areas have the same width, so starting here makes the Excellence area end
    /// exactly at the end of the track.
    /// </summary>
    private const float ExcellenceX = G.PremiumTrack - G.PremiumBesideExcellence;

    public static ExpertsEvolution Build(Element content)
    {
        var card = Card(content, "Evolucao", 880);
        var e = card.AddComponent<ExpertsEvolution>();
        // The path constants of ExpertsEvolution are relative to this element; with another root
        // their lookups would find nothing, and markers and tints would stay as built.
        e.screen = card;
        ExpertsOverviewBuilder.Title(card, "EVOLUÇÃO DA CATEGORIA");
        e.Data = Caption(card, "Data", "", 32, 360, Inset, Theme.InkSoft, FontWeight.Medium, Alignment.MiddleRight);

        e.Grupo_logo = Icon(card, "Grupo_logo", ExpertCategoryTheme.Default.Logo, SKColors.White, Inset, 88, 72);
        e.Grupo_logo.PreserveAspect = true;
        e.Grupo_text = Figure(card, "Grupo_text", 84, 48, Inset + 92, 250, Theme.Heading);
        // Show writes the category text as it arrives, even one outside the three known names, so
        // it must not be parsed as markup.
        e.Grupo_text.RichText = false;
        e.Desde_Parceria = Caption(card, "Desde_Parceria", "", 132, Inset + 92, 250, Theme.InkSoft, FontWeight.Medium);

        var body = card.AddChild("Conteudo_Evolucao");
        // Stretched over the card, so the positions of its children read as card positions.
        body.Rect.Stretch();
        var months = UiKit.Panel(body, "Meses_Parceria", ExpertCategoryTheme.Default.Color, 24);
        months.Rect.PlaceTopLeft(CardWidth - Inset - 210, 80, 210, 112);
        months.GetComponent<Image>()!.RaycastTarget = false;
        e.Meses_Parceria = Figure(months, "Meses", 8, 60, 0, 0, Theme.Title, SKColors.White, Alignment.MiddleCenter);
        e.Meses_txt = Caption(months, "Meses_txt", "meses de parceria", 70, 8, 8, SKColors.White, FontWeight.SemiBold, Alignment.MiddleCenter);

        e.Apuracao = UiKit.Label(body, "Apuracao", "", Theme.Caption, FontWeight.Medium, Theme.InkSoft);
        // The band ends at 212 + 72 = 284, which leaves 16 above the premium panel at 300.
        e.Apuracao.Rect.TopBand(212, 72, Inset, Inset);

        var premium = UiKit.Panel(body, "Premios_Recebidos", ExpertCategoryTheme.Default.Wash, 24);
        premium.Rect.PlaceTopLeft(Inset, 300, Inner, 228);
        premium.GetComponent<Image>()!.RaycastTarget = false;
        Caption(premium, "Label", "Prêmio recebido no período", 24, 28, 28, Theme.Ink, FontWeight.SemiBold);
        e.Valor = Figure(premium, "Valor", 60, 64, 28, 28, Theme.Title);
        var bar = Gauge(premium, "Barra", G.PremiumTrack, 140, 150, Inner - 56);
        // The gauge was given a width of Inner - 56, and this second placement moves it 28 in, so
        // both side margins are 28. The size passed is still the design size, as the children are
        // laid out on the PremiumTrack width.
        bar.Rect.PlaceTopLeft(28, 150, G.PremiumTrack, 140);
        var track = UiKit.Panel(bar, "Trilho", SKColors.White, G.PremiumBarHeight / 2);
        track.Rect.PlaceTopLeft(0, 20, G.PremiumTrack, G.PremiumBarHeight);
        var fill = UiKit.Panel(track, "Barra_Valor", ExpertCategoryTheme.Default.Color, G.PremiumBarHeight / 2);
        fill.Rect.AnchorMin = fill.Rect.AnchorMax = new(0, 1);
        // Anchored and pivoted at the track's top left, so the width set by Show extends the bar
        // to the right from a fixed start. It has no width until then.
        fill.Rect.Pivot = new(0, 1);
        fill.Rect.AnchoredPosition = default;
        fill.Rect.SizeDelta = new(0, G.PremiumBarHeight);
        e.Barra_Valor = fill.GetComponent<Image>();
        var goal = UiKit.Panel(bar, "Meta_Excellence", Theme.Ink, 6);
        // Centred on the left edge of the Excellence area: 6 of its 12 units lie on either side.
        // ExpertsEvolution shows or hides it together with that area.
        goal.Rect.PlaceTopLeft(ExcellenceX - 6, 0, 12, 140);

        var next = card.AddChild("Proximas_Categorias");
        next.Rect.Stretch();
        Caption(next, "Label", "Próximas categorias", 552, Inset, Inset, Theme.InkSoft, FontWeight.SemiBold);
        var areas = Gauge(next, "Categorias", G.PremiumTrack, G.CategoryHeight, 592);
        // This is the arrangement for goal type 2. For type 1 ExpertsEvolution hides Excellence
        // and gives Premium its widths for standing alone; any other type leaves the areas as they
        // are.
        Area(areas, "Categorias_Premium", ExpertCategoryTheme.Premium, 0, G.PremiumBesideExcellence, G.PremiumMarkerBeside);
        Area(areas, "Categorias_Excellence", ExpertCategoryTheme.Excellence, ExcellenceX, G.PremiumBesideExcellence, G.PremiumMarkerBeside);

        Divider(card, 714);
        // The rows are 48 apart, and the last starts at 826, so a further row at 874 would not fit
        // in the card's 880.
        e.Pagamentos_Receber_texto = Row(card, "Pagamentos_Receber", "Prêmio a receber", 730);
        e.Pagamentos_Inadimplentes_texto = Row(card, "Pagamentos_Inadimplentes", "Pagamentos inadimplentes", 778);
        e.Pagamentos_Vender_texto = Row(card, "Pagamentos_Vender", "Prêmio a vender", 826);
        return e;
    }

    /// <summary>A category's area on the marker track: a rounded marker centred in it with the emblem and the name.</summary>
    private static void Area(Element areas, string name, ExpertCategoryTheme look, float x, float width, float markerWidth)
    {
        var area = areas.AddChild(name);
        area.Rect.AnchorMin = area.Rect.AnchorMax = new(0, 1);
        // A top-left pivot keeps the area's left edge in place when ExpertsEvolution changes its
        // width.
        area.Rect.Pivot = new(0, 1);
        area.Rect.AnchoredPosition = new(x, 0);
        area.Rect.SizeDelta = new(width, G.CategoryHeight);
        // ExpertsEvolution looks this marker up by the name "Categoria" to resize it along with
        // its area.
        var marker = UiKit.Panel(area, "Categoria", look.Wash, 50);
        marker.Rect.Center(markerWidth, G.CategoryHeight);
        marker.GetComponent<Image>()!.BorderColor = look.Color;
        marker.GetComponent<Image>()!.BorderWidth = 6;
        var logo = marker.AddChild("Logo").AddComponent<Image>();
        logo.Icon = look.Logo;
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        logo.Rect.AnchorMin = new(0.5f, 0.5f);
        logo.Rect.AnchorMax = new(0.5f, 0.5f);
        logo.Rect.SizeDelta = new(120, 120);
        // Emblem and name are both offset from the marker's centre, so they stay together as a
        // pair whatever width the marker gets.
        logo.Rect.AnchoredPosition = new(-150, 0);
        var t = UiKit.Label(marker, "Nome", look.Name, 60, FontWeight.Bold, look.Ink, Alignment.MiddleLeft);
        t.Wrap = false;
        t.AutoShrink = true;
        // The name shrinks from 60 to no less than 36. Both are design units, which the track's
        // scale also applies to.
        t.MinFontSize = 36;
        t.Rect.AnchorMin = t.Rect.AnchorMax = new(0.5f, 0.5f);
        t.Rect.Pivot = new(0, 0.5f);
        t.Rect.SizeDelta = new(330, 100);
        // With its pivot at the left, the name runs from 75 left of the centre to 255 right of it.
        t.Rect.AnchoredPosition = new(-75, 0);
    }

    private static Text Row(Element card, string name, string label, float top)
    {
        // Label and value share one line: the label stops 300 short of the right edge, and the
        // value starts 300 from the left and is aligned right. Only the value is returned, since
        // the label never changes.
        Caption(card, name + "Label", label, top + 6, Inset, 300, Theme.InkSoft, FontWeight.Medium, size: Theme.Caption);
        return Caption(card, name + "_texto", "", top + 6, 300, Inset, Theme.Ink, FontWeight.Bold, Alignment.MiddleRight, Theme.Caption);
    }
}
