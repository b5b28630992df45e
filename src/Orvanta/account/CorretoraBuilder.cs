/*
 * Assembles the brokerage form and wires it to a CorretoraManager, which holds the state and makes
 * the decisions. Build creates the manager first, because the panel builders store their fields,
 * forms and labels in it and subscribe its methods. Typing then flows from a field through its
 * setter into the manager, and the send button goes through the form's checks to SendData. The
 * waiting and completion overlays hang on the parent rather than on the form's root, so they can
 * show while the form is hidden.
 */
using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// Builds the brokerage form over a screen: the package panel, the data panel, the wait while a save runs and
/// the panel that says it went through. The form starts hidden; its component decides what to show.
/// </summary>
public static class CorretoraBuilder
{
    /// <summary>
    /// The group picks only colours in the code here and may be null, which gives the app's blue.
    /// </summary>
    public static CorretoraManager Build(Element parent, string? group)
    {
        var root = parent.AddChild("CorretoraForm");
        root.Rect.Stretch();
        // On the screen, not on the form: the form starts hidden, and the component must start to decide.
        var manager = parent.AddComponent<CorretoraManager>();
        manager.groupoPanel = root;
        var packages = CorretoraPackageBuilder.Build(root, manager, group);
        var data = BuildData(root, manager, group);
        // Packages come first and data second; code that picks a panel by index depends on this
        // order.
        manager.panelData = [packages, data];
        manager.loadingPanel = Loading(parent);
        // Both forms share one overlay. This must follow the two panel builders, since dataForm
        // and packageForm are null until those have run.
        manager.dataForm!.loadingPanel = manager.loadingPanel;
        manager.packageForm!.loadingPanel = manager.loadingPanel;
        Completion(parent, manager, group);
        root.SetActive(false);
        return manager;
    }

    private static Element BuildData(Element root, CorretoraManager m, string? group)
    {
        var sheet = FormSheet.Build(root, "DataPanel", () =>
        {
            // A first filling cannot be dismissed this way. The flag is read at the moment of
            // closing, so the same sheet becomes closable once isFirst turns false.
            if (!m.isFirst) m.Close();
        });
        var c = sheet.Content;
        var layout = sheet.Layout;
        layout.Add(FormKit.Title(c, CorretoraTexts.DataTitle).Element, 56, 8);
        // Starting text only; PrepareData replaces it according to isFirst.
        m.intro = FormKit.Paragraph(c, CorretoraTexts.DataIntroFirst);
        layout.Add(m.intro.Element, 136);

        var form = sheet.Form;
        m.dataForm = form;
        // No validators are set on the fields here: PrepareData assigns them, because what is
        // required depends on isFirst. The limit of 150 repeats CorretoraManager.MaxText, so
        // change both together.
        m.nomeField = Add(sheet, FormKit.Field(c, "Nome", "Nome do responsável", "Nome e sobrenome", maxLength: 150), m.SetNome);
        m.emailField = Add(sheet, FormKit.Field(c, "Email", "E-mail do responsável", "nome@corretora.com.br", maxLength: 150), m.SetEmail);
        // The mask is for display: "(11) 91234-5678" is stored as 11912345678, whose 11 digits
        // pass PhoneCheck.
        m.foneField = Add(sheet, FormKit.Field(c, "Telefone", "Telefone com DDD", "(11) 91234-5678", Masks.Phone), m.SetFone);
        // SetDtNasc stores only a full ten-character date; "01/02/19" has eight and leaves null.
        m.nascField = Add(sheet, FormKit.Field(c, "Nascimento", "Data de nascimento", "dd/mm/aaaa", Masks.Date), m.SetDtNasc);
        m.anosField = Add(sheet, FormKit.Field(c, "Anos", "Anos de atuação", "Ex.: 12", Masks.Count(3),
            type: ContentType.IntegerNumber), m.SetAnos_Atuacao);
        m.clientesField = Add(sheet, FormKit.Field(c, "Clientes", "Número de clientes", "Ex.: 850", Masks.Count(),
            type: ContentType.IntegerNumber), m.Setclientes);
        // The specialities are not a FormField, so the form has no validator for them; CheckData
        // and ExplainRefusal look at their count instead.
        layout.Add(CorretoraSegmentsBuilder.Build(c, m, group), CorretoraSegmentsBuilder.Height);
        m.premiosField = Add(sheet, FormKit.Field(c, "Premios", "Prêmios do ano (R$)", "Valor em reais, sem centavos",
            Masks.Count(12), type: ContentType.IntegerNumber), m.SetPremios);
        // Sits in the field's own group and is written by SetPremios: typing 1500 shows "R$
        // 1.500,00", and text that is not a plain whole number clears it.
        m.premiosShown = UiKit.Label(m.premiosField.Group, "Shown", "", Theme.Caption, FontWeight.SemiBold, Theme.InkSoft,
            Alignment.MiddleRight);
        m.premiosShown.Rect.TopBand(0, FormLook.LabelHeight);

        var failure = FormKit.FailureLine(c);
        form.failureLine = failure;
        layout.Add(failure.Element, 64, 8);
        var send = UiKit.PrimaryButton(c, "SendButton", CorretoraTexts.Send, CorretoraLook.Accent(group));
        // The label is looked up by name, so renaming "Label" in the button would make this throw.
        send.Element.Find("Label")!.GetComponent<Text>()!.Color = CorretoraLook.OnAccent(group);
        form.submitButton = send;
        // Goes through the manager rather than straight to the form's Submit, so that
        // ExplainRefusal runs after a refused attempt.
        send.OnClick += m.ConfirmAttempt;
        layout.Add(send.Element, Theme.ButtonHeight, 8);
        var back = UiKit.TextButton(c, "BackButton", CorretoraTexts.Cancel, CorretoraLook.AccentText(group));
        back.OnClick += m.Close;
        m.backButton = back;
        layout.Add(back.Element, 80);

        // CheckData may return a message, which refuses the sending; null lets SendData run.
        form.formCheck = m.CheckData;
        form.onSend = m.SendData;
        // Enter on the last field sends as the button does, explaining a refused first filling the same way.
        m.premiosField.Input.OnSubmit += _ => m.ExplainAfterEnter();
        return sheet.Overlay;
    }

