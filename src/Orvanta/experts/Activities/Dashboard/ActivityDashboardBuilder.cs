/*
 * Puts together the activity dashboard under a given panel and returns the component that later
 * renders data into it. Build creates the root, the scrolling column and the top bar, then lets
 * the chart, figures and filter builders add their parts. One DashboardTint is passed through all
 * of them, collecting what must be recoloured with the user's look. It is applied once at the end
 * with the neutral look, and again by ActivityDashboard.Render with the look of the current user.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the whole activity dashboard inside the activity screen's dashboard panel: a bar with the title and
/// "Filtrar", then in one scrolling column the reports and daily averages, the three funnels with their rates
/// and the monthly chart; the filter panel opens over the column.
/// </summary>
public static class ActivityDashboardBuilder
{
    public const string RootName = "Dashboard";
    public const float BarHeight = 128;

    public static ActivityDashboard Build(Element telaGrafico, IActivityHost host)
    {
        ArgumentNullException.ThrowIfNull(telaGrafico);
        ArgumentNullException.ThrowIfNull(host);
        var root = UiKit.Panel(telaGrafico, RootName, Theme.Background);
        root.Rect.Stretch();

        var scroll = WidgetFactory.ScrollView(root, "Rolagem", 24, new Padding(0, 0, 32, 56));
        // The top inset equals the bar's height, so scrolled content stays below the bar.
        scroll.Rect.Stretch(0, 0, 0, BarHeight);
        scroll.ScrollSensitivity = 90;
        var column = scroll.Content!.GetComponent<VerticalLayoutGroup>()!;
        // The layout group neither sizes nor stretches its children: each block keeps the size its
        // builder set and is only stacked and centred.
        column.ControlChildHeight = false;
        column.ControlChildWidth = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = Alignment.UpperCenter;

        var (bar, barTexts, barGlyphs, filterButton) = TopBar(root);
        // The chart builder needs the tint and the tint needs the chart, so chart stays null until
        // it is assigned below. Tint.Apply must not run before that.
        var tint = new DashboardTint { top = bar, chart = null! };
        tint.onTop.AddRange(barTexts);
        tint.onTopGlyphs.AddRange(barGlyphs);
        var chart = DashboardChartBuilder.Build(scroll.Content, tint);
        tint.chart = chart;
        var graph = DashboardFiguresBuilder.Build(scroll.Content, chart, tint);
        // Parented to the root rather than the scroll content, so the filter panel does not scroll
        // with the column; the host goes only to this builder.
        var filter = DashboardFilterBuilder.Build(root, BarHeight, host, tint);
        filterButton.OnClick += filter.Filtrar;

        var dashboard = root.AddComponent(new ActivityDashboard { graph = graph, filter = filter, tint = tint });
        // Gives the panel colours before any data arrives; this has to follow all builders, as
        // they register their elements in the tint.
        tint.Apply(DashboardLook.From(ExpertsLook.Neutral));
        return dashboard;
    }

    /// <summary>
    /// Returns the texts and glyphs that lie on the bar separately, so that Build can register them
    /// for recolouring along with it.
    /// </summary>
    private static (Image Bar, Text[] Texts, Image[] Glyphs, Button Filter) TopBar(Element root)
    {
        var bar = UiKit.Panel(root, "Barra", ExpertsLook.NeutralTop);
        bar.Rect.TopBand(0, BarHeight);
        var column = bar.AddChild("Coluna");
        column.Rect.TopCenter(0, Theme.ColumnWidth, BarHeight);
        var title = UiKit.Label(column, "Titulo", "Dashboard de atividades", Theme.Heading - 4, FontWeight.Bold, Theme.Ink);
        title.Wrap = false;
        title.Rect.Stretch(Theme.Margin, 0, 260, 0);

        var pill = UiKit.Panel(column, "Filtrar", SKColors.White.WithAlpha(0x38), 32);
        // Anchor and pivot both sit at the right edge, halfway up, so the offset is measured from
        // there and the pill stays vertically centred.
        pill.Rect.AnchorMin = pill.Rect.AnchorMax = new(1, 0.5f);
        pill.Rect.Pivot = new(1, 0.5f);
        pill.Rect.AnchoredPosition = new(-Theme.Margin + 8, 0);
        pill.Rect.SizeDelta = new(200, 68);
        var button = pill.AddComponent<Button>();
        button.TargetGraphic = pill.GetComponent<Image>();
        var glyph = pill.AddChild("Icone").AddComponent<Image>();
        glyph.Icon = DashboardIcons.Filter;
        glyph.RaycastTarget = false;
        glyph.Rect.PlaceTopLeft(22, 18, 32, 32);
        var label = UiKit.Label(pill, "Label", "Filtrar", Theme.Caption + 2, FontWeight.SemiBold, Theme.Ink, Alignment.MiddleLeft);
        // The glyph ends at 22 + 32 = 54, so a left inset of 66 leaves a 12-unit gap before the
        // text.
        label.Rect.Stretch(66, 0, 16, 0);
        return (bar.GetComponent<Image>()!, [title, label], [glyph], button);
    }
}
