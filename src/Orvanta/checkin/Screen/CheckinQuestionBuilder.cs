/*
 * Builds the question overlay once, hidden, and leaves its controls in manager.questionOptions for
 * the manager to fill. Typed text goes to manager.Answer as it changes, and both the send button
 * and the field's submit call manager.Send. Cancelling and dismissing the overlay both end in
 * manager.Back, which hides the first overlay and makes the confirm button usable again.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The question of the month over the screen: the question, the exclusive options or a free-text field, send and cancel.</summary>
internal static class CheckinQuestionBuilder
{
    public const float OptionHeight = 84;
    private const float CardWidth = 670;
    private const float CardHeight = 900;

    public static Element Build(Element screen, CheckinManager manager)
    {
        var (overlay, card) = UiKit.Overlay(screen, "QuestionOverlay", CardWidth, CardHeight, OverlayClosing.Dismissible, manager.Back);
        overlay.Name = "QuestionOverlay";
        var q = manager.questionOptions;
        UiKit.Label(card, "Heading", CheckinTexts.QuestionTitle, Theme.Caption, FontWeight.Bold, Theme.Blue).Rect.TopBand(40, 40, 48, 48);
        q.questionText = UiKit.Label(card, "Question", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.UpperLeft);
        q.questionText.Wrap = true;
        // The question is shown literally, so any markup characters in it stay visible.
        q.questionText.RichText = false;
        q.questionText.Rect.TopBand(92, 150, 48, 48);

        var options = card.AddChild("Options");
        // Room for five options: 5 * 84 plus four gaps of 8 is 452 of the 460 pixels. The answer
        // field below starts in the same area, so only one of the two should be active at a time.
        options.Rect.TopBand(260, 5 * OptionHeight + 40, 48, 48);
        var group = options.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 8;
        group.ControlChildHeight = true;
        var toggles = options.AddComponent<ToggleGroup>();
        q.questionMulti = toggles;
        // The template sits inside the group's own element and stays inactive, so it is not shown
        // as an option itself.
        q.optionTemplate = Option(options);

        var answer = UiKit.TextField(card, "AnswerField", CheckinTexts.AnswerHint);
        answer.Rect.TopBand(268, Theme.FieldHeight, 48, 48);
        answer.CharacterLimit = 500;
        answer.OnValueChanged += manager.Answer;
        // The submitted text is dropped here because OnValueChanged has already passed it to the
        // manager.
        answer.OnSubmit += _ => manager.Send();
        q.questionAnswer = answer;

        var send = UiKit.PrimaryButton(card, "SendButton", CheckinTexts.SendAnswer);
        send.Rect.BottomBand(132, Theme.ButtonHeight, 48, 48);
        send.OnClick += manager.Send;
        q.sendButton = send;
        var cancel = UiKit.TextButton(card, "CancelButton", CheckinTexts.Cancel);
        cancel.Rect.BottomBand(32, 80, 48, 48);
        cancel.OnClick += manager.Back;
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>One option: a round mark, filled while chosen, and its label; the whole row toggles.</summary>
    private static Toggle Option(Element parent)
    {
        var row = parent.AddChild("OptionTemplate");
        row.AddComponent<LayoutElement>().PreferredHeight = OptionHeight;
        var bg = row.AddComponent<Image>();
        bg.Color = Theme.FieldFill;
        bg.CornerRadius = Theme.Radius;
        bg.BorderColor = Theme.FieldBorder;
        bg.BorderWidth = 2;
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = bg;
        toggle.FocusRingCornerRadius = Theme.Radius;
        var ring = UiKit.Panel(row, "Ring", SKColors.White, 18);
        var ringImage = ring.GetComponent<Image>()!;
        ringImage.BorderColor = Theme.Grey;
        ringImage.BorderWidth = 3;
        // Ring and dot ignore taps so that the row's own image, the toggle's target, receives
        // them.
        ringImage.RaycastTarget = false;
        ring.Rect.PlaceTopLeft(28, (OptionHeight - 36) / 2, 36, 36);
        var dot = UiKit.Panel(ring, "Dot", Theme.Blue, 10);
        dot.GetComponent<Image>()!.RaycastTarget = false;
        dot.Rect.Center(20, 20);
        // The toggle shows this dot while it is on; the ring around it stays visible either way.
        toggle.Graphic = dot;
        var label = UiKit.Label(row, "Label", "", Theme.Body, FontWeight.Medium, Theme.Ink);
        label.RichText = false;
        label.Overflow = TextOverflow.Ellipsis;
        // Starts 24 pixels after the ring, which ends at 28 + 36 = 64.
        label.Rect.Stretch(88, 0, 24, 0);
        row.SetActive(false);
        return toggle;
    }
}