    /// <summary>
    /// Registers the field for checking and placing, so call order is the order on screen, and
    /// passes each change to the manager's setter.
    /// </summary>
    private static FormField Add(FormSheet sheet, FormField field, Action<string> store)
    {
        sheet.Form.Add(field);
        sheet.Layout.Add(field);
        field.Changed += store;
        return field;
    }

    /// <summary>
    /// Starts hidden. UpdateSuccess hides it again when a save ends, except after a first filling,
    /// where it loads a scene instead.
    /// </summary>
    private static Element Loading(Element parent)
    {
        var (overlay, card) = UiKit.Overlay(parent, "CorretoraLoading", 420, 280, OverlayClosing.Blocking);
        var spinner = card.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(56, 88, 88);
        var text = UiKit.Label(card, "Message", FormTexts.Saving, Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.MiddleCenter);
        text.Rect.TopBand(168, 56, 24, 24);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// One overlay serves both saves: the texts set here are the data save's, and ShowCompletion
    /// rewrites title, message and button label before each showing.
    /// </summary>
    private static void Completion(Element parent, CorretoraManager m, string? group)
    {
        var (overlay, card) = UiKit.Overlay(parent, "CorretoraDone", 600, 440, OverlayClosing.Dismissible);
        var badge = UiKit.Panel(card, "Badge", Theme.Good.WithAlpha(0x30), 40);
        badge.Rect.TopCenter(40, 80, 80);
        var mark = UiKit.Label(badge, "Mark", "✓", Theme.Heading, FontWeight.Bold, Theme.GoodInk, Alignment.MiddleCenter);
        mark.Rect.Stretch();
        m.completionTitle = UiKit.Label(card, "Title", CorretoraTexts.DataSaved, Theme.Heading, FontWeight.Bold, Theme.Ink,
            Alignment.MiddleCenter);
        m.completionTitle.Rect.TopBand(140, 56, 40, 40);
        m.completionText = UiKit.Label(card, "Message", CorretoraTexts.DataSavedText, Theme.Body, FontWeight.Regular,
            Theme.InkSoft, Alignment.UpperCenter);
        m.completionText.Wrap = true;
        m.completionText.Rect.TopBand(204, 96, 48, 48);
        var ok = UiKit.PrimaryButton(card, "OkButton", CorretoraTexts.Ok, CorretoraLook.Accent(group));
        ok.Element.Find("Label")!.GetComponent<Text>()!.Color = CorretoraLook.OnAccent(group);
        ok.Rect.TopBand(308, Theme.ButtonHeight, 64, 64);
        // Only hides the overlay. After a package save the button offers the statement, which
        // UpdateSuccess has already asked to open by then.
        ok.OnClick += () => overlay.SetActive(false);
        m.completionButton = ok;
        m.completionPanel = overlay;
        overlay.SetActive(false);
    }
}
