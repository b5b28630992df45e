/*
 * Puts together the element tree of the activity screen and hands its parts to one LinkAtividades
 * component, which runs them afterwards. Build creates that component first, because the helpers
 * store elements in its fields and wire buttons to its methods. Pages are looked up by their
 * position in telas, so they must be added in order: base page, form pages, loading overlay. The
 * finished screen stays inactive until Open or OpenPerguntas activates it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the activity screen over the whole window: the header with its back arrow, the base page holding
/// the dashboard's empty panel, the form pages, the loading overlay and the error pop-up. The dashboard is
/// drawn by whatever is plugged into <see cref="LinkAtividades.Dashboard"/>.
/// </summary>
public static class LinkAtividadesBuilder
{
    /// <summary>
    /// Sizes the header band and also the gap left above the page area, so the two stay flush when
    /// it changes.
    /// </summary>
    public const float HeaderHeight = 168;

    public static LinkAtividades Build(Element root)
    {
        var screen = UiKit.Panel(root, "LinkAtividades", Theme.Background);
        screen.Rect.Stretch();
        var link = screen.AddComponent<LinkAtividades>();
        // Takes the same route as the header's arrow: Back hides the topmost active page, and
        // closes the screen once only the base page is left.
        screen.AddComponent<BackKeyClaim>().onBack = link.Back;

        var area = screen.AddChild("Telas");
        area.Rect.Stretch(0, 0, 0, HeaderHeight);
        var column = area.AddChild("Column");
        UiKit.Column(column.Rect);
        var base0 = column.AddChild("Tela0");
        base0.Rect.Stretch();
        // The base page must be the first entry: Back, Clear and TopFormPage stop at index 1 and
        // so leave index 0 on show.
        link.telas.Add(base0);
        var telaGrafico = base0.AddChild("telaGrafico");
        telaGrafico.Rect.Stretch();
        link.telaGrafico = telaGrafico;
        link.Dashboard = ActivityDashboardBuilder.Build(telaGrafico, link);
        GraphError(base0, link);
        ReportPagesBuilder.Build(column, link);

        Header(screen, link);
        // Lands on index 6, which is LoadingPage, only because the base page and the five form
        // pages are already in the list. Added earlier, it would shift the form pages and Load
        // would show the wrong one.
        link.telas.Add(LoadingOverlay(screen, link));
        Popup(screen, link);
        screen.SetActive(false);
        return link;
    }

    private static void Header(Element screen, LinkAtividades link)
    {
        var bar = UiKit.Panel(screen, "Header", Theme.Navy);
        bar.Rect.TopBand(0, HeaderHeight);
        link.header = bar.GetComponent<Image>();
        var inner = bar.AddChild("Inner");
        UiKit.Column(inner.Rect);
        BarButton.Add(inner, "BackButton", MenuIcons.ChevronLeft, link.Back);
        var title = UiKit.Label(inner, "Title", ReportTexts.Title, Theme.Heading, FontWeight.Bold, SKColors.White);
        title.Rect.TopBand(52, 96, 128, 300);
        var form = UiKit.TextButton(inner, "NovoRelatorio", "Novo relatório", SKColors.White);
        // Anchors and pivot share the top right corner, so the position below is an offset from
        // it: 16 in from the right and 52 down. The button takes 260 + 16 = 276 units, which fits
        // in the 300 the title leaves free on its right.
        form.Rect.AnchorMin = form.Rect.AnchorMax = new(1, 1);
        form.Rect.Pivot = new(1, 1);
        form.Rect.SizeDelta = new(260, 96);
        form.Rect.AnchoredPosition = new(-16, -52);
        form.OnClick += link.ShowForm;
        link.novoRelatorio = form.Element;
    }

    /// <summary>
    /// The card starts hidden; GraphReady and GraphReady2 show it when a dashboard load fails and
    /// hide it when one succeeds.
    /// </summary>
    private static void GraphError(Element page, LinkAtividades link)
    {
        var card = UiKit.Panel(page, "GraphError", Theme.Surface, 28);
        card.Rect.TopBand(32, 276, 32, 32);
        var text = UiKit.Label(card, "Text", "Não foi possível carregar o dashboard. Verifique sua conexão e tente novamente.",
            Theme.Body, FontWeight.Medium, Theme.BadInk, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.TopBand(28, 104, 32, 32);
        var retry = UiKit.PrimaryButton(card, "RetryButton", "Tentar novamente", Theme.Navy);
        retry.Rect.BottomBand(32, Theme.ButtonHeight, 32, 32);
        retry.OnClick += link.RetryGraph;
        link.graphError = card;
        card.SetActive(false);
    }

    private static Element LoadingOverlay(Element screen, LinkAtividades link)
    {
        var (overlay, card) = UiKit.Overlay(screen, "Tela6", 560, 420);
        var spinnerHolder = card.AddChild("Loading");
        spinnerHolder.Rect.TopCenter(56, 112, 112);
        var spinner = spinnerHolder.AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        // A quarter of a circle every 0.1 seconds would be too coarse: 24 steps of 15 degrees make one turn.
        spinner.Steps = 24;
        // With 24 steps, a full turn takes 24 × 0.1 = 2.4 seconds.
        spinner.StepSeconds = 0.1;
        link.loading = spinner;
        link.loadingText = UiKit.Label(card, "LoadingText", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        link.loadingText.Wrap = true;
        link.loadingText.Rect.TopBand(208, 96, 32, 32);
        link.loadingText2 = UiKit.Label(card, "LoadingText2", "", Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.MiddleCenter);
        link.loadingText2.Wrap = true;
        link.loadingText2.Rect.TopBand(304, 80, 32, 32);
        // Load activates the overlay, but Load(false) leaves it showing; Update hides it on a
        // later frame, once isLoading is false.
        overlay.SetActive(false);
        return overlay;
    }

    private static void Popup(Element screen, LinkAtividades link)
    {
        // Dismissing the overlay and pressing "Fechar" both end in ClosePopup. The pop-up is kept
        // in popupScreen and not in telas, so it takes no page number.
        var (overlay, card) = UiKit.Overlay(screen, "Popup", 620, 520, OverlayClosing.Dismissible, link.ClosePopup);
        link.popupText = UiKit.Label(card, "Text", "", Theme.Body, FontWeight.Medium, Theme.Ink, Alignment.MiddleCenter);
        link.popupText.Wrap = true;
        link.popupText.LineSpacing = 1.3f;
        link.popupText.Rect.Stretch(40, 160, 40, 48);
        var ok = UiKit.PrimaryButton(card, "FecharButton", "Fechar", Theme.Navy);
        ok.Rect.BottomBand(40, Theme.ButtonHeight, 40, 40);
        ok.OnClick += link.ClosePopup;
        link.popupScreen = overlay;
        overlay.SetActive(false);
    }
}
