/*
 * Builds the dashboard's filter panel and offers Group, the collapsible card that the activity
 * panel reuses. Build makes five groups in a scrolling column, hands their containers and notes to
 * one LAGFilter, then adds the foot whose buttons call that filter. The option containers start
 * empty; the filter receives two templates for making chips and rows. The panel is returned
 * hidden, and each group starts closed.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// Lays out the filter panel over the dashboard: one collapsible card per group (agencies and years as a grid
/// of chips, LUs, consultants and trainings as rows), with "Limpar filtros" and "Filtrar" at its foot.
/// </summary>
internal static class DashboardFilterBuilder
{
    public const float HeaderHeight = 96;
    public const float FootHeight = 168;
    /// <summary>
    /// Runs parallel to LAGFilter.Groups: the same index picks a group's name, its title, its
    /// container and its note.
    /// </summary>
    private static readonly string[] Titles = ["Agência", "LU", "Consultor", "Treinamento", "Ano"];

    public static LAGFilter Build(Element root, float top, IActivityHost host, DashboardTint tint)
    {
        var panel = UiKit.Panel(root, "Filtros", Theme.Background);
        panel.Rect.Stretch(0, 0, 0, top);
        var scroll = WidgetFactory.ScrollView(panel, "Rolagem", 16, new Padding(0, 0, 24, 32));
        // Keeps the scrolling area clear of the foot, which is pinned to the panel's bottom with
        // the same height.
        scroll.Rect.Stretch(0, FootHeight, 0, 0);
        scroll.ScrollSensitivity = 90;
        var column = scroll.Content!.GetComponent<VerticalLayoutGroup>()!;
        column.ControlChildHeight = false;
        column.ControlChildWidth = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = Alignment.UpperCenter;

        var containers = new Element[5];
        var empties = new Element[5];
        var buttons = new List<LAGFilterButton>();
        // Agencies and years, at 0 and 4, are laid out as grids. The containers are assigned by
        // index below, so the order of the groups must match those fields.
        for (var g = 0; g < 5; g++)
            buttons.Add(Group(scroll.Content, LAGFilter.Groups[g], Titles[g], g is 0 or 4, Header, out containers[g], out empties[g]));

        var filter = panel.AddComponent(new LAGFilter
        {
            lAtv = host,
            template1 = parent => DashboardFilterItems.Chip(parent, tint),
            template2 = parent => DashboardFilterItems.Row(parent, tint),
            agenciaFilterContainer = containers[0],
            luFilterContainer = containers[1],
            consultorFilterContainer = containers[2],
            treinamentoFilterContainer = containers[3],
            anoFilterContainer = containers[4],
            vazios = empties,
            botoes = buttons,
        });
        filter.toShow.Add(panel);
        Foot(panel, filter);
        // Going back runs the same Filtrar as the "Filtrar" button, so both ways out of the panel
        // end alike.
        panel.AddComponent<BackKeyClaim>().onBack = filter.Filtrar;
        panel.SetActive(false);
        return filter;
    }

    private static LAGFilterButton Header(Image arrow, Element area, Element holder) => new() { seta = arrow, itenScreen = area, content = holder };

    /// <summary>
    /// A collapsible group card in a column: its header (made by <paramref name="make"/> from the arrow, the
    /// options' area and the options' holder) and, inside the area, the "no option" note and the options' container.
    /// </summary>
    public static T Group<T>(Element column, string name, string title, bool grid, Func<Image, Element, Element, T> make,
        out Element container, out Element empty) where T : LAGFilterButton
    {
        // The card's height is fitted to its stack: the header alone while the area is inactive,
        // and the header plus the area's height once it is open. The size set here is just the
        // starting value.
        var card = UiKit.Panel(column, "Grupo " + name, Theme.Surface, 28);
        card.Rect.SizeDelta = new(CardWidth, HeaderHeight);
        card.GetComponent<Image>()!.RaycastTarget = false;
        var stack = card.AddComponent<VerticalLayoutGroup>();
        stack.ControlChildHeight = false;
        stack.ControlChildWidth = false;
        stack.ChildForceExpandWidth = false;
        card.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var header = UiKit.Panel(card, "Cabecalho", SKColors.Transparent, 28);
        header.Rect.SizeDelta = new(CardWidth, HeaderHeight);
        var tap = header.AddComponent<Button>();
        tap.FocusRingCornerRadius = 28;
        var label = UiKit.Label(header, "Titulo", title, Theme.Body, FontWeight.Bold, Theme.Ink);
        label.Rect.Stretch(Inset, 0, 100, 0);
        var arrow = Icon(header, "Seta", DashboardIcons.ChevronDown, Theme.InkSoft, CardWidth - Inset - 40, (HeaderHeight - 40) / 2, 40);

        // The area starts with no height and is switched off at the end of the method; the header
        // component receives it along with the holder, to open and close the group.
        var area = card.AddChild("Opcoes");
        area.Rect.SizeDelta = new(CardWidth, 0);
        var scroll = area.AddComponent<ScrollRect>();
        var holder = area.AddChild("Conteudo");
        // Pinned to the top edge at full width, the holder grows downwards as options are added,
        // its height following its children through the fitter.
        holder.Rect.AnchorMin = new(0, 1);
        holder.Rect.AnchorMax = new(1, 1);
        holder.Rect.Pivot = new(0.5f, 1);
        holder.Rect.SizeDelta = new(0, 0);
        var holderStack = holder.AddComponent<VerticalLayoutGroup>();
        holderStack.Padding = new Padding(Inset - 8, Inset - 8, 0, 24);
        holderStack.ControlChildHeight = false;
        holder.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = holder;

        // The note is left active for the caller to deal with: Build passes it to the filter in
        // vazios, while the activity panel hides it.
        empty = UiKit.Label(holder, "Vazio", "Nenhuma opção disponível", Theme.Caption, FontWeight.Regular, Theme.InkSoft).Element;
        empty.Rect.SizeDelta = new(0, 56);
        container = holder.AddChild("Itens");
        // Chips have a fixed cell size in two columns; rows are stacked and keep their own height.
        // Either way the container's height follows its items, which in turn stretches the holder.
        if (grid)
        {
            var cells = container.AddComponent<GridLayoutGroup>();
            cells.CellSize = new(DashboardFilterItems.ChipWidth, DashboardFilterItems.ItemHeight);
            cells.Spacing = new(DashboardFilterItems.ChipGap, 12);
            cells.Constraint = GridConstraint.FixedColumnCount;
            cells.ConstraintCount = 2;
        }
        else
        {
            var rows = container.AddComponent<VerticalLayoutGroup>();
            rows.Spacing = 8;
            rows.ControlChildHeight = false;
        }
        container.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        area.SetActive(false);

        // The factory lets each caller choose its own kind of header while the layout stays
        // shared. The component must exist before the tap can be tied to its onUpdate.
        var button = card.AddComponent(make(arrow, area, holder));
        tap.OnClick += button.onUpdate;
        return button;
    }

    /// <summary>
    /// Needs the finished filter, since both buttons are tied straight to its methods.
    /// </summary>
    private static void Foot(Element panel, LAGFilter filter)
    {
        var foot = UiKit.Panel(panel, "Rodape", Theme.Surface);
        foot.Rect.BottomBand(0, FootHeight);
        var img = foot.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0x0B, 0x2D, 0x4F, 0x18);
        img.ShadowBlur = 20;
        // The buttons keep to the phone column in a wide window.
        var row = foot.AddChild("Coluna");
        row.Rect.TopCenter(0, Theme.ColumnWidth, FootHeight);
        var clear = UiKit.TextButton(row, "Limpar", "Limpar filtros");
        clear.Rect.PlaceTopLeft(Theme.Margin, 34, 260, Theme.ButtonHeight);
        clear.OnClick += filter.LimparFiltros;
        var apply = UiKit.PrimaryButton(row, "Aplicar", "Filtrar");
        // Placed from the column's right edge, so its right side keeps the same margin as the
        // clear button has on the left.
        apply.Rect.PlaceTopLeft(Theme.ColumnWidth - Theme.Margin - 340, 34, 340, Theme.ButtonHeight);
        apply.OnClick += filter.Filtrar;
    }
}
