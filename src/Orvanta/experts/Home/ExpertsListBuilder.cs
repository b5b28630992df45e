/*
 * Builds the management list screen once, hidden, and hands its parts to the ExpertsManager passed
 * in. The manager then drives them: ShowLista fills the main list and shows the screen,
 * SearchLocal fills the result panel laid over the same area, and ListaBack closes the search,
 * steps up a level or hides the screen. Rows live in the manager's lists, so nothing here holds
 * data.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the management list screen: its bar with the back button, the search field, the list and the search result.</summary>
public static class ExpertsListBuilder
{
    public const float RowHeight = 132;
    private const float M = 32;

    public static void Build(Element root, ExpertsManager manager)
    {
        var screen = UiKit.Panel(root, "ListaScreen", Theme.Background);
        screen.Rect.Stretch();
        screen.AddComponent<BackKeyClaim>().onBack = manager.ListaBack;
        manager.ListaScreen = screen;

        var bar = UiKit.Panel(screen, "Bar", ExpertsLook.NeutralTop);
        bar.Rect.TopBand(0, ExpertsScene.HeaderHeight);
        // Registered so that ApplyLook repaints the bar with the user's look; the neutral colour
        // only holds until then.
        manager.Menu_TopExtra.Add(bar.GetComponent<Image>()!);
        var inner = bar.AddChild("Inner");
        UiKit.Column(inner.Rect);
        var arrow = BarButton.Add(inner, "BackButton", MenuIcons.ChevronLeft, manager.ListaBack);
        var title = ExpertsRowView.Plain(UiKit.Label(inner, "Title", "", Theme.Heading, FontWeight.Bold, SKColors.White));
        title.Overflow = TextOverflow.Ellipsis;
        title.Rect.TopBand(72, 56, 128, M);
        manager.ListaTitle = title;
        manager.TopTexts.Add(title);
        manager.TopIcons.Add(arrow);

        var body = screen.AddChild("Body");
        body.Rect.Stretch(0, 0, 0, ExpertsScene.HeaderHeight);
        var column = body.AddChild("Column");
        UiKit.Column(column.Rect);
        var field = UiKit.TextField(column, "SearchField", "Buscar corretora por nome ou documento");
        field.Element.Rect.TopBand(24, Theme.FieldHeight, M, M);
        field.OnValueChanged += manager.SearchLocal;
        manager.SearchField = field;

        var listArea = column.AddChild("ListArea");
        // Starts below the field: its top offset of 24, its height, then a gap of 16.
        listArea.Rect.Stretch(0, 0, 0, 24 + Theme.FieldHeight + 16);
        // Passed as a function because ClearLista replaces listaItem with a new list; a captured
        // reference would keep binding the old rows.
        manager.ListaContainer = List(listArea, "List", () => manager.listaItem);
        manager.ListaEmpty = Empty(listArea, "Empty");

        var search = UiKit.Panel(listArea, "extratos_search", Theme.Background);
        search.Rect.Stretch();
        manager.extratos_search = search;
        manager.searchContainer = List(search, "Results", () => manager.searchItem);
        manager.SearchEmpty = Empty(search, "Empty");
        // Set once here, since SearchLocal only toggles this text, while ShowLista rewrites the
        // main list's empty text each time.
        manager.SearchEmpty.Content = "Nenhuma corretora encontrada.";
        // Must start inactive: ListaBack checks SearchShown first and would otherwise spend the
        // first back press closing an unopened search.
        search.SetActive(false);
        screen.SetActive(false);
    }

    private static VirtualList List(Element parent, string name, Func<List<ExListaItem>> rows)
    {
        var element = parent.AddChild(name);
        element.Rect.Stretch();
        var scroll = element.AddComponent<ScrollRect>();
        var content = element.AddChild("Content");
        content.Rect.TopBand(0, 0);
        scroll.Content = content;
        var template = ExpertsRowView.Build(content, RowHeight);
        template.SetActive(false);
        var list = element.AddComponent<VirtualList>();
        list.Template = template;
        // Must equal the height the template was built with, hence the shared constant.
        list.RowHeight = RowHeight;
        list.Bind = (row, index) => ExpertsManager.BindRow(row, rows(), index);
        return list;
    }

    private static Text Empty(Element parent, string name)
    {
        var text = UiKit.Label(parent, name, "", Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.TopBand(80, 120, M, M);
        text.Element.SetActive(false);
        return text;
    }
}
