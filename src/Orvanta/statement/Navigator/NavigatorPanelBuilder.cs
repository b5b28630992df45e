/*
 * Builds the navigator's panel and stores its live parts (title, back control, search field,
 * lists, empty states and spinner) in the ExtratoManager's fields, through which the manager
 * drives them. The normal list and the search results are two cards over nearly the same area, and
 * the results start hidden. Build calls BuildTitleRow first because the back key, wired last,
 * needs the button made there. Card, List and Icon are shared pieces, and other builders of the
 * menu use Card and Icon too.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the navigator's panel of the menu: title and back control, the search, and the list.</summary>
public static class NavigatorPanelBuilder
{
    /// <summary>
    /// Single height given to VirtualList for its rows, so a row template that needs more room
    /// calls for a change here as well.
    /// </summary>
    public const float RowHeight = 132;
    private const float M = 32;

    public static Element Build(Element parent, ExtratoManager manager, float top)
    {
        var panel = UiKit.Panel(parent, "NavigatorPanel", Theme.Background);
        UiKit.Column(panel.Rect, top);
        manager.navigatorPanel = panel;

        BuildTitleRow(panel, manager);
        var search = UiKit.TextField(panel, "SearchField", "Buscar por nome ou CNPJ", ContentType.Standard, 28);
        search.CharacterLimit = 60;
        search.Rect.TopBand(136, 92, M, M);
        // The left inset of 84 is the lens's 28 offset plus its 40 width and a gap of 16.
        // Placeholder and typed text take the same insets, so the text starts where the hint
        // stood.
        search.Placeholder!.Rect.Stretch(84, 0, 28, 0);
        search.TextComponent!.Rect.Stretch(84, 0, 28, 0);
        var lens = Icon(search.Element, "SearchIcon", MenuIcons.Search, Theme.InkFaint);
        lens.Rect.AnchorMin = lens.Rect.AnchorMax = new(0, 0.5f);
        lens.Rect.Pivot = new(0, 0.5f);
        lens.Rect.SizeDelta = new(40, 40);
        lens.Rect.AnchoredPosition = new(28, 0);
        manager.searchField = search;

        manager.listYears = YearButtonsBuilder.ListYears(panel, manager, 252);
        manager.updatePrompt = BuildUpdatePrompt(panel);

        var card = Card(panel, "ListCard");
        // The top inset of 256 clears the search field, which ends at 136 + 92 = 228.
        card.Rect.Stretch(M, M, M, 256);
        manager.list = List(card, "List", out _);
        manager.emptyState = EmptyState(card, "EmptyState", "Nenhum item nesta lista");

        var results = Card(panel, "SearchPanel");
        results.Rect.Stretch(M, M, M, 252);
        manager.searchYears = YearButtonsBuilder.SearchYears(results, manager);
        var resultList = List(results, "Results", out var resultElement);
        // Replaces the insets of 12 set by List: the 116 at the top leaves room for the search's
        // own year buttons.
        resultElement.Rect.Stretch(0, 16, 0, 116);
        manager.searchList = resultList;
        manager.searchEmpty = EmptyState(results, "NoResults", "Nenhuma corretora encontrada");
        // Hidden until a search needs it, since it would otherwise cover the normal list.
        results.SetActive(false);
        manager.searchPanel = results;

        manager.navigatorBack = panel.AddComponent<AndroidBackButton>();
        manager.navigatorBack.backType = AndroidBackButton.BackType.ButtonAction;
        // The back key acts through the on-screen back button, so both follow the same path.
        // BuildTitleRow must have set backControl by now, or null would be stored here.
        manager.navigatorBack.buttonAction = manager.backControl;
        return panel;
    }

    private static void BuildTitleRow(Element panel, ExtratoManager manager)
    {
        var back = panel.AddChild("BackControl");
        // The button spans 24 to 104 across and is centred at 32 + 40 = 72 down, the same middle
        // line as the title and the spinner.
        back.Rect.PlaceTopLeft(M - 8, 32, 80, 80);
        var bg = back.AddComponent<Image>();
        bg.Color = Theme.Surface;
        bg.CornerRadius = 40;
        bg.ShadowColor = new SKColor(0, 0, 0, 0x1C);
        bg.ShadowBlur = 10;
        bg.ShadowOffset = new(0, 3);
        var button = back.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.FocusRingCornerRadius = 40;
        var chevron = Icon(back, "Chevron", MenuIcons.ChevronLeft, Theme.Ink);
        chevron.Rect.Center(40, 40);
        button.OnClick += manager.returnExtrato;
        manager.backControl = button;

        var title = UiKit.Label(panel, "ListTitle", "", Theme.Heading, FontWeight.Bold, Theme.Ink);
        // The left inset of 132 clears the back button, and the right inset of 120 clears the
        // spinner, which takes 40 + 56 = 96.
        title.Rect.TopBand(32, 80, M + 100, 120);
        manager.listTitle = title;

        var busy = panel.AddChild("ListBusy").AddComponent<Spinner>();
        busy.Color = Theme.Blue;
        busy.Rect.AnchorMin = busy.Rect.AnchorMax = new(1, 1);
        busy.Rect.Pivot = new(1, 1);
        busy.Rect.SizeDelta = new(56, 56);
        // Measured from the top right corner, with negative values pointing inwards: 40 from the
        // right and 44 down, so the 56-unit spinner is centred at 72.
        busy.Rect.AnchoredPosition = new(-M - 8, -44);
        busy.Element.SetActive(false);
        manager.listBusy = busy.Element;
    }

    /// <summary>A white rounded card with a soft shadow.</summary>
    public static Element Card(Element parent, string name)
    {
        var card = UiKit.Panel(parent, name, Theme.Surface, 32);
        var img = card.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0x0B, 0x2D, 0x4F, 0x1E);
        img.ShadowBlur = 22;
        img.ShadowOffset = new(0, 6);
        return card;
    }

    /// <summary>A scrolling list that makes only the rows in view, from one row template.</summary>
    public static VirtualList List(Element parent, string name, out Element element)
    {
        element = parent.AddChild(name);
        element.Rect.Stretch(0, 12, 0, 12);
        var scroll = element.AddComponent<ScrollRect>();
        var content = element.AddChild("Content");
        content.Rect.TopBand(0, 0);
        scroll.Content = content;
        var template = ExtratoRowBuilder.Build(content);
        // The template lives inside the content it serves, so it is switched off to keep it from
        // showing as a row of its own.
        template.SetActive(false);
        var list = element.AddComponent<VirtualList>();
        list.Template = template;
        list.RowHeight = RowHeight;
        return list;
    }

    /// <summary>
    /// Adds an icon that ignores the pointer, so a tap on it reaches the control behind. It sets no
    /// size or position; the caller must place the returned image.
    /// </summary>
    public static Image Icon(Element parent, string name, Platform.Rendering.VectorIcon icon, SKColor color)
    {
        var image = parent.AddChild(name).AddComponent<Image>();
        image.Icon = icon;
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static Element EmptyState(Element parent, string name, string message)
    {
        var e = parent.AddChild(name);
        // The block is 200 high: the icon takes 0 to 80 and the message 104 to 160. It starts
        // hidden, and the manager holds it to show when its list is empty.
        e.Rect.Center(560, 200, 0, 80);
        var icon = Icon(e, "Icon", MenuIcons.Search, Theme.Grey);
        icon.Rect.TopCenter(0, 80, 80);
        var text = UiKit.Label(e, "Message", message, Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.MiddleCenter);
        text.Rect.TopBand(104, 56);
        e.SetActive(false);
        return e;
    }

    /// <summary>The invitation to update the brokerage's data: a tap reopens the brokerage form. Hidden on every hierarchy list.</summary>
    private static Element BuildUpdatePrompt(Element panel)
    {
        var prompt = UiKit.Panel(panel, "UpdatePrompt", new SKColor(0xFF, 0xF4, 0xD6), Theme.Radius);
        // The form is looked up at the tap and not while building, because PackageChooserPanel
        // creates it only when it wakes. If none is found, the tap does nothing.
        prompt.AddComponent<Button>().OnClick += () => prompt.App?.FindAll<CorretoraManager>().FirstOrDefault()?.Open();
        // The band starts with no height as well as hidden, so showing the prompt takes both
        // activating it and giving it a height.
        prompt.Rect.TopBand(244, 0, M, M);
        var text = UiKit.Label(prompt, "Message", "Atualize os dados da sua corretora", Theme.Caption, FontWeight.SemiBold, Theme.Ink);
        text.Rect.Stretch(28, 0, 28, 0);
        text.Overflow = TextOverflow.Ellipsis;
        prompt.SetActive(false);
        return prompt;
    }
}
