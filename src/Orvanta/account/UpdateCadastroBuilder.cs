/*
 * Builds three hidden overlays under one root and wires them to a single UpdateCadastro, which
 * then runs them. Build fills both form sheets from top to bottom through Heading, Field and
 * Footer, adds the completion card, and then creates the component and hands it the controls. The
 * show hooks refill the registration fields from the session and empty the password fields.
 * UpdateCadastro.OnAwake throws without its controls, so they must be set before it runs.
 */
using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// Builds the registration panel, the password panel and the completion panel over a screen, with the
/// <see cref="UpdateCadastro"/> that drives them. At first access the titles greet a new user and the way
/// back leads to the login; inside an area they edit and cancel.
/// </summary>
public static class UpdateCadastroBuilder
{
    public const string RegistrationName = "RegistrationPanel";
    public const string PasswordName = "PasswordPanel";
    public const string CompleteName = "CompletePanel";

    /// <summary>The longest name and e-mail the fields take.</summary>
    public const int NameLimit = 120;
    public const int EmailLimit = 120;

    /// <summary>
    /// firstAccess picks wording and nothing else here: whether a save leads into the menu is
    /// decided by UpdateCadastro.IsFirstAccess from the current scene, so the caller must pass a
    /// value that agrees with it. A null onClosed means closing just hides the panels.
    /// </summary>
    public static UpdateCadastro Build(Element root, bool firstAccess, Action? onClosed = null)
    {
        var holder = root.AddChild("UpdateCadastro");
        UpdateCadastro? component = null;
        // The sheets and back buttons need a close action before the component exists, so the
        // variable is looked up at call time; until it is assigned, a call does nothing.
        void Close() => component?.Close();

        var reg = FormSheet.Build(root, RegistrationName, Close);
        Heading(reg, firstAccess ? AccountTexts.FirstAccessTitle : AccountTexts.RegistrationTitle,
            firstAccess ? AccountTexts.FirstAccessIntro : AccountTexts.RegistrationIntro);
        // The birthday check needs a clock; a root without an app falls back to the system's.
        var time = root.App?.Time ?? TimeProvider.System;
        var name = Field(reg, "NameField", "Nome do responsável", "Nome e sobrenome", null,
            Validators.All(Validators.Required(AccountTexts.MissingName), Validators.MaxLength(NameLimit)), maxLength: NameLimit);
        var email = Field(reg, "EmailField", "E-mail", "nome@corretora.com.br", null,
            Validators.All(Validators.Required(AccountTexts.MissingEmail), Validators.Email, Validators.MaxLength(EmailLimit)),
            maxLength: EmailLimit);
        var phone = Field(reg, "PhoneField", "Telefone com DDD", "(11) 91234-5678", Masks.Phone,
            Validators.All(Validators.Required(AccountTexts.MissingPhone), Validators.Phone));
        // A full entry such as 05/03/1990 is later cut by SetBirthday into 05, 03 and 1990.
        var birthday = Field(reg, "BirthdayField", "Data de nascimento", "dd/mm/aaaa", Masks.Date,
            Validators.All(Validators.Required(AccountTexts.MissingBirthday), Validators.PastDate(time)));
        var regButton = Footer(reg, AccountTexts.Confirm, firstAccess ? AccountTexts.BackToLogin : AccountTexts.Cancel, Close);

        var pass = FormSheet.Build(root, PasswordName, Close);
        Heading(pass, firstAccess ? AccountTexts.NewPasswordTitle : AccountTexts.ChangePasswordTitle,
            firstAccess ? AccountTexts.NewPasswordIntro : AccountTexts.ChangePasswordIntro);
        var passwordA = Field(pass, "PasswordField", "Nova senha", "Pelo menos 8 caracteres", null,
            Validators.All(Validators.Password(), Validators.MaxLength(LoginTexts.PasswordLimit)), ContentType.Password);
        FormField? first = passwordA;
        // The lambda reads the first field when the check runs, so the repetition is compared with
        // what is typed by then, not with the value at build time.
        var passwordB = Field(pass, "RepeatField", "Repita a nova senha", "A mesma senha", null,
            Validators.SameAs(() => first.Value), ContentType.Password);
        var passButton = Footer(pass, AccountTexts.SavePassword, firstAccess ? AccountTexts.BackToLogin : AccountTexts.Cancel, Close);

        var (complete, message) = CompletePanel(root);
        component = holder.AddComponent<UpdateCadastro>();
        component.onClosed = onClosed;
        component.controls = new UpdateCadastroControls
        {
            RegistrationPanel = reg.Overlay,
            Registration = reg.Form,
            Name = name,
            Email = email,
            Phone = phone,
            Birthday = birthday,
            PasswordPanel = pass.Overlay,
            Password = pass.Form,
            PasswordA = passwordA,
            PasswordB = passwordB,
            CompletePanel = complete,
            CompleteMessage = message,
        };
        reg.Overlay.AddComponent<ShownHook>().onShown = component.RegistrationShown;
        pass.Overlay.AddComponent<ShownHook>().onShown = component.PasswordShown;
        reg.Form.Bind(regButton);
        pass.Form.Bind(passButton);
        // Hidden once the wiring is done; OpenRegistration and OpenPassword show them later.
        reg.Overlay.SetActive(false);
        pass.Overlay.SetActive(false);
        return component;
    }

