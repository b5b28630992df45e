/*
 * Builds the hidden question panel once and stores its parts in ExtratoManager, which drives them
 * from then on. AtivaPergunta fills in the question and shows the panel, ResponderPergunta sends
 * the answer, and RespondeuPergunta either swaps the question box for the answer-sent message or
 * reveals the failure text. The box and the message are siblings on the card, so one can be hidden
 * while the other shows. Closing only hides the panel, and the next AtivaPergunta resets its
 * state.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The question of the month over the statement: a dimmed layer with a card holding the heading and the close
/// control, the question box (the question, the answer field, the message of a failed send and the send
/// button) and, in the same place, the answer-sent message.
/// </summary>
public static class QuestionPanelBuilder
{
    public const float CardWidth = 670;
    public const float CardHeight = 660;
    private const float M = 48;

    public static Element Build(Element container, ExtratoManager manager)
    {
        var (panel, card) = UiKit.Overlay(container, "MonthlyQuestion", CardWidth, CardHeight);
        panel.AddComponent<BackKeyClaim>().onBack = manager.FechaPergunta;
        manager.perguntaMesContainer = panel;

        // The right inset of 120 keeps the heading clear of the close control, which reaches 28 +
        // 80 = 108 in from the card's edge.
        UiKit.Label(card, "Heading", QuestionTexts.Heading, Theme.Caption, FontWeight.Bold, Theme.Blue).Rect.TopBand(44, 40, M, 120);
        manager.perguntaMesFechar = CloseControl(card, manager);

        var box = card.AddChild("QuestionBox");
        // Leaves the top 100 of the card to the heading and the close control, so the box is 660 -
        // 100 = 560 high.
        box.Rect.Stretch(0, 0, 0, 100);
        manager.perguntaMesContainer1 = box;
        var question = UiKit.Label(box, "Question", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.UpperLeft);
        question.Wrap = true;
        // The question comes from the statement entry, so markup characters in it are shown
        // literally.
        question.RichText = false;
        question.Rect.TopBand(0, 190, M, M);
        manager.perguntaMesPergunta = question;

        var answer = UiKit.TextField(box, "AnswerField", QuestionTexts.AnswerHint);
        answer.Rect.TopBand(214, Theme.FieldHeight, M, M);
        answer.CharacterLimit = ExtratoManager.MaxResposta;
        // Submitting from the field takes the same path as the send button. Disabling the button
        // does not stop a submit; the EnviandoPergunta check in ResponderPergunta does, so only
        // one answer is under way at a time.
        answer.OnSubmit += _ => manager.ResponderPergunta();
        // Editing the answer clears the old failure. AtivaPergunta empties the field without
        // notifying, so it hides the message itself.
        answer.OnValueChanged += _ => manager.perguntaMesFalha?.Element.SetActive(false);
        manager.respostaMes = answer;

        var failure = UiKit.Label(box, "Failure", "", Theme.Caption, FontWeight.Medium, Theme.BadInk, Alignment.UpperLeft);
        failure.Wrap = true;
        failure.RichText = false;
        // Runs from 326 to 402 in the box, while the send button ends at 560 - 48 = 512. Lowering
        // CardHeight moves the button up towards this text.
        failure.Rect.TopBand(326, 76, M, M);
        failure.Element.SetActive(false);
        manager.perguntaMesFalha = failure;

        // SetSending swaps this button's text through its child named "Label" and disables the
        // button until the outcome arrives.
        var send = UiKit.PrimaryButton(box, "SendAnswer", QuestionTexts.Send);
        send.Rect.BottomBand(48, Theme.ButtonHeight, M, M);
        send.OnClick += manager.ResponderPergunta;
        manager.perguntaMesEnviar = send;

        manager.respostaEnviada = BuildSent(card, manager);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The round control at the card's top right corner that closes the panel.</summary>
    private static Button CloseControl(Element card, ExtratoManager manager)
    {
        var close = card.AddChild("FecharPergunta");
        // Anchors and pivot share the top right corner, so the offset below reads as 28 in from
        // the right and 24 down.
        close.Rect.AnchorMin = close.Rect.AnchorMax = close.Rect.Pivot = new(1, 1);
        close.Rect.AnchoredPosition = new(-28, -24);
        close.Rect.SizeDelta = new(80, 80);
        var bg = close.AddComponent<Image>();
        bg.Color = Theme.Background;
        bg.CornerRadius = 40;
        var button = close.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.FocusRingCornerRadius = 40;
        button.OnClick += manager.FechaPergunta;
        NavigatorPanelBuilder.Icon(close, "Icon", StatementIcons.Close, Theme.InkSoft).Rect.Center(48, 48);
        return button;
    }

    /// <summary>The answer-sent message: a green mark, a title, a line of thanks and a button that closes the panel.</summary>
    private static Element BuildSent(Element card, ExtratoManager manager)
    {
        var sent = card.AddChild("AnswerSent");
        // Same insets as the question box, so the message takes exactly its place.
        sent.Rect.Stretch(0, 0, 0, 100);
        // A radius of 56, half of 112, makes the mark a circle.
        var mark = UiKit.Panel(sent, "Mark", Theme.Good, 56);
        mark.Rect.TopCenter(20, 112, 112);
        var check = NavigatorPanelBuilder.Icon(mark, "Check", QuestionIcons.Check, SKColors.White);
        check.Rect.Center(64, 64);
        UiKit.Label(sent, "Title", QuestionTexts.SentTitle, Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter)
            .Rect.TopBand(160, 56, M, M);
        var body = UiKit.Label(sent, "Body", QuestionTexts.SentBody, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter);
        body.Wrap = true;
        body.Rect.TopBand(236, 130, M, M);
        var close = UiKit.PrimaryButton(sent, "CloseSent", QuestionTexts.Close);
        close.Rect.BottomBand(48, Theme.ButtonHeight, M, M);
        close.OnClick += manager.FechaPergunta;
        // Stays hidden until RespondeuPergunta reports success; AtivaPergunta hides it again for
        // the next question.
        sent.SetActive(false);
        return sent;
    }
}
