/*
 * Builds the activity panel as one element tree under the given parent and returns the manager
 * that drives it. Build creates the summary card first, collecting the texts and the ring's image
 * it gets back from Ring and Figures, then three option groups through the dashboard's own
 * DashboardFilterBuilder.Group. Those pieces are handed to an AtividadeFilter and an
 * AtividadeManager, both placed on the root. The two refer to each other, so the filter is made
 * first and receives its manager at the end.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta.Atividade;

/// <summary>
/// Lays out the configured activity panel in one scrolling column: the title naming the filter, the goal
/// attainment ring and the six figures, then the filter's groups (directorates, executives, periods) and
/// "Limpar filtros".
/// </summary>
public static class AtividadePanelBuilder
{
    public const string RootName = "AtividadePanel";

    public static AtividadeManager Build(Element parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Panel(parent, RootName, Theme.Background);
        root.Rect.Stretch();
        var scroll = WidgetFactory.ScrollView(root, "Rolagem", 16, new Padding(0, 0, 32, 56));
        scroll.Rect.Stretch();
        scroll.ScrollSensitivity = 90;
        var column = scroll.Content!.GetComponent<VerticalLayoutGroup>()!;
        // The column leaves its children's sizes alone and only centres and stacks them, so each
        // card and the clear button must set its own width and height.
        column.ControlChildHeight = false;
        column.ControlChildWidth = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = Alignment.UpperCenter;

        var card = StatementKit.Card(scroll.Content, "Resumo", 520);
        var title = Caption(card, "nameFilter", AtividadeManager.NoFilter, 32, Inset, Inset, Theme.Ink, FontWeight.Bold, size: Theme.Body);
        // Rich text is off because this text later shows option names, which must appear literally
        // even if they contain markup characters.
        title.RichText = false;
        var (percent, fill) = Ring(card);
        var figures = Figures(card);
        var date = Caption(card, "dateUpdate", "", 468, Inset, Inset, Theme.InkSoft, size: Theme.Small);

        // The order of this list is the order of the groups on screen. The first group is laid out
        // as a two-column grid, the other two as stacked rows.
        var buttons = new List<LAGFilterButton>();
        static AtividadeFilterButton Header(Image arrow, Element area, Element holder) => new() { seta = arrow, itenScreen = area, content = holder };
        buttons.Add(DashboardFilterBuilder.Group(scroll.Content, "diretoria", "Diretoria", true, Header, out var diretorias, out var e1));
        buttons.Add(DashboardFilterBuilder.Group(scroll.Content, "executivo", "Executivo", false, Header, out var executivos, out var e2));
        buttons.Add(DashboardFilterBuilder.Group(scroll.Content, "periodo", "Período", false, Header, out var periodos, out var e3));
        // Group leaves its "no option" note visible, and these notes are not passed on to the
        // filter, so they are hidden here once and for all the groups.
        foreach (var empty in new[] { e1, e2, e3 }) empty.SetActive(false);
        var clear = UiKit.TextButton(scroll.Content, "Limpar", "Limpar filtros");
        clear.Rect.SizeDelta = new(CardWidth, Theme.ButtonHeight);

        // The templates build one option each from the same Item factory and differ in width: chip
        // width for template1, row width for template2.
        var filter = root.AddComponent(new AtividadeFilter
        {
            template1 = p => DashboardFilterItems.Build(p, DashboardFilterItems.ChipWidth, Theme.Blue, Item),
            template2 = p => DashboardFilterItems.Build(p, DashboardFilterItems.RowWidth, Theme.Blue, Item),
            diretoriaFilterContainer = diretorias,
            executivoFilterContainer = executivos,
            dataFilterContainer = periodos,
            botoes = buttons,
        });
        clear.OnClick += filter.LimparFiltros;
        // The indexes follow the order of the names in Figures; reordering that array without
        // changing these lines would put figures under the wrong labels.
        var manager = root.AddComponent(new AtividadeManager
        {
            filter = filter,
            nameFilter = title,
            atingimentoPercentTxt = percent,
            atingimentoFill = fill,
            visitaValue = figures[0],
            cotacaoValue = figures[1],
            vendasValue = figures[2],
            ativacoesValue = figures[3],
            metaValue = figures[4],
            producaoValue = figures[5],
            dateUpdate = date,
        });
        // The manager requires the filter at construction, so the link back can be set only now.
        filter.manager = manager;
        return manager;
    }

    private static AtividadeFilterItem Item(Text label, Toggle toggle) => new() { txt = label, toggle = toggle };

    /// <summary>
    /// Stacks a full grey ring and a coloured one of the same thickness in a 160 by 160 box, with
    /// the percentage centred over them. The coloured arc starts at the top, runs clockwise and is
    /// empty until the manager's OnEnable sets it to 0.45.
    /// </summary>
    private static (Text Percent, Image Fill) Ring(Element card)
    {
        var box = Box(card, "Atingimento", Inset, 88, 160, 160);
        var track = box.AddChild("Trilha").AddComponent<Image>();
        track.Rect.Stretch();
        track.Color = Theme.Divider;
        track.RingThickness = 18;
        track.FillMethod = FillMethod.Radial360;
        track.RaycastTarget = false;
        var fill = box.AddChild("atingimentoFill").AddComponent<Image>();
        fill.Rect.Stretch();
        fill.Color = Theme.Good;
        fill.RingThickness = 18;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillClockwise = true;
        fill.RoundCaps = true;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        var percent = UiKit.Label(box, "atingimentoPercentTxt", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        percent.Rect.Stretch();
        percent.RichText = false;
        // The ring ends at Inset + 160, so this label starts 30 to its right.
        Caption(card, "Atingimento Label", "Atingimento da meta", 150, Inset + 190, Inset, Theme.InkSoft, size: Theme.Caption);
        return (percent, fill);
    }

    private static Text[] Figures(Element card)
    {
        string[] labels = ["Visitas", "Cotações", "Vendas", "Ativações", "Meta", "Produção"];
        string[] names = ["visitaValue", "cotacaoValue", "vendasValue", "ativacoesValue", "metaValue", "producaoValue"];
        const float width = Inner / 3;
        var values = new Text[6];
        for (var i = 0; i < 6; i++)
        {
            // Integer division gives the row and the remainder the column, three to a row: i = 4
            // lands in the second column at Inset + width, with a top of 280 + 92 = 372. The 12
            // taken off the width keeps neighbours apart.
            values[i] = LabelledValue(card, names[i], labels[i], Inset + i % 3 * width, 280 + i / 3 * 92, width - 12, Theme.Body);
            values[i].RichText = false;
        }
        return values;
    }
}