    private static void Heading(FormSheet sheet, string title, string intro)
    {
        var t = FormKit.Title(sheet.Content, title);
        sheet.Layout.Add(t.Element, 52, 8);
        var p = FormKit.Paragraph(sheet.Content, intro);
        sheet.Layout.Add(p.Element, 68, 24);
    }

    /// <summary>
    /// Adds the field to both the form and the layout, so the order of calls in Build is also the
    /// order on the sheet.
    /// </summary>
    private static FormField Field(FormSheet sheet, string name, string label, string hint, FieldMask? mask,
        FieldValidator validator, ContentType type = ContentType.Standard, int maxLength = 0)
    {
        var field = FormKit.Field(sheet.Content, name, label, hint, mask, validator, type, maxLength);
        sheet.Form.Add(field);
        return sheet.Layout.Add(field, 12);
    }

    /// <summary>The failure line, the confirm button and the way back.</summary>
    private static Button Footer(FormSheet sheet, string confirm, string back, Action close)
    {
        var failure = FormKit.FailureLine(sheet.Content);
        // Gives the form a place for the reason of a failed save, just above the confirm button.
        sheet.Form.failureLine = failure;
        sheet.Layout.Add(failure.Element, 64, 8);
        var button = UiKit.PrimaryButton(sheet.Content, "ConfirmButton", confirm);
        sheet.Layout.Add(button.Element, Theme.ButtonHeight, 8);
        var cancel = UiKit.TextButton(sheet.Content, "BackButton", back);
        cancel.OnClick += close;
        sheet.Layout.Add(cancel.Element, 80, 0);
        return button;
    }

    /// <summary>
    /// Starts hidden with an empty message; UpdateSuccess writes the text and shows it after a save
    /// inside an area, while a first-access save goes to the menu instead. The bands must not
    /// overlap: the title ends at 116, the message runs from 132 to 212, and the button starts at
    /// 244.
    /// </summary>
    private static (Element Panel, Text Message) CompletePanel(Element root)
    {
        var (overlay, card) = UiKit.Overlay(root, CompleteName, 600, 400, OverlayClosing.Dismissible);
        var title = UiKit.Label(card, "Title", AccountTexts.Done, Theme.Title, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        title.Rect.TopBand(56, 60, 48, 48);
        var message = UiKit.Label(card, "Message", "", Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.MiddleCenter);
        message.Wrap = true;
        message.Rect.TopBand(132, 80, 48, 48);
        var ok = UiKit.PrimaryButton(card, "OkButton", AccountTexts.Ok);
        ok.Rect.TopBand(244, Theme.ButtonHeight, 48, 48);
        ok.OnClick += () => overlay.SetActive(false);
        overlay.SetActive(false);
        return (overlay, message);
    }
}
