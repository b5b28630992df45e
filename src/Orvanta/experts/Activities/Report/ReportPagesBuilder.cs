/*
 * Creates the five form pages under the given area and connects their fields and buttons to
 * LinkAtividades. Each page is made by Page, which appends it to the screen's telas list, so the
 * order of the calls in Build decides the page numbers that NextPage and Back work with. The base
 * page must already be in that list. Moving forward goes through NextPage, moving back through
 * Back, and the last page's button calls Send.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the report's form pages: the e-mail and day, the three pages of counters and the summary with the send.</summary>
public static class ReportPagesBuilder
{
    private const float M = 32;
    /// <summary>
    /// The title ends at 24 + 60 = 84 and the step line at 84 + 36 = 120, which leaves a gap of 12
    /// before the content.
    /// </summary>
    private const float ContentTop = 132;
    /// <summary>
    /// Only feeds the "Etapa 1 de 5" line; it has to agree with the number of pages built and with
    /// LinkAtividades.SummaryPage.
    /// </summary>
    private const int Pages = 5;

    public static void Build(Element area, LinkAtividades screen)
    {
        FirstPage(area, screen);
        Counters(area, screen, 2, "Ligações e abordagens", (page, notice, bind) =>
        {
            // Each stepper call returns the height to move down by, so rows stack without fixed
            // positions; the last row's result is not needed. The names passed along match the
            // counter fields of LinkAtividades, which CopyForm reads.
            var top = ContentTop;
            top += StepperBuilder.One(page, top, "Ligações efetivadas", "ligacoes_efetivadas", notice, bind);
            top += StepperBuilder.One(page, top, "Abordagens agendadas", "abordagens_agendadas", notice, bind);
            top += StepperBuilder.Pair(page, top, "Abordagens realizadas", "abordagens_realizadas_presencial", "abordagens_realizadas_virtual", notice, bind);
            StepperBuilder.Pair(page, top, "Abordagens com o LU", "abordagens_lu_presencial", "abordagens_lu_virtual", notice, bind);
        });
        Counters(area, screen, 3, "Fechamentos", (page, notice, bind) =>
        {
            var top = ContentTop;
            top += StepperBuilder.One(page, top, "Fechamentos agendados", "fechamentos_agendados", notice, bind);
            top += StepperBuilder.Pair(page, top, "Fechamentos realizados", "fechamentos_realizados_presencial", "fechamentos_realizados_virtual", notice, bind);
            top += StepperBuilder.Pair(page, top, "Segundo fechamento", "fechamentos_realizados_2_presencial", "fechamentos_realizados_2_virtual", notice, bind);
            StepperBuilder.Pair(page, top, "Terceiro fechamento", "fechamentos_realizados_3_presencial", "fechamentos_realizados_3_virtual", notice, bind);
        });
        Counters(area, screen, 4, "Propostas e recomendações", (page, notice, bind) =>
        {
            // This page adds 5 counters to the 6 and 7 of the two before it, which makes the 18
            // listed in LinkAtividades.Counters.
            var top = ContentTop;
            top += StepperBuilder.Pair(page, top, "Fechamentos com o LU", "fechamentos_lu_presencial", "fechamentos_lu_virtual", notice, bind);
            top += StepperBuilder.Pair(page, top, "Propostas fechadas", "propostas_fechadas_presencial", "propostas_fechadas_virtual", notice, bind);
            StepperBuilder.One(page, top, "Recomendações obtidas", "recomendacoes_obtidas", notice, bind);
        });
        LastPage(area, screen);
    }

    /// <summary>
    /// The number only names and labels the page, while its index comes from the Add below. The two
    /// agree as long as number equals telas.Count when this is called. Pages start hidden and are
    /// shown one over another.
    /// </summary>
    private static Element Page(Element area, LinkAtividades screen, int number, string title)
    {
        var page = UiKit.Panel(area, "Tela" + number, Theme.Background);
        page.Rect.Stretch();
        UiKit.Label(page, "Title", title, Theme.Title, FontWeight.Bold).Rect.TopBand(24, 60, M, M);
        UiKit.Label(page, "Step", "Etapa " + number + " de " + Pages, Theme.Caption, FontWeight.Medium, Theme.InkSoft)
            .Rect.TopBand(84, 36, M, M);
        screen.telas.Add(page);
        page.SetActive(false);
        return page;
    }

    private static void FirstPage(Element area, LinkAtividades screen)
    {
        var page = Page(area, screen, 1, "Data e e-mail");
        UiKit.Label(page, "EmailLabel", "E-mail", Theme.Caption, FontWeight.SemiBold, Theme.InkSoft).Rect.TopBand(ContentTop, 36, M, M);
        screen.email = UiKit.TextField(page, "email", "seu@email.com.br");
        screen.email.Element.Rect.TopBand(ContentTop + 40, 88, M, M);
        screen.email.CharacterLimit = 120;
        // Submitting the field does the same as "Próximo", so the checks for an e-mail and a day
        // in NextPage apply either way.
        screen.email.OnSubmit += _ => screen.NextPage(2);
        UiKit.Label(page, "DiaLabel", "Dia do relatório", Theme.Caption, FontWeight.SemiBold, Theme.InkSoft).Rect.TopBand(ContentTop + 148, 36, M, M);
        screen.calendario = CalendarBuilder.Build(page);
        screen.calendario.Element.Rect.TopCenter(ContentTop + 188, CalendarLook.Width, CalendarLook.Height);
        Notice(page, screen, ContentTop + 188 + CalendarLook.Height + 12);
        Buttons(page, screen, "Próximo", () => screen.NextPage(2));
    }

    /// <summary>
    /// The fill callback gets the page, its message text and screen.Bind, and adds only the
    /// steppers; the frame around them is the same for each counter page.
    /// </summary>
    private static void Counters(Element area, LinkAtividades screen, int number, string title,
        Action<Element, Text, Action<string, InputField>> fill)
    {
        var page = Page(area, screen, number, title);
        // One text serves the whole page, so a newer message replaces the one before it.
        var notice = UiKit.Label(page, "Aviso", "", Theme.Caption, FontWeight.SemiBold, Theme.BadInk, Alignment.MiddleCenter);
        notice.Rect.BottomBand(148, 44, M, M);
        fill(page, notice, screen.Bind);
        // From page 4 this asks for page 5, the summary page, and NextPage then writes the summary
        // before showing it.
        Buttons(page, screen, "Próximo", () => screen.NextPage(number + 1));
    }

    private static void LastPage(Element area, LinkAtividades screen)
    {
        var page = Page(area, screen, 5, "Envio");
        var card = UiKit.Panel(page, "Resumo", Theme.Surface, 28);
        card.Rect.TopBand(ContentTop, 400, M, M);
        UiKit.Label(card, "Title", "Resumo do relatório", Theme.Body, FontWeight.Bold).Rect.TopBand(24, 44, 32, 32);
        // Empty until NextPage opens this page. The text keeps 80 units free above it, since the
        // card's title ends at 24 + 44 = 68.
        screen.resumo = UiKit.Label(card, "Linhas", "", Theme.Caption, FontWeight.Regular, Theme.InkSoft, Alignment.UpperLeft);
        screen.resumo.Wrap = true;
        screen.resumo.LineSpacing = 1.45f;
        screen.resumo.Rect.Stretch(32, 24, 32, 80);
        screen.aceite = UiKit.Switch(page, "aceite", ReportTexts.Agreement);
        screen.aceite.Element.Rect.TopBand(ContentTop + 432, 96, M, M);
        // Relies on UiKit.Switch making a child called "Label" that carries a Text; without it,
        // building the screen fails here with a null reference.
        var label = screen.aceite.Element.Find("Label")!.GetComponent<Text>()!;
        label.Wrap = true;
        // The card ends at 400 and the switch runs from 432 to 528, both counted from ContentTop,
        // so 556 leaves a gap of 28.
        Notice(page, screen, ContentTop + 556);
        Buttons(page, screen, "Enviar", screen.Send);
    }

    /// <summary>
    /// Used on the first and last pages. Each notice starts hidden and is registered in
    /// replaceNotices, where Update shows or hides them together, depending on whether the chosen
    /// day already has a report.
    /// </summary>
    private static void Notice(Element page, LinkAtividades screen, float top)
    {
        var notice = UiKit.Panel(page, "Substitui", new SKColor(0xFF, 0xF4, 0xD6), 20);
        notice.Rect.TopBand(top, 76, M, M);
        var text = UiKit.Label(notice, "Text", ReportTexts.Replaces, Theme.Caption, FontWeight.Medium,
            new SKColor(0x7A, 0x4B, 0x00));
        text.Wrap = true;
        text.Rect.Stretch(24, 0, 24, 0);
        screen.replaceNotices.Add(notice);
        notice.SetActive(false);
    }

    /// <summary>
    /// The left button ends 460 short of the page's right edge and the right one starts at 300, so
    /// they stay apart only while the page is at most 760 wide.
    /// </summary>
    private static void Buttons(Element page, LinkAtividades screen, string next, Action onNext)
    {
        var back = UiKit.TextButton(page, "VoltarButton", "Voltar", Theme.Blue);
        back.Rect.BottomBand(32, Theme.ButtonHeight, M, 460);
        back.OnClick += screen.Back;
        var go = UiKit.PrimaryButton(page, next + "Button", next, Theme.Navy);
        go.Rect.BottomBand(32, Theme.ButtonHeight, 300, M);
        go.OnClick += onNext;
    }
}
