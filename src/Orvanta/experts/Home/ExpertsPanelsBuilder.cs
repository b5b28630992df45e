/*
 * Builds four panels of the experts scene: the programme rules, the statement screen, the message
 * card and the terms request. Each method adds its elements under the scene root, connects the
 * buttons and stores in the ExpertsManager the parts that are filled or shown later. It ends by
 * switching its panel off, so the panel stays hidden until something activates it. ExpertsScene
 * calls the methods once the manager and the home exist, because the handlers belong to the
 * manager and the rules need the home's button that opens them.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the home's panels: the rules, the statement's place, the message card, the terms and the side menu.</summary>
public static class ExpertsPanelsBuilder
{
    private const float M = 32;

    /// <summary>
    /// The click handlers set here open and close this overlay directly. The manager gets only the
    /// holder of the texts, not the overlay itself.
    /// </summary>
    public static void Rules(Element root, ExpertsManager manager, Button open)
    {
        var (overlay, card) = UiKit.Overlay(root, "Regulamento", 640, 720, OverlayClosing.Dismissible);
        var title = UiKit.Label(card, "Title", "Regulamento", Theme.Heading, FontWeight.Bold);
        title.Rect.TopBand(40, 56, 40, 40);
        var holder = card.AddChild("Audiences");
        holder.Rect.Stretch(40, 160, 40, 120);
        // Each text fills the whole holder, so the texts lie on top of one another. The loop
        // leaves them all active; choosing one is done through manager.Regulamento, where the
        // child's name, such as "Premium" or "LU", tells them apart.
        foreach (var (name, text) in ExpertsTexts.Rules)
        {
            var t = UiKit.Label(holder, name, text, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperLeft);
            t.Wrap = true;
            t.LineSpacing = 1.3f;
            t.Rect.Stretch();
        }
        manager.Regulamento = holder;
        var close = UiKit.PrimaryButton(card, "CloseButton", "Fechar", Theme.Navy);
        close.Rect.BottomBand(40, Theme.ButtonHeight, 40, 40);
        close.OnClick += () => overlay.SetActive(false);
        open.OnClick += () => overlay.SetActive(true);
        overlay.SetActive(false);
    }

    public static void Statement(Element root, ExpertsManager manager)
    {
        var screen = UiKit.Panel(root, "ExtratoScreen", Theme.Background);
        screen.Rect.Stretch();
        // The back key and the "Voltar" button share one handler, so both ways out leave the
        // manager in the same state.
        screen.AddComponent<BackKeyClaim>().onBack = manager.CloseStatement;
        var bar = UiKit.Panel(screen, "Bar", ExpertsLook.NeutralTop);
        bar.Rect.TopBand(0, ExpertsScene.HeaderHeight);
        // The bar's image, and below it the back button's texts, join the same manager lists as
        // the home's bar and the side menu's header, so whatever is applied to those lists reaches
        // this screen too.
        manager.Menu_TopExtra.Add(bar.GetComponent<Image>()!);
        var inner = bar.AddChild("Inner");
        UiKit.Column(inner.Rect);
        var back = UiKit.TextButton(inner, "BackButton", "Voltar", SKColors.White);
        back.Rect.PlaceTopLeft(16, 60, 180, 80);
        back.OnClick += manager.CloseStatement;
        manager.TopTexts.AddRange(back.Element.GetComponentsInChildren<Text>());
        var column = screen.AddChild("Column");
        UiKit.Column(column.Rect, ExpertsScene.HeaderHeight);
        var name = ExpertsRowView.Plain(UiKit.Label(column, "Name", "", Theme.Heading, FontWeight.Bold));
        name.Overflow = TextOverflow.Ellipsis;
        name.Rect.TopBand(48, 56, M, M);
        var state = UiKit.Label(column, "State", "", Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.UpperLeft);
        state.Wrap = true;
        state.Rect.TopBand(128, 140, M, M);
        var retry = UiKit.PrimaryButton(column, "RetryButton", "Tentar novamente", Theme.Navy);
        // The bands are placed by hand with gaps of 24: the name ends at 48 + 56 = 104, the state
        // runs from 128 to 268 and the button starts at 292. A taller state text means moving the
        // button as well.
        retry.Rect.TopBand(292, Theme.ButtonHeight, M, M);
        retry.OnClick += manager.RetryStatement;
        manager.ExtratoScreen = screen;
        manager.ExtratoName = name;
        manager.ExtratoState = state;
        manager.ExtratoRetry = retry;
        screen.SetActive(false);
    }

    public static void Message(Element root, ExpertsManager manager)
    {
        // The overlay receives the same CloseMessage handler as the OK button, so the manager
        // handles the closing either way.
        var (overlay, card) = UiKit.Overlay(root, "MessageScreen", 620, 520, OverlayClosing.Dismissible, manager.CloseMessage);
        var title = ExpertsRowView.Plain(UiKit.Label(card, "Title", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter));
        title.Overflow = TextOverflow.Ellipsis;
        title.Rect.TopBand(48, 56, 40, 40);
        var body = ExpertsRowView.Plain(UiKit.Label(card, "Body", "", Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter));
        body.Wrap = true;
        body.LineSpacing = 1.3f;
        // The top inset of 136 clears the title, which ends at 48 + 56 = 104; the bottom inset of
        // 170 keeps the text off the button.
        body.Rect.Stretch(40, 170, 40, 136);
        var ok = UiKit.PrimaryButton(card, "OkButton", "OK", Theme.Navy);
        ok.Rect.BottomBand(40, Theme.ButtonHeight, 40, 40);
        ok.OnClick += manager.CloseMessage;
        manager.MessageScreen = overlay;
        manager.MessageTitle = title;
        manager.MessageBody = body;
        overlay.SetActive(false);
    }

    public static void Terms(Element root, ExpertsManager manager)
    {
        // This overlay is Blocking while the rules and the message are Dismissible, and it gets no
        // close handler: the accept button is its only control, and the click goes to ClickAceite.
        var (overlay, card) = UiKit.Overlay(root, "AceiteScreen", 640, 760, OverlayClosing.Blocking);
        var logo = card.AddChild("Logo").AddComponent<Image>();
        logo.Icon = ExpertsLogos.Default;
        logo.PreserveAspect = true;
        logo.Rect.TopCenter(40, 112, 112);
        manager.Logo.Add(logo);
        var title = UiKit.Label(card, "Title", "Regulamento do programa", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        title.Rect.TopBand(172, 56, 40, 40);
        var text = UiKit.Label(card, "Text", ExpertsTexts.Terms, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperLeft);
        text.Wrap = true;
        text.LineSpacing = 1.3f;
        text.Rect.TopBand(252, 220, 40, 40);
        var message = ExpertsRowView.Plain(UiKit.Label(card, "Message", "", Theme.Caption, FontWeight.SemiBold, Theme.BadInk, Alignment.UpperLeft));
        message.Wrap = true;
        // The message band ends at 484 + 100 = 584 on a card 760 high, which leaves 136 for the
        // button above its bottom margin of 40.
        message.Rect.TopBand(484, 100, 40, 40);
        var accept = UiKit.PrimaryButton(card, "AceiteButton", "Li e aceito", Theme.Navy);
        accept.Rect.BottomBand(40, Theme.ButtonHeight, 40, 40);
        accept.OnClick += manager.ClickAceite;
        manager.AceiteScreen = overlay;
        manager.AceiteButton = accept;
        manager.AceiteMessage = message;
        overlay.SetActive(false);
    }
}
